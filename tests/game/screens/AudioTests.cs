/*
 * Checks which music track runs and which effects sound, through the headless host's two records:
 * Tracks for what is playing now and Played for what has been started. Levels are opened with
 * TestLevel and the map with TestMap; switching goes through the level's controller or the saved
 * preferences.
 */
using Brindlepop.Desktop;

namespace Brindlepop.Game.Tests;

public class AudioTests
{
    /// <summary>
    /// Ten levels share a track and the tracks repeat after ten chapters: level 100 gives (100 - 1)
    /// / 10 = 9, and level 101 gives 10, which wraps to 0.
    /// </summary>
    [Theory]
    [InlineData(10, 0)]
    [InlineData(11, 1)]
    [InlineData(100, 9)]
    [InlineData(101, 0)]
    public void A_level_plays_its_chapters_track_alone_until_the_menus_returns(int number, int track)
    {
        using var level = TestLevel.Start(TestLevel.File("g"), number);
        Assert.EndsWith($"level_{track}", Assert.Single(level.Host.Sound.Tracks));

        Scene.Open(SceneNames.Map);
        level.Host.Step();

        Assert.EndsWith("menu", Assert.Single(level.Host.Sound.Tracks));
    }

    [Fact]
    public void Music_switched_on_in_a_level_that_began_silent_is_that_levels_track()
    {
        var prefs = PrefsData.Empty();
        // Set before the level starts, so that it opens without music.
        prefs.Ints[PrefKeys.Music] = game_controller.SwitchedOff;
        using var level = TestLevel.Start(TestLevel.File("g"), 31, new() { Prefs = prefs });
        Assert.Empty(level.Host.Sound.Tracks);

        level.Controller.musicon();
        Assert.EndsWith("level_3", Assert.Single(level.Host.Sound.Tracks));

        level.Controller.musicoff();
        Assert.Empty(level.Host.Sound.Tracks);
    }

    [Fact]
    public void The_menus_track_plays_on_unbroken_into_the_next_scene()
    {
        using var host = TestMap.Open(passed: 3);

        host.Wait(1);

        // A restart would put the track into Played a second time.
        Assert.Single(host.Sound.Played, host.Sound.Tracks.Single());
    }

    [Fact]
    public void With_sound_off_a_whole_win_plays_no_effect()
    {
        using var level = TestLevel.Start(BallColor.red, "g . . . . r R", balls: 3, target: 1);
        level.Controller.soundoff();
        level.Host.Sound.Played.Clear();

        level.ShootAt(0, 7);
        level.Host.Wait(15);

        // The win is checked first, since silence would prove nothing if the level had not been
        // won.
        Assert.Equal(GameState.Win, level.State);
        Assert.Empty(level.Host.Sound.Played);
    }
}
