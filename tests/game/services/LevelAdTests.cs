/*
 * Plays a one-ball level to its end, or leaves it early, and checks the ads met on the way out and
 * the extra ball that a watched video gives. Start builds the level from Board, waits until the
 * ads are loaded and stores a score for level 1. The tests then load a colour, shoot and tap their
 * way through the menus. The loopback server supplies the ad record for the interstitial test.
 */
using static Brindlepop.Game.Tests.AdScripts;

namespace Brindlepop.Game.Tests;

public sealed class LevelAdTests : IDisposable
{
    /// <summary>A red shot at row 0, column 7 wins; any other colour sticks.</summary>
    const string Board = "b . . . . R r . . . . b";

    readonly LoopbackServer server = new();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData(BallColor.red, "Next", SceneNames.Map, "menu_complete_open menu_complete_close")]
    [InlineData(BallColor.green, "Give up,Map", SceneNames.Map, "menu_gameover_open menu_gameover_close")]
    [InlineData(null, "Pause,Restart", SceneNames.Game, "restart_game")]
    [InlineData(null, "Pause,Quit,Quit", SceneNames.Map, "exit_game")]
    public void Every_way_out_of_a_level_shows_its_interstitials_and_then_goes_on(
        BallColor? shot, string taps, string scene, string places)
    {
        // A gap of 0 lets one interstitial follow another at once, so both the opening and the
        // closing of a menu can show theirs.
        using var level = Start(server.WithRecord("\"timeInterstitial\": 0, \"IsAfterLoadShowFull\": false"));
        var (host, played) = (level.Host, GamePlay.Instance);
        if (shot is { } color)
            level.Load(color).ShootAt(row: 0, column: 7);

        foreach (var button in taps.Split(','))
        {
            // An ad may lie over the next button, so it has to be closed before the tap.
            SitThroughAdsUntil(() => host.CanTap(button));
            host.Tap(button);
        }

        SitThroughAdsUntil(() => !played.Exists());

        Assert.Equal(scene, Scene.Name);
        // Split at its quotes, a line ends with the piece after the last quote, so [^2] is the
        // last quoted text: the ad's place.
        Assert.Equal(places, string.Join(' ', host.RecordedEvents()
            .Where(line => line.Contains("ad_view"))
            .Select(line => line.Split('"')[^2])));

        void SitThroughAdsUntil(Func<bool> condition)
        {
            host.WaitUntil(() => Showing != null || condition(), 30);
            if (Showing == null)
                return;

            // Ten seconds under an open ad show that the level is not left until the ad is closed.
            host.Wait(10);
            Assert.True(played.Exists());
            host.CloseInterstitial();
            host.WaitUntil(condition, 30);
        }
    }

    [Fact]
    public void A_whole_video_gives_a_lost_level_one_more_ball_to_win_with()
    {
        using var level = Start(new());
        var host = level.Host;
        (game_controller.current.UserId, game_controller.current.numbFail) = (game_controller.FreeUser, 1);
        level.Load(BallColor.green).ShootAt(row: 0, column: 2);
        host.WaitUntil(() => host.CanTap("FreeBall"), 30);

        host.Tap("FreeBall");
        host.SkipVideo();
        host.Wait(2);
        // A skipped video gives no ball and leaves the page open, so the same button can be tapped
        // again.
        Assert.Equal((0, Pages.MenuPreGameOver), (level.Balls, CurrentPage));

        host.Tap("FreeBall");
        host.WatchVideo();
        host.Wait(3);
        Assert.Equal((1, GameState.Playing), (level.Balls, level.State));

        level.Load(BallColor.red).ShootAt(row: 0, column: 7);
        host.WaitUntil(() => level.State == GameState.Win, 20);
    }

    [Fact]
    public void The_free_ball_is_added_to_the_level_s_balls()
    {
        using var level = Start(new());

        KV_Interface.Current.ShowVideoAd(VideoRewards.FreeBall);
        level.Host.WatchVideo();
        level.Host.Wait(2);

        // The level starts with one ball, and the reward makes it two.
        Assert.Equal((2, GameState.Playing), (level.Balls, level.State));
    }

    static TestLevel Start(Settings settings)
    {
        var level = TestLevel.Start(TestLevel.File(Board, balls: 1, target: 1), options: new() { Settings = settings });
        level.Host.WaitForAds();
        Prefs.SetInt(PrefKeys.Score(1), 1000);
        return level;
    }
}
