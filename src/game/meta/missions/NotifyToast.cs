namespace Brindlepop.Game.Meta;

/// <summary>A notice that slides in for a few seconds when something has been completed.</summary>
public abstract class NotifyToast(Vector2 shownAt, Vector2 hiddenAt) : Component
{
    /// <summary>The <see cref="id"/> of a mission; any other stands for an achievement.</summary>
    public const int Mission = 0;

    const float Delay = 0.1f, SlideSeconds = 0.5f, StaySeconds = 4;

    public int id { get; set; }
    public required Label txtTitle { get; init; }
    public required Label txtDes { get; init; }

    /// <summary>The plate that slides.</summary>
    public required Node rectMove { get; init; }

    /// <summary>The caller sets <see cref="id"/> and the description first. Notices are not queued.</summary>
    public void ShowNotify() => Run(Slide());

    protected override void OnWake() => rectMove.LocalPosition = hiddenAt;

    Routine Slide()
    {
        yield return Wait.Seconds(Delay);

        txtTitle.Text = id == Mission ? "DAILY MISSION COMPLETED" : "ACHIEVEMENT COMPLETED";
        Tween.MoveLocalTo(rectMove, shownAt, SlideSeconds);
        yield return Wait.Seconds(StaySeconds);

        Tween.MoveLocalTo(rectMove, hiddenAt, SlideSeconds);
    }
}
