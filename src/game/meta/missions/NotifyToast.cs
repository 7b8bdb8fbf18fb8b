namespace Brindlepop.Game.Meta;

/// <summary>Where a notice stands while it shows, where it waits off the screen, and what it is drawn over.</summary>
/// <param name="Anchor">The point of the screen, one of <see cref="Anchors"/>, from which both places count.</param>
public readonly record struct ToastPlace(Vector2 Anchor, Vector2 Shown, Vector2 Hidden, int DrawOrder);

/// <summary>A notice that slides in for a few seconds when something has been completed.</summary>
public abstract class NotifyToast(Vector2 shownAt, Vector2 hiddenAt) : Component
{
    /// <summary>The <see cref="id"/> of a mission; any other stands for an achievement.</summary>
    public const int Mission = 0;

    const float Delay = 0.1f, SlideSeconds = 0.5f, StaySeconds = 4;

    ToastPlace place;

    /// <summary>The notices that wait for the plate, each with its id and description.</summary>
    readonly Queue<(int Id, string Text)> waiting = [];

    /// <summary>The description on the plate while a notice is shown.</summary>
    string? shown;

    public int id { get; set; }
    public required Label txtTitle { get; init; }
    public required Label txtDes { get; init; }

    /// <summary>The plate that slides.</summary>
    public required Node rectMove { get; init; }

    /// <summary>
    /// Chooses the plate's place each time that it slides in, to keep clear of what the screen shows then. Without
    /// it, the plate keeps its anchor and the places that the toast was made with.
    /// </summary>
    public Func<ToastPlace>? Placing { get; init; }

    /// <summary>
    /// The caller sets <see cref="id"/> and the description first. A notice that comes while another is shown waits
    /// for it to leave, so that two goals reached at once are both read.
    /// </summary>
    public void ShowNotify()
    {
        waiting.Enqueue((id, txtDes.Text));
        if (shown != null)
            txtDes.Text = shown;
        else if (waiting.Count == 1)
            Run(Slide());
    }

    protected override void OnWake()
    {
        place = new(rectMove.Anchor ?? Anchors.Center, shownAt, hiddenAt, Node.DrawOrder ?? 0);
        rectMove.LocalPosition = hiddenAt;
    }

    /// <summary>Hiding ends the routine, and with it what was shown or waiting.</summary>
    protected override void OnDisable()
    {
        waiting.Clear();
        shown = null;
    }

    Routine Slide()
    {
        yield return Wait.Seconds(Delay);

        while (waiting.TryDequeue(out var notice))
        {
            txtTitle.Text = notice.Id == Mission ? "DAILY MISSION COMPLETED" : "ACHIEVEMENT COMPLETED";
            txtDes.Text = shown = notice.Text;
            MoveTo(Placing?.Invoke() ?? place);
            Tween.MoveLocalTo(rectMove, place.Shown, SlideSeconds);
            yield return Wait.Seconds(StaySeconds);

            Tween.MoveLocalTo(rectMove, place.Hidden, SlideSeconds);
            yield return Wait.Seconds(SlideSeconds);
        }

        shown = null;
    }

    /// <summary>A plate that is showing somewhere else first goes to wait at its new place.</summary>
    void MoveTo(ToastPlace next)
    {
        if (next == place)
            return;

        place = next;
        rectMove.Anchor = next.Anchor;
        rectMove.LocalPosition = next.Hidden;
        Node.DrawOrder = next.DrawOrder;
    }
}
