/*
 * Plays a small level to a win, a loss or a pause and checks what the pages then offer, charge and
 * count. Start opens the level on Board, and Win and Lose fire one shot at the same cell, where
 * only the colour decides the outcome, then wait for the page that follows. Many buttons are
 * double-tapped, so the expected coins, lives and balls also show that the second tap changed
 * nothing. Lose needs a level started with a single ball, because a sticking shot loses only when
 * it was the last.
 */
using Brindlepop.Desktop;

namespace Brindlepop.Game.Tests;

public class LevelPageTests
{
    /// <summary>A red shot at row 0, column 7 frees the only baby; any other colour sticks.</summary>
    const string Board = "b . . . . R r . . . . b";

    static InitScript Economy => InitScript.Instance;

    [Fact]
    public void Back_leaves_play_alone_and_pause_holds_the_level_through_its_help_and_a_withdrawn_quit_until_resumed()
    {
        using var level = Start();
        var host = level.Host;
        host.PressBack();
        host.Step(2);
        Assert.Equal((SceneNames.Game, Pages.Default, GameState.Playing), (Scene.Name, CurrentPage, level.State));

        // Help is opened and closed over the pause, then a quit is begun and withdrawn; neither
        // may resume the level.
        foreach (var button in (string[])["Pause", "Help", "close", "Quit", "Stay"])
            host.Tap(button);
        host.Wait(2);
        Assert.Equal((Pages.Pause, GameState.Pause), (CurrentPage, level.State));

        host.Tap("Music");
        Assert.Empty(host.Sound.Tracks);
        host.Tap("Music");
        Assert.Contains("level_0", Assert.Single(host.Sound.Tracks));

        // The second tap lands on the board that the closing page uncovers. Five balls left, as
        // many as at the start, show that it fired no shot.
        host.DoubleTap("Resume");
        host.Wait(1.1);
        Assert.Equal((GameState.Playing, 5), (level.State, level.Balls));
    }

    [Fact]
    public void The_help_panel_holds_a_level_in_play_and_gives_it_back_on_closing()
    {
        using var level = Start();

        Scene.Get(LevelObjects.Canvas).Get<AnimationManager>().Info();
        Assert.Equal(GameState.Tutorial, level.State);
        level.Host.Tap("close");

        Assert.Equal(GameState.Playing, level.State);
    }

    /// <summary>
    /// Three lives lose one to the restart and leave 2; with none left, the map opens instead.
    /// </summary>
    [Theory]
    [InlineData(3, SceneNames.Game, 2)]
    [InlineData(0, SceneNames.Map, 0)]
    public void Restart_takes_one_life_or_leads_to_the_map(int lives, string scene, int livesAfter)
    {
        using var level = Start();
        // Spending the cap less the wanted number leaves exactly that number, since a fresh game
        // starts with full lives.
        Economy.SpendLife(InitScript.CapOfLife - lives);
        level.Host.Tap("Pause");

        level.Host.DoubleTap("Restart");
        level.Host.Wait(0.5);

        Assert.Equal((scene, livesAfter), (Scene.Name, InitScript.Lifes));
        Assert.False(Scene.Name == SceneNames.Game && CurrentPage == Pages.Pause);
    }

    [Fact]
    public void Quitting_leads_to_the_map_without_a_win()
    {
        using var level = Start();
        // Set by hand, so that the false at the end proves that quitting clears it.
        game_controller.current.win = true;

        // The first "Quit" is on the pause page, the second confirms it.
        foreach (var button in (string[])["Pause", "Quit", "Quit"])
            level.Host.Tap(button);
        level.Host.WaitUntil(() => Scene.Name == SceneNames.Map);

        Assert.False(game_controller.current.win);
    }

