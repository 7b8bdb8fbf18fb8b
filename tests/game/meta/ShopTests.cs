/*
 * Buys boosts, bundles, coin packs and gauge refills as a player would, and checks what was
 * charged and what arrived. Tests of the boost and coin shelves start on the map through
 * TestMap.WithCoins, bring an offer into view with FindOffer and then tap or pay; the others start
 * inside a level. Offers priced in coins are bought by tapping "Buy" and the title, while the ones
 * for real money go through host.Pay.
 */
namespace Brindlepop.Game.Tests;

public class ShopTests
{
    [Theory]
    [InlineData("Rainbow", BoostType.RainBow, 200)]
    [InlineData("Super Swap", BoostType.ThreeBallShow, 200)]
    [InlineData("Dragon", BoostType.Dragon, 1750)]
    [InlineData("Long Aim", BoostType.ShowMoreWay, 200)]
    [InlineData("Minus Lock", BoostType.LockDevil, 500)]
    public void A_double_tap_buys_one_boost_and_a_coin_short_buys_none(string title, BoostType kind, int price)
    {
        // The purse is one coin short of three boosts. At a price of 200, 599 coins fall to 399
        // after the double tap and to 199 after the second purchase, so the third attempt leads to
        // the coin shop instead.
        using var host = TestMap.WithCoins(coins: 3 * price - 1);
        host.FindOffer("Boosts", title);

        host.DoubleTap($"Buy {title}");
        Assert.Contains($"+1 {title}", host.VisibleTexts());
        host.Tap("OK");
        host.Tap($"Buy {title}");
        host.Tap("OK");
        host.Tap($"Buy {title}");
        host.Tap("Get coins");

        Assert.Equal((price - 1, 2), (Coins, InitScript.StockOf(kind)));
        Assert.True(host.TryWaitUntil(() => host.CanTap("Buy Pocket Change"), 1));
    }

    [Fact]
    public void A_tap_in_the_instant_after_a_popup_closes_buys_nothing()
    {
        using var host = TestMap.WithCoins(coins: 1000);
        host.FindOffer("Boosts", "Rainbow");
        host.Tap("Buy Rainbow");

        host.Tap("OK");
        // The tap goes to the place of the next button with no wait after OK. If it counted, a
        // second 200 coins would be gone and 600 left.
        host.Tap(Scene.Get("Buy Super Swap").Position);

        Assert.Equal(800, Coins);
    }

    [Fact]
    public void The_bundle_gives_four_boosts_and_leaves_the_shelf_without_a_gap()
    {
        using var host = TestMap.WithCoins(coins: 2000);
        host.FindOffer("Boosts", "Best Combo");
        // Measured before the purchase, because the offer is gone afterwards. Rainbow must then
        // stand at this height or above it.
        var shelfTop = Scene.Get("Best Combo").Position.Y;

        host.Tap("Buy Best Combo");
        host.Tap("OK");

        var economy = InitScript.Instance;
        Assert.Equal(0, Coins);
        Assert.Equal([1, 1, 1, 1], [economy.rainbow, economy.ShowThreeBall, economy.dragon, economy.ShowMoreWay]);
        Assert.Null(Scene.Find("Best Combo"));
        Assert.True(Scene.Get("Rainbow").Position.Y >= shelfTop);

        // The bundle must stay away in another scene and, further down, in a new run, so the
        // purchase has to be stored and not just hidden on the open shelf.
        game_controller.current.LoadScene(SceneNames.Menu);
        host.WaitUntil(() => CurrentPage == Pages.DailyGift);
        host.Tap("close");
        host.FindOffer("Boosts", "Rainbow");
        Assert.Null(Scene.Find("Best Combo"));

        host.Restart();
        host.Wait(HeadStart.RoadSeconds);
        host.FindOffer("Boosts", "Rainbow");
        Assert.Null(Scene.Find("Best Combo"));
    }

    [Fact]
    public void A_sale_raises_what_a_pack_shows_and_delivers()
    {
        using var host = TestMap.WithCoins(coins: 0);
        (game_controller.current.sale, game_controller.current.proportion) = (1, 30);

        host.FindOffer("Coins", "Bag of Coins");
        // The sale is set before the shelf opens, so the label already includes it: 5000 plus 30
        // percent is 6500.
        Assert.Subset(host.VisibleTexts().ToHashSet(), new HashSet<string> { "6500", "+30%" });
        host.Pay("Bag of Coins");

        Assert.Equal(6500, Coins);
    }

    [Theory]
    [InlineData(BoostType.BlueBallBoost, "A Blue Firecracker")]
    [InlineData(BoostType.GreenBallBoost, "A Green Firecracker")]
    [InlineData(BoostType.RedBallBoost, "A Fire Ball")]
    [InlineData(BoostType.YellowBallBoost, "A Sun Ball")]
    public void An_empty_gauge_offers_its_item_and_play_resumes_with_it_full(BoostType kind, string title)
    {
        using var level = TestLevel.Start(BallColor.red, "r g b y");

        // The item's enum value doubles as the index of its gauge and of its entry in itemfree, so
        // the four kinds must keep the values 0 to 3. The touch flag is up while the offer shows
        // and must be down again once play resumes.
        level.Host.Tap(level.Controller.Gauges[(int)kind].Button);
        Assert.True(level.Controller.touch);
        level.Host.Pay(title);
        level.WaitUntilLoaded();

        Assert.Equal(Enumerable.Range(0, 4).Select(gauge => gauge == (int)kind ? 1f : 0), level.Controller.itemfree);
        Assert.Equal((Pages.Default, false), (CurrentPage, level.Controller.touch));
    }

    [Fact]
    public void Unlimited_lives_bought_in_a_level_hold_for_its_replay()
    {
        using var level = TestLevel.Start(BallColor.red, "r g b y");
        popupcontroller.instance.Show_NoCoin();

        level.Host.Tap("Get coins");
        level.Host.Pay("Bag of Coins");
        // Loading the level scene again stands for the replay, and the lives must still be at
        // their cap after it.
        game_controller.current.LoadScene(SceneNames.Game);

        Assert.Equal(InitScript.CapOfLife, InitScript.Lifes);
    }
}
