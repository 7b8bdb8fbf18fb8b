/*
 * Follows a level from its first shot to a win, a loss, a pause or a purchase, and checks the
 * launcher, counters and score bar on the way. Each test starts a TestLevel, drives it with shots,
 * taps, focus changes or direct calls on the game's singletons, and lets game time pass through
 * Host before reading state. The order of calls and the lengths of the waits are part of what is
 * tested: a popup opened or a ball granted before the delayed loss changes the outcome.
 */
namespace Brindlepop.Game.Tests;

public class LevelFlowTests
{
    /// <summary>
    /// SwapControl is the point tapped to swap bubbles, so it must move with the control if the
    /// launcher's layout changes.
    /// </summary>
    static readonly Vector2 Up = new(0, 3), SwapControl = new(-1.35f, -3.9f);

    static string Page => CurrentPage;

    /// <summary>
    /// Reads the slots from the catapult backwards: catapult, second, first. A slot must not be
    /// empty, so wait until the launcher is loaded.
    /// </summary>
    static BallColor[] Queue(TestLevel level) => [.. level.Controller.Slots.Select(slot => slot.Busy!.maincolor)];

    [Fact]
    public void A_win_throws_the_balls_left_gives_the_life_back_and_stores_the_result_once()
    {
        using var level = TestLevel.Start(BallColor.red, "g . . . . r R", balls: 6, target: 1);
        InitScript.Instance.SpendLife(1);

        level.ShootAt(Up);
        level.Host.WaitUntil(() => Prefs.Has(PrefKeys.Score(TestLevel.PlainLevel)), 15, "the result");
        // A second call after the result is stored must leave score, coins and lives as they are.
        GamePlay.Instance.showpopupComplete();

        // The shot leaves five of six balls, and each is thrown for 500, so the total is 3610. The
        // achievement counts all six, the shot and the five thrown.
        const int score = 1060 + 50 + 5 * 500;
        Assert.Equal(score, Prefs.GetInt(PrefKeys.Score(TestLevel.PlainLevel)));
        Assert.Equal((2, 10), (game_controller.StarsOf(TestLevel.PlainLevel), GamePlay.Instance.coins_bonus));
        Assert.Equal((0, InitScript.CapOfLife), (level.Balls, InitScript.Lifes));
        Assert.Equal(6, Prefs.GetInt(PrefKeys.AchievementCount(Achievement.Balls)));
        Assert.Contains("1/1", level.Host.VisibleTexts());
    }

    [Fact]
    public void The_last_ball_loses_two_seconds_later_and_one_more_ball_plays_on()
    {
        using var level = TestLevel.Start(BallColor.red, "g . . . . b b", balls: 1);

        level.ShootAt(Up);
        // Together the two waits place the loss between two and three seconds after the shot.
        level.Host.Wait(2);
        Assert.Equal(GameState.Playing, level.State);
        level.Host.Wait(1);
        Assert.Equal(GameState.GameOver, level.State);

        level.Host.WaitUntil(() => Page == Pages.MenuPreGameOver, 2, "the continue offer");
        level.Controller.add1ball();
        // The grace after a popup turns this state into Playing, which lets the extra ball be
        // shot.
        GamePlay.Instance.GameStatus = GameState.WaitAfterClose;
        popupcontroller.instance.PreviousPage();
        level.ShootAt(0, 0);
        level.Host.WaitUntil(() => level.State == GameState.GameOver, 5, "the second loss");
    }

    [Fact]
    public void The_loss_waits_for_the_last_balls_dragon()
    {
        using var level = TestLevel.Start(BallColor.red, "G . . . . b b", balls: 1, target: 1);
        InitScript.Instance.SpendBoost(BoostType.Dragon);

        level.ShootAt(Up);
        // Stops at the first state other than Playing, so a loss declared before the dragon has
        // done its work fails the test even if a win would follow.
        level.Host.WaitUntil(() => level.State != GameState.Playing, 10, "the outcome");

        Assert.Equal(GameState.Win, level.State);
    }

    [Theory]
    [InlineData(99, GameState.GameOver, Pages.MenuPreGameOver)]
    [InlineData(1, GameState.Win, Pages.Default)]
    public void A_death_bubble_loses_unless_the_same_shot_wins(int target, GameState outcome, string page)
    {
        // The shot lands at row 1, column 5, touching both the death bubble and the red pair. The
        // reds pop, and G, which hung below them, falls and counts as one target: enough for a
        // target of 1, not for 99.
        using var level = TestLevel.Start(BallColor.red, ". . . . . die r r\n . . . . . . G", target: target);

        level.ShootAt(Up);
        level.Host.Wait(3);

        Assert.Equal((outcome, page, 0), (level.State, Page, level.Balls));
    }