    [Fact]
    public void A_win_shows_a_star_a_second_then_pays_its_bonus_once_and_moves_on()
    {
        using var level = Start(balls: 20);
        var (host, coins) = (level.Host, Economy.Gems);
        Win(level);
        var stars = Scene.Get(Pages.MenuComplete).Get<AnimationManager>().Stars;

        host.Wait(2.4);
        // The checks fall at 2.4, 3.4, 4.4 and 5.4 seconds and expect 0, 1, 2 and 3 stars. The
        // loop waits once more after its last check, so the coins below are found still unpaid at
        // 6.4 seconds and paid at 6.9.
        for (var shown = 0; shown <= 3; shown++, host.Wait(1))
            Assert.Equal(shown, stars.Count(star => star.IsActive));
        Assert.Equal(coins, Economy.Gems);

        host.Wait(0.5);
        Assert.Equal(coins + 10, Economy.Gems);
        Assert.Contains($"Score: {level.Controller.Score}", host.VisibleTexts());

        host.DoubleTap("Next");
        Assert.False(host.CanTap("home"));
        host.WaitUntil(() => Scene.Name == SceneNames.Map);
        Assert.Equal(coins + 10, Economy.Gems);
    }

    [Fact]
    public void A_win_without_more_stars_pays_and_offers_nothing()
    {
        using var level = Start();
        // With three stars already on record, this win cannot improve on them.
        Prefs.SetInt(PrefKeys.Stars(TestLevel.PlainLevel), 3);
        var coins = Economy.Gems;

        Win(level);
        // Longer than the 6.9 seconds within which a paying win has paid, so a late bonus would be
        // noticed.
        level.Host.Wait(8);

        Assert.Equal(coins, Economy.Gems);
        Assert.False(level.Host.CanTap("Multiply"));
        Assert.True(level.Host.CanTap("Next"));
    }

    [Fact]
    public void The_video_multiplies_the_bonus_once()
    {
        // A quarter of the wins draw no multiplier; the first seed that draws one serves.
        Assert.Contains(Enumerable.Range(1, 20), seed =>
        {
            using var level = Start(seed: seed);
            var coins = Economy.Gems;
            Win(level);
            level.Host.Wait(8);
            Assert.Equal(level.Controller.rnd > 1, level.Host.CanTap("Multiply"));
            if (level.Controller.rnd == 1)
                return false;

            level.Host.Tap("Multiply");
            level.Host.SkipVideo();
            // A skipped video adds nothing and leaves the button usable for the second try.
            Assert.Equal(coins + 10, Economy.Gems);
            level.Host.Tap("Multiply");
            level.Host.WatchVideo();
            // The multiplier applies to the whole bonus, not on top of it: with 3 the total gain
            // is 30, not 10 + 30.
            Assert.Equal(coins + 10 * level.Controller.rnd, Economy.Gems);
            Assert.False(level.Host.CanTap("Multiply"));

            // The bonus counts up to its new amount, a coin a frame.
            var bonus = $"{10 * level.Controller.rnd}";
            // With a multiplier of 2 the count climbs from 10 to 20, and five frames bring it to
            // 15 at most, so the final amount must not show yet.
            level.Host.Step(5);
            Assert.DoesNotContain(bonus, level.Host.VisibleTexts());
            level.Host.Wait(1);
            Assert.Contains(bonus, level.Host.VisibleTexts());
            return true;
        });
    }

    /// <summary>
    /// The price is 400, so 399 is one short. From 900 a second purchase would be affordable; the
    /// 500 coins and ten balls left show that only one was made.
    /// </summary>
    [Theory]
    [InlineData(399, 399, 0, Pages.NoCoin)]
    [InlineData(400, 0, 10, Pages.Default)]
    [InlineData(900, 500, 10, Pages.Default)]
    public void Continuing_buys_ten_balls_once(int coins, int coinsAfter, int balls, string page)
    {
        using var level = Start(balls: 1);
        Economy.Gems = coins;
        Lose(level);

        level.Host.DoubleTap("Buy");
        level.Host.Wait(1.2);

        Assert.Equal((coinsAfter, balls, page), (Economy.Gems, level.Balls, CurrentPage));
        Assert.Equal(balls > 0, level.State == GameState.Playing);
    }

    [Fact]
    public void A_level_lost_with_balls_left_is_not_for_sale()
    {
        using var level = Start();

        // The status is set directly, because the level still has its five balls and would not be
        // lost by shooting.
        GamePlay.Instance.GameStatus = GameState.GameOver;
        level.Host.WaitUntil(() => level.Host.CanTap("Give up"));

        Assert.False(level.Host.CanTap("Buy"));
    }

