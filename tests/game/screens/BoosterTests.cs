/*
 * Taps boosts and offers as a player would and compares stock, coins, balls, page and game state
 * afterwards. Start opens a running level with one boost on its bar and a given stock, while
 * AtOffer stops at the page that comes before play. Coins and stock live in InitScript.Instance
 * and pages in popupcontroller.instance, so both are set or read once a level exists.
 */
using Brindlepop.Game.Bubbles;

namespace Brindlepop.Game.Tests;

/// <summary>The booster bar, the offer of a boost, and the offer of more balls at a level's start.</summary>
public class BoosterTests
{
    /// <summary>
    /// Columns 1, 3 and 5 hold the bubbles that LockDevil, LockDead and LocksubHolo make harmless;
    /// IsAtWork looks them up by these positions.
    /// </summary>
    const string Board = "b red_sub . die . holo_clean . g g r r b";
    /// <summary>
    /// AtOffer relies on this level number to bring up the offer of more balls.
    /// </summary>
    const int LevelWithOffer = 13;

    static string CurrentPage => popupcontroller.instance.currentPage;

    static InitScript Economy => InitScript.Instance;

    [Theory]
    [InlineData(BoostType.RainBow)]
    [InlineData(BoostType.Dragon)]
    [InlineData(BoostType.ShowMoreWay)]
    [InlineData(BoostType.ThreeBallShow)]
    [InlineData(BoostType.LockDevil)]
    [InlineData(BoostType.LockDead)]
    [InlineData(BoostType.LocksubHolo)]
    public void A_stocked_boost_does_its_job_and_a_double_tap_spends_only_one(BoostType kind)
    {
        // With 2 in stock a double tap could spend both, so 1 left and 1 use show that the second
        // tap was ignored.
        using var level = Start(kind, stock: 2);
        // Makes sure that the effect seen later comes from the tap and was not there from the
        // start.
        Assert.False(IsAtWork());

        level.Host.DoubleTap(BoostLook.Of(kind).Title);

        Assert.True(IsAtWork());
        Assert.Equal((1, 1), (InitScript.StockOf(kind), ConfigManager.instance.TimesUseBooster));

        // The last arm stands for LocksubHolo, so a kind added to the test data needs an arm of
        // its own or it will be judged by column 5.
        bool IsAtWork() => kind switch
        {
            BoostType.RainBow => level.Loaded.Tag == Tags.Rainbow,
            BoostType.Dragon => level.Loaded.Tag == Tags.Dragon,
            BoostType.ShowMoreWay => HowToDrawLine.Instance.drawLine.lenght == 15,
            BoostType.ThreeBallShow =>
                level.Controller is { boosterBreak: true, Box_animation.groupball.IsActive: false },
            BoostType.LockDevil => TestLevel.BubbleAt(0, 1)!.Tag == Tags.Harmless,
            BoostType.LockDead => TestLevel.BubbleAt(0, 3)!.Tag == Tags.Harmless,
            _ => TestLevel.BubbleAt(0, 5)!.Tag == Tags.Harmless,
        };
    }

    [Fact]
    public void The_bar_is_as_wide_as_the_levels_boosts_and_shows_theirs_alone()
    {
        const int none = LevelFile.NoBoost;
        int?[] boosts = [none, (int)BoostType.RainBow, none, (int)BoostType.Dragon];
        using var level = TestLevel.Start(TestLevel.File(Board) with { Boosts = boosts });
        var bar = Tutorial.Instance.BoosterBar;

        Assert.Equal(220 + 160, bar.Node.Size.X);
        // Order sorts by enum value, so the expected list has to be in that order, whatever the
        // slots.
        Assert.Equal([BoostType.RainBow, BoostType.Dragon],
            bar.Buttons.Where(button => button.Value.IsActive).Select(button => button.Key).Order());
    }