    [Fact]
    public void The_loss_waits_while_a_boost_offer_is_open()
    {
        using var level = TestLevel.Start(BallColor.red, "g", balls: 1);
        level.ShootAt(Up);

        level.Controller.OpenBoostShop(BoostType.TenBallsBoost);
        // Well past the moment at which the loss would otherwise have come.
        level.Host.Wait(5);
        Assert.Equal((GameState.Playing, Pages.BoostShop), (level.State, Page));

        level.Host.Tap("close");
        level.Host.WaitUntil(() => Page == Pages.MenuPreGameOver, 4, "the continue offer");
    }

    [Theory]
    [InlineData(true, GameState.Playing, Pages.Default)]
    [InlineData(false, GameState.GameOver, Pages.MenuPreGameOver)]
    public void Balls_bought_just_as_a_death_bubble_pops_are_played(bool buys, GameState state, string page)
    {
        using var level = TestLevel.Start(BallColor.red, "g . . . . die");
        level.ShootAt(Up);
        level.Controller.OpenBoostShop(BoostType.TenBallsBoost);
        level.Host.WaitUntil(() => level.State == GameState.GameOver, 2, "the loss");

        // The shop closes first and the purchase follows, so the loss must not be made final the
        // instant the page goes.
        popupcontroller.instance.PreviousPage();
        if (buys)
            InitScript.Instance.BuyBoost(BoostType.TenBallsBoost, 1, price: 0);
        level.Host.Wait(7);

        Assert.Equal((state, page), (level.State, Page));
    }

    [Fact]
    public void A_level_that_was_lost_while_paused_is_paused_again_once_it_is_bought_back()
    {
        using var level = TestLevel.Start(BallColor.red, "g . . . . die");
        // Just enough for one continue.
        InitScript.Instance.Gems = AnimationManager.ContinuePrice;
        level.ShootAt(Up);
        // Losing and regaining focus pauses the game while the shot is still on its way to the
        // death bubble.
        level.Host.SetFocus(false);
        level.Host.SetFocus(true);

        level.Host.TapWhenItComes("Buy");
        level.Host.Wait(2);
        Assert.Equal((GameState.Pause, Pages.Pause), (level.State, Page));

        level.Host.Tap("Resume");
        level.WaitUntilLoaded();
    }

    [Fact]
    public void A_waiting_bubble_whose_colour_has_left_the_board_takes_another()
    {
        var file = TestLevel.File("g . . . . r r") with { FirstColor = (int)BallColor.red };
        using var level = TestLevel.Start(file);
        level.Host.Wait(2);
        // Sets a red by hand, so that a waiting slot surely holds the colour that is about to
        // leave the board. Once the reds pop, only green remains.
        level.Controller.boxSecond.Busy!.initball(BallColor.red);

        level.ShootAt(Up);
        level.Host.Wait(3);

        Assert.Equal([BallColor.green, BallColor.green, BallColor.green], Queue(level));
    }

    [Theory]
    [InlineData(GameState.WaitAfterClose, GameState.Playing)]
    [InlineData(GameState.Pause, GameState.Pause)]
    [InlineData(GameState.GameOver, GameState.GameOver)]
    public void The_grace_after_a_popup_releases_only_its_own_hold(GameState meanwhile, GameState after)
    {
        using var level = TestLevel.Start(BallColor.red, "g");

        // The hold must end within the 1.1 seconds of both waits, but a state set in the meantime
        // has to survive it.
        GamePlay.Instance.GameStatus = GameState.WaitAfterClose;
        level.Host.Wait(0.5f);
        GamePlay.Instance.GameStatus = meanwhile;
        level.Host.Wait(0.6f);

        Assert.Equal(after, level.State);
    }

    [Fact]
    public void Coming_back_to_the_window_pauses_and_a_landed_shot_waits_for_play()
    {
        using var level = TestLevel.Start(BallColor.red, "g . . . . r r");
        level.ShootAt(Up);

        level.Host.SetFocus(false);
        level.Host.SetFocus(true);
        level.Host.Wait(2);
        // The score is still 0 because the landed shot is not worked out during the pause; the
        // reds pop only after the page closes.
        Assert.Equal((GameState.Pause, Pages.Pause, 0), (level.State, Page, level.Controller.Score));

        popupcontroller.instance.PreviousPage();
        level.Expect("g");
    }

    [Fact]
    public void Ten_balls_bring_the_warning_and_a_grant_takes_it_back()
    {
        using var level = TestLevel.Start(BallColor.red, "g", balls: 11);
        var count = Scene.Get(Counter.Moves).Get<Label>();

        level.ShootAt(Up);
        level.Settle();
        Assert.True(GamePlay.Instance.outofmove);
        // The label shows one less than the balls held: 11 less the shot is 10, shown as 9, and
        // ten more make 20, shown as 19.
        Assert.Equal(("9", new Color(255, 0, 0)), (count.Text, count.Color));

        level.Controller.add10ball();
        level.Host.Wait(0.1f);
        Assert.False(GamePlay.Instance.outofmove);
        Assert.Equal(("19", new Color(0, 0, 255)), (count.Text, count.Color));
    }

