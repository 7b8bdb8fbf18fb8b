/*
 * Drives the headless host through small scenes and checks what a script sees: which taps land,
 * what makes it fail, and what outlives a restart or a kill. Each test gets its own host from
 * Stage.Showing. Buttons made by the helper append their names to a shared list, which records the
 * order in which taps arrived.
 */
namespace Brindlepop.Desktop.Tests;

/// <summary>The host that every other test trusts.</summary>
public class HeadlessHostTests
{
    readonly List<string> clicks = [];

    [Fact]
    public void A_tap_reaches_only_what_a_finger_could_and_otherwise_says_what_is_there()
    {
        // Cover spans y 290 to 510, so it hides Covered (350 to 450) and the centre of Half (250
        // to 350); only the strip from 250 to 290 can still take a tap.
        using var host = Stage.Showing(() =>
        [
            Button("Covered", "Under", y: 400),
            Button("Half", "<color=#ff0000>Peeking</color>", y: 300),
            Button("Gone", "Hidden", y: -400).Hidden(),
            Button("Plain", "Play", y: 0),
            new Node("Cover").At(0, 400).Sized(500, 220).Blocking(),
        ]);

        host.Tap("Play");
        host.Tap("Peeking");
        host.Tap("Plain");
        host.Tap(Scene.Get("Half"));
        var failure = Assert.Throws<HeadlessException>(() => host.Tap("Covered"));

        Assert.Equal(["Plain", "Half", "Plain", "Half"], clicks);
        Assert.Contains("""Tappable: Half "Peeking", Plain "Play" """.Trim(), failure.Message);
        Assert.Equal(["Under", "Peeking", "Play"], host.VisibleTexts());
    }

    [Fact]
    public void An_exception_in_a_callback_and_a_wait_in_vain_both_fail_the_script()
    {
        using var host = Stage.Showing(() =>
            [new Node("Trap").Sized(200, 200).With(new Button(() => throw new InvalidOperationException("sprung")))]);

        Assert.Contains("sprung", Assert.Throws<HeadlessException>(() => host.Tap("Trap")).Message);
        Assert.Contains("rain", Assert.Throws<HeadlessException>(() => host.WaitUntil(() => false, 1, "rain")).Message);
    }

    [Fact]
    public void A_restart_keeps_everything_and_a_kill_only_what_was_saved()
    {
        using var host = Stage.Showing(() => []);
        var start = Clock.Trusted;

        Prefs.SetInt("coins", 1);
        // Three seconds are enough for the first value to be saved; the second, set just before
        // the kill, is lost.
        host.Wait(3);
        Prefs.SetInt("coins", 2);
        host.Kill();
        Assert.Equal(1, Prefs.GetInt("coins"));

        Prefs.SetInt("coins", 3);
        host.Restart(awayFor: TimeSpan.FromHours(1));
        host.SetDeviceClock(start.AddYears(1));

        Assert.Equal(3, Prefs.GetInt("coins"));
        // 3603 is the 3 seconds waited plus the hour away; changing the device clock leaves the
        // trusted one alone.
        Assert.Equal((start.AddSeconds(3603), start.AddYears(1)), (Clock.Trusted, Clock.Device));
    }

    Node Button(string name, string text, float y) => new Node(name).At(0, y).Sized(400, 100)
        .With(new Button(() => clicks.Add(name)))
        .Add(new Node().Filling().With(new Label(text)));
}