    /// <summary>
    /// A free user's loss is counted first and the offer follows from the new count: losses 2 to 4
    /// bring it, the first and the fifth do not. A paying user's count stays as it was.
    /// </summary>
    [Theory]
    [InlineData(game_controller.FreeUser, 0, 1, false)]
    [InlineData(game_controller.FreeUser, 1, 2, true)]
    [InlineData(game_controller.FreeUser, 3, 4, true)]
    [InlineData(game_controller.FreeUser, 4, 5, false)]
    [InlineData(game_controller.PayingUser, 2, 2, false)]
    public void A_free_user_is_offered_a_ball_for_a_span_of_losses(int user, int lossesBefore, int losses, bool offered)
    {
        using var level = Start(balls: 1);
        (game_controller.current.UserId, game_controller.current.numbFail) = (user, lossesBefore);
        Lose(level);

        // Coming back from the lack of coins is not another loss.
        level.Host.Tap("Buy");
        level.Host.Tap("close");
        level.Host.Wait(1);

        Assert.Equal((losses, offered), (game_controller.current.numbFail, level.Host.CanTap("FreeBall")));
    }

    [Fact]
    public void The_free_ball_resumes_the_level()
    {
        using var level = Start(balls: 1);
        (game_controller.current.UserId, game_controller.current.numbFail) = (game_controller.FreeUser, 1);
        Lose(level);

        level.Host.Tap("FreeBall");
        level.Host.WatchVideo();
        level.WaitUntilLoaded();

        Assert.Equal((Pages.Default, 1), (CurrentPage, level.Balls));
    }

    [Theory]
    [InlineData("Retry", SceneNames.Game, 4)]
    [InlineData("Map", SceneNames.Map, 5)]
    public void Giving_up_counts_one_loss_and_leads_on(string button, string scene, int lives)
    {
        using var level = Start(balls: 1);
        // Kept so that the played level can be shown to be gone even after a retry, when the scene
        // has the same name again.
        var played = GamePlay.Instance;
        Lose(level);

        level.Host.DoubleTap("Give up");
        level.Host.DoubleTap(button);
        level.Host.Wait(1);

        Assert.False(played.Exists());
        // Only a retry costs a life, hence 4 against 5, while the loss counts once either way.
        Assert.Equal((scene, lives, 1), (Scene.Name, InitScript.Lifes, Prefs.GetInt(PrefKeys.LossCount)));
        Assert.Equal(1, ConfigManager.instance.TimesPopBubbles);
    }

    [Fact]
    public void The_group_invitation_comes_at_the_first_game_over_and_then_at_every_fifth_setback()
    {
        using var host = new HeadlessHost();
        game_controller.current.current_level = KV_Remote.current.Level_To_Join;
        Assert.False(JoinPrompt.CountGameOver());

        game_controller.current.current_level++;
        Assert.True(JoinPrompt.CountGameOver());
        JoinPrompt.CountQuit();
        JoinPrompt.CountRestart();
        // The quit and the restart are setbacks 1 and 2 after the invitation, so these four game
        // overs are 3, 4, 5 and 6 and only the third is due.
        bool[] due = [.. Enumerable.Range(0, 4).Select(_ => JoinPrompt.CountGameOver())];
        Assert.Equal([false, false, true, false], due);

        Prefs.SetInt(PrefKeys.JoinedGroup, 1);
        game_controller.current.numb_to_join = -1;
        Assert.False(JoinPrompt.CountGameOver());
    }

    /// <summary>A level without interstitials, which have their own tests.</summary>
    static TestLevel Start(int balls = 5, int seed = 1)
    {
        // One freed baby is enough to win, and the fixed seed makes the draws repeatable.
        var level = TestLevel.Start(TestLevel.File(Board, balls, target: 1), options: new() { Seed = seed });
        API.Ins.RemoveAds();

        // The map sends a new player straight into the first level.
        Prefs.SetInt(PrefKeys.Score(1), 1000);
        return level;
    }

    static void Win(TestLevel level) => ShootUntil(level, BallColor.red, Pages.MenuComplete);

    static void Lose(TestLevel level) => ShootUntil(level, BallColor.green, Pages.MenuPreGameOver);

    static void ShootUntil(TestLevel level, BallColor color, string page)
    {
        level.Load(color).ShootAt(row: 0, column: 7);
        level.Host.WaitUntil(() => CurrentPage == page, 30, page);
    }
}
