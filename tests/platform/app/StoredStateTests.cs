/*
 * Covers what outlasts a run: preferences and the trusted clock. The tests drive an engine and
 * then look at the Saved data that it handed to its storage, or start another engine on that data
 * to play the next run.
 */
namespace Brindlepop.Platform.Tests;

public sealed class StoredStateTests
{
    [Fact]
    public void Preferences_are_saved_when_asked_soon_after_any_change_and_at_pause()
    {
        using var game = new TestEngine();

        Prefs.SetInt("asked", 1);
        Prefs.Save();
        game.Step();
        Assert.Contains("asked", game.Saved.Ints);

        // A change in each frame for two seconds shows that saving is not put off again by each
        // new change, which would leave nothing written here.
        for (var frame = 0; frame < 2 * Time.FramesPerSecond; frame++)
        {
            Prefs.SetFloat("busy", frame);
            game.Step();
        }

        Assert.Contains("busy", game.Saved.Floats);

        // Both keys change type. A key may remain only under its latest type, so the earlier int
        // entries must be gone.
        Prefs.SetText("asked", "now a text");
        Prefs.SetInt("noted", 1);
        Prefs.NoteFloat("noted", 2);
        // Losing focus has to save at once, as no frame is run after it.
        game.Engine.SetFocus(false);
        Assert.DoesNotContain("noted", game.Saved.Ints);
        Assert.Equal((false, "now a text"), (game.Saved.Ints.ContainsKey("asked"), game.Saved.Texts["asked"]));
    }

    [Fact]
    public void The_trusted_clock_ignores_the_device_during_a_run_and_never_runs_backwards_between_runs()
    {
        var start = new DateTime(2030, 6, 1);
        // Declared outside the using block because its Saved data is needed after disposal, as the
        // start of the next runs.
        var game = new TestEngine(now: start);
        using (game)
        {
            (game.Now, game.Uptime) = (start.AddDays(9), TimeSpan.FromMinutes(5));
            Assert.Equal((start.AddMinutes(5), start.AddDays(9)), (Clock.Trusted, Clock.Device));
        }

        // The device is now a year behind, so the trusted time holds at the point that the first
        // run reached.
        using (new TestEngine(game.Saved, now: start.AddYears(-1)))
            Assert.Equal(start.AddMinutes(5), Clock.Trusted);
        using (new TestEngine(game.Saved, now: start.AddDays(1)))
            Assert.Equal(start.AddDays(1), Clock.Trusted);
    }
}
