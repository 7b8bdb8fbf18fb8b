/*
 * Builds the dialog for a full-screen ad and reports how it ended. An interstitial has one Close
 * button, while a video has a progress bar and a Skip button that gives way to Collect when the
 * bar is full. Buttons and the back action share one End function, which reads the outcome as it
 * stands once the dialog has closed.
 */
using static Brindlepop.Platform.Services.StandInLook;

namespace Brindlepop.Platform.Services;

/// <summary>The card that stands in for a full-screen ad. It holds the game until the player closes it.</summary>
public static class PlaceholderAd
{
    /// <summary>The names of the card's buttons.</summary>
    public const string Close = "Close", Skip = "Skip", Collect = "Collect", Click = "Click the ad";

    internal const string ClickCounted = "The click was counted. A placeholder leads nowhere.";

    const float BarWidth = 640;

    /// <summary>Nothing else holds the screen.</summary>
    internal static bool CanShow => Scene.Modal == null;

    /// <summary>Shows a rewarded video of that length or, without one, an interstitial.</summary>
    internal static void Show(string network, float? videoSeconds, Action? clicked, Action<AdOutcome> ended)
    {
        var dialog = new StandInDialog(network, videoSeconds == null ? "Placeholder ad" : "Placeholder video");
        // A video counts as skipped until its bar completes. With 4 seconds, leaving after 2 gives
        // Skipped and leaving after 4 gives Finished, whether by button or by back. An
        // interstitial is Finished however it is closed.
        var outcome = videoSeconds == null ? AdOutcome.Finished : AdOutcome.Skipped;
        void End() => dialog.Close(() => ended(outcome));

        List<Node> content = [Poster(clicked), Text("This game shows no real ads.")];
        if (videoSeconds is { } seconds)
            content.AddRange(Playback(seconds, () => outcome = AdOutcome.Finished, End));
        else
            content.Add(Confirm(Close, End));
        dialog.Show(onBack: End, content);
    }

    static Node Poster(Action? clicked)
    {
        // The picture moves up by 55 only when there is a click handler, to make room for the
        // button below it.
        var poster =
            Art("ui/well", ContentWidth, 400).Add(Art("icons/video", 220, 220).At(0, clicked == null ? 0 : 55));
        return clicked == null ? poster : poster.Add(Pill(Click, "blue", Report, height: 96).At(0, -125));

        void Report()
        {
            Notice.Show(ClickCounted);
            clicked();
        }
    }

    static Node[] Playback(float seconds, Action finished, Action close)
    {
        var fill = new Picture(Assets.Sprite("ui/progress-fill")) { Fill = Fill.FromLeft, FillAmount = 0 };
        // The fill is 12 smaller than the track in both directions, so the track shows as a rim.
        var bar = Art("ui/progress-track", BarWidth, 48).Add(new Node("Fill").Sized(BarWidth - 12, 36).With(fill));
        var status = Text("Watch it all for your reward.");

        var (skip, collect) = (Cancel(Skip, close), Confirm(Collect, close).Hidden());
        // The outcome changes before Collect appears, so collecting cannot report a skipped video.
        Tween.Progress(bar, seconds, Ease.Linear, share => fill.FillAmount = share).Then(() =>
        {
            finished();
            status.Get<Label>().Text = "You have earned your reward!";
            skip.SetActive(false);
            collect.SetActive(true);
        });
        return [bar, status, new Node("Buttons").Sized(ContentWidth, skip.Size.Y).Add(skip, collect)];
    }
}