    [Fact]
    public void A_rainbow_given_back_restores_the_stock_and_the_bubbles_own_colour()
    {
        using var level = Start(BoostType.RainBow, stock: 1).Load(BallColor.pink);

        // The first tap takes the stock from 1 to 0 and loads the rainbow; the second undoes both,
        // and the pink set beforehand has to come back.
        level.Host.TapEach(Enumerable.Repeat(BoostLook.Of(BoostType.RainBow).Title, 2));

        Assert.Equal((1, BallColor.pink), (InitScript.StockOf(BoostType.RainBow), level.Loaded.maincolor));
    }

    [Fact]
    public void A_loaded_item_takes_no_stocked_boost()
    {
        using var level = Start(BoostType.RainBow, stock: 1);
        level.UseItems(BoostType.RedBallBoost);

        level.Host.Tap(BoostLook.Of(BoostType.RainBow).Title);

        // The bubble stays the fire one that the item made, and the rainbow stays in stock.
        Assert.Equal((1, Tags.Fire), (InitScript.StockOf(BoostType.RainBow), level.Loaded.Tag));
    }

    [Fact]
    public void A_dragon_made_of_free_items_cannot_be_put_into_the_stock()
    {
        using var level = Start(BoostType.Dragon, stock: 0);
        level.UseItems(Lesson.OfLevel[Lesson.Dragon].Gauges);

        // A tap on a loaded dragon could be taken for giving it back, which would turn free items
        // into stock. Both the 0 and the dragon have to stay.
        level.Host.Tap(BoostLook.Of(BoostType.Dragon).Title);

        Assert.Equal((0, Tags.Dragon), (InitScript.StockOf(BoostType.Dragon), level.Loaded.Tag));
    }

    [Fact]
    public void A_dragon_made_of_free_items_bars_no_boost_that_leaves_it_loaded()
    {
        using var level = Start(BoostType.LockDead, stock: 1);
        level.UseItems(Lesson.OfLevel[Lesson.Dragon].Gauges);

        // This boost works on the board and not on the loaded bubble, so it is spent, 1 to 0, with
        // the dragon still loaded.
        level.Host.Tap(BoostLook.Of(BoostType.LockDead).Title);

        Assert.Equal((0, Tags.Dragon), (InitScript.StockOf(BoostType.LockDead), level.Loaded.Tag));
    }

    /// <summary>
    /// The price is 200: exactly that much buys one and leaves 0, while 199 buys nothing and stays
    /// whole.
    /// </summary>
    [Theory]
    [InlineData(200, 0, 1)]
    [InlineData(199, 199, 0)]
    public void An_empty_stock_is_offered_for_coins_and_play_resumes_either_way(int coins, int coinsLeft, int stock)
    {
        using var level = Start(BoostType.RainBow, stock: 0);
        SetCoins(coins);

        level.Host.TapEach(BoostLook.Of(BoostType.RainBow).Title, "Buy");
        // Short of coins, the player lands on another page with the game paused, and has to close
        // it before play goes on.
        if (stock == 0)
        {
            Assert.Equal((Pages.NoCoin, GameState.Pause), (CurrentPage, level.State));
            level.Host.Tap("close");
        }

        level.WaitUntilLoaded();
        Assert.Equal(
            (coinsLeft, stock, Pages.Default), (Economy.Gems, InitScript.StockOf(BoostType.RainBow), CurrentPage));
    }

    [Fact]
    public void Ten_balls_come_from_the_stock_and_then_from_the_offer()
    {
        using var level = TestLevel.Start(BallColor.red, Board, balls: GamePlay.FewBalls);
        Economy.ChangeStock(BoostType.TenBallsBoost, 1);
        SetCoins(400);

        level.Host.Tap(LevelObjects.TenBallsButton);
        // The stocked pack goes first and leaves the 400 coins alone.
        Assert.Equal((20, 400), (level.Balls, Economy.Gems));

        // With the stock empty the same button opens the offer, and Buy turns 400 coins into ten
        // balls without leaving a pack in stock.
        level.Host.TapEach(LevelObjects.TenBallsButton, "Buy");
        Assert.Equal((30, 0, 0), (level.Balls, Economy.Gems, Economy.TenBallsBoost));
    }

