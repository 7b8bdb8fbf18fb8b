using static Brindlepop.Platform.Services.StandInLook;

namespace Brindlepop.Platform.Services;

/// <summary>A passing line of text over everything, with which a service says what it did or could not do.</summary>
public static class Notice
{
    const string Name = "Notice";
    const float Seconds = 2.4f, FadeSeconds = 0.2f;

    /// <summary>The text that is on screen, if any.</summary>
    public static string? Shown => Scene.Find(Name)?.FindInBranch<Label>()?.Text;

    /// <summary>Shows a text in the place of any earlier one. It takes no input.</summary>
    public static void Show(string text)
    {
        Scene.Find(Name)?.RemoveNow();

        var line = Text(text, color: Color.White).At(0, 3);
        var plate = Art("ui/toast", ContentWidth + 100, line.Size.Y + 90).At(Anchors.Bottom, 0, 250).Faded(0).Add(line);

        // Under a dialog nothing else moves, so the notice must be a part of it.
        var notice = Scene.Modal == null ? Scene.Add(Root(Name, NoticeOrder)) : new Node(Name).Filling();
        Scene.Modal?.Add(notice);
        notice.Add(plate);
        Tween.FadeTo(plate, 1, FadeSeconds).InRealTime();
        Tween.FadeTo(plate, 0, FadeSeconds).InRealTime().After(Seconds).Then(notice.RemoveNow);
    }
}
