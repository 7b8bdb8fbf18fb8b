using static Brindlepop.Platform.Services.StandInLook;

namespace Brindlepop.Platform.Services;

/// <summary>
/// A card that says which service it stands in for. It takes the input and holds the game until it closes.
/// </summary>
public sealed class StandInDialog(string service, string title) : Component
{
    /// <summary>The name of the dialog's root.</summary>
    public const string Name = "Stand-in dialog";

    const float Padding = 64;

    Action? back;

    /// <summary>Asks a question. Its buttons are named after their texts; the Back key cancels.</summary>
    public static void Ask(string service, string title, string question, string confirm, Action<bool> answered)
    {
        var dialog = new StandInDialog(service, title);
        dialog.Show(
            onBack: () => Answer(false),
            Text(question),
            Row(Cancel("Cancel", () => Answer(false)), Confirm(confirm, () => Answer(true)))
                .With(new DoubleTapGuard()));

        void Answer(bool confirmed) => dialog.Close(() => answered(confirmed));
    }

    /// <summary>Opens the dialog around a column of content, at once or as soon as no other holds the game.</summary>
    public void Show(Action onBack, params IEnumerable<Node> content)
    {
        if (Scene.Modal != null)
        {
            App.Post(() => Show(onBack, content));
            return;
        }

        back = onBack;
        var column = Column([Tag(), Text(title, 68, color: Accent), .. content]).At(0, 8);
        var card = Art("ui/card", ContentWidth + 2 * Padding, column.Size.Y + 2 * Padding).Scaled(0.8f).Add(column);
        Scene.ShowModal(Root(Name, DialogOrder).With(this).Add(
            Sheet("Dimmer", Backing.Faded(0.9f)).Filling(-Canvas.ReferenceWidth),
            card));
        Tween.ScaleTo(card, Vector2.One, 0.25f, Ease.OutBack).InRealTime();
    }

    /// <summary>Lets the game go on, then runs <paramref name="then"/>, which may open another dialog.</summary>
    public void Close(Action then)
    {
        if (!this.Exists())
            return;

        Node.RemoveNow();
        then();
    }

    protected override void OnFrame()
    {
        if (Input.KeyPressed(Key.Back))
            back?.Invoke();
    }

    Node Tag()
    {
        var label = new Label($"STAND-IN: {service}", 34) { Wraps = false, ReadsTags = false };
        return Art("ui/pill", ContentWidth, 92).Add(new Node("Text").Sized(ContentWidth - 80, 60).With(label));
    }
}