    [Fact]
    public void A_tap_swaps_two_bubbles_and_with_the_super_swap_rotates_three()
    {
        using var level = TestLevel.Start(BallColor.red, "g");
        level.Host.Wait(2);
        level.Controller.boxSecond.Busy!.initball(BallColor.blue);
        level.Controller.boxFirst.Busy!.initball(BallColor.pink);

        level.Host.Tap(SwapControl);
        level.WaitUntilLoaded();
        Assert.Equal([BallColor.blue, BallColor.red, BallColor.pink], Queue(level));

        // Without the super swap only the first two slots change places. With it blue, red, pink
        // becomes red, pink, blue: each moves one slot forward and the first goes to the back.
        // Neither costs a ball.
        level.Controller.boosterBreak = true;
        level.Host.Tap(SwapControl);
        level.WaitUntilLoaded();
        Assert.Equal([BallColor.red, BallColor.pink, BallColor.blue], Queue(level));
        Assert.Equal(30, level.Balls);
    }

    [Fact]
    public void One_more_ball_leaves_a_full_first_slot_alone()
    {
        using var level = TestLevel.Start(BallColor.red, "g");
        level.Host.Wait(2);

        level.Controller.add1ball();
        level.Host.Wait(1.5f);

        // Three bubbles under the camera for three slots: the extra ball must not create a fourth.
        Assert.Equal((31, 3), (level.Balls, Camera.Main!.Node.AllInBranch<ball>().Count()));
    }

    [Fact]
    public void The_launcher_holds_no_bubble_for_a_ball_that_a_long_shot_is_taking()
    {
        using var level = TestLevel.Start(BallColor.red, ". . . . . . . . . . . g", balls: 3);
        // Empty slots are left out, and a bubble held by two slots counts once.
        int BubblesInLauncher() => level.Controller.Slots.Select(slot => slot.Busy).OfType<ball>().Distinct().Count();

        // From wall to wall up to the top: the flight outlasts the next bubble's way into the catapult.
        foreach (var ballsLeft in (int[])[2, 1, 0])
        {
            level.ShootAt(new Vector2(-3.6f, -1.8f));
            level.Settle();
            level.Host.Wait(1.5f);
            Assert.Equal((ballsLeft, ballsLeft), (level.Balls, BubblesInLauncher()));
        }
    }

    [Fact]
    public void The_fourth_level_deals_its_lessons_colours_first()
    {
        var file = TestLevel.File("b g r y") with { FirstColor = (int)BallColor.green };
        using var level = TestLevel.Start(file, number: 4);

        level.Host.Wait(2);

        // Green is the level's first colour, yet it is dealt third, behind the lesson's red and
        // blue.
        Assert.Equal([BallColor.red, BallColor.blue, BallColor.green], Queue(level));
    }

    [Fact]
    public void The_score_bar_places_its_stars_by_their_share_of_the_third()
    {
        using var level = TestLevel.Start(TestLevel.File("g") with { Stars = [1000, 2000, 3000] });
        var bar = ProgressBarScript.Instance.Node;

        level.Controller.Score = 2500;

        // The first star's share is 1000 of 3000, taken as 0.33. Positions count from the bar's
        // middle, hence the 0.5 taken off.
        Assert.Equal(bar.Size.X * (0.33f - 0.5f) + 3, bar.Child("Star1").LocalPosition.X, 0.01f);
        Assert.Equal(2500 / 3000f, bar.Get<Slider>().Value, 0.001f);
        Assert.Equal([true, true, false], level.Controller.starsObject.Select(star => star.IsActive));
    }

    [Fact]
    public void A_level_at_rest_allocates_nothing()
    {
        using var level = TestLevel.Start(BallColor.red, "G holo_red dark_cloud_on canon_on red_mask_on");
        // Lets the start of the level finish, so the 300 steps measured contain only its idle
        // animation.
        level.Host.Wait(12);

        var before = GC.GetAllocatedBytesForCurrentThread();
        level.Host.Step(300);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData("<map")]
    [InlineData("""<map><tile gid="109"/></map>""")]
    public void A_bad_level_file_is_named_costs_no_life_and_leads_back_to_the_map(string xml)
    {
        using var level = TestLevel.Open(xml, number: 7);
        InitScript.Lifes = 3;
        // A value left from another level. As the label shows one less, a 38 on screen would mean
        // the game went on with the old record.
        LevelData.LimitAmount = 39;
        game_controller.current.LoadScene(SceneNames.Game);

        level.Host.Wait(1);
        Assert.Contains("Level 7\ncould not be loaded.", level.Host.VisibleTexts());
        Assert.DoesNotContain("38", level.Host.VisibleTexts());
        level.Host.WaitUntil(() => Scene.Name == SceneNames.Map, 5, "the map");

        Assert.Equal(3, InitScript.Lifes);
    }
}