    [Theory]
    [InlineData("Buy")]
    [InlineData("+1 bubble")]
    [InlineData(null)]
    public void The_opening_offer_gives_balls_for_coins_or_a_video_or_goes_away(string? choice)
    {
        using var level = AtOffer(coins: 100);
        var offered = GamePlay.Instance.ball_number;
        Assert.Contains($"+ {offered}", level.Host.VisibleTexts());

        if (choice != null)
            level.Host.Tap(choice);
        if (choice == "+1 bubble")
        {
            // A skipped video earns nothing and leaves the offer open, so it can be tapped again
            // and watched to the end.
            level.Host.SkipVideo();
            Assert.Equal((30, Pages.GetMoreBall), (level.Balls, CurrentPage));
            level.Host.Tap(choice);
            level.Host.WatchVideo();
        }
        // With no choice made, the offer has to run out by itself, which needs the longer wait.
        level.Host.Wait(choice == null ? 10 : 1.2);

        Assert.Equal((Pages.Default, GameState.Playing), (CurrentPage, level.State));
        // Buying adds the offered balls for 100 coins, the video adds 1 for none, and letting the
        // offer go changes nothing.
        Assert.Equal(choice switch { "Buy" => (30 + offered, 0), null => (30, 100), _ => (31, 100) },
            (level.Balls, Economy.Gems));
    }

    [Fact]
    public void Balls_bought_at_the_start_are_shown_at_the_launcher_for_a_second()
    {
        using var level = AtOffer(coins: 100);
        var added = level.Controller.Box_animation.object_move;

        level.Host.Tap("Buy");
        level.Host.Wait(0.5);
        Assert.Equal((true, $"+ {GamePlay.Instance.ball_number}"), (added.IsActive, added.Get<Label>().Text));

        // 1.1 seconds after the tap in all, just past the second for which the text stays.
        level.Host.Wait(0.6);
        Assert.False(added.IsActive);
    }

    [Fact]
    public void The_opening_offer_waits_for_a_player_who_was_short_of_coins()
    {
        using var level = AtOffer(coins: 99);

        level.Host.TapEach("Buy", "close");
        // Longer than the 10 seconds in which an untouched offer goes away, so the failed purchase
        // must have stopped its timer.
        level.Host.Wait(12);

        Assert.Equal((Pages.GetMoreBall, GameState.Tutorial, 99), (CurrentPage, level.State, Economy.Gems));
    }

    [Fact]
    public void The_closed_offers_timer_does_not_end_a_later_pause()
    {
        using var level = AtOffer(coins: 0);

        level.Host.TapEach("close", Pages.Pause);
        // If the closed offer's timer still ran, it would fire within this wait and set the paused
        // game going.
        level.Host.Wait(12);

        Assert.Equal((Pages.Pause, GameState.Pause), (CurrentPage, level.State));
    }

    static TestLevel Start(BoostType kind, int stock)
    {
        const int none = LevelFile.NoBoost;
        var level = TestLevel.Start(TestLevel.File(Board) with { Boosts = [none, (int)kind, none, none] });
        Economy.ChangeStock(kind, stock);
        return level;
    }

    static TestLevel AtOffer(int coins)
    {
        // Opened without waiting for play, because the offer comes up first.
        var level = TestLevel.Open(TestLevel.File(Board).ToXml(), LevelWithOffer);
        level.Host.WaitUntil(() => CurrentPage == Pages.GetMoreBall, 10, "the offer");
        level.Host.Wait(0.5);
        SetCoins(coins);
        return level;
    }

    static void SetCoins(int coins)
    {
        // Emptied first, so that the balance is exactly the given amount whatever the level began
        // with.
        Economy.SpendGems(Economy.Gems);
        Economy.AddGems(coins);
    }
}
