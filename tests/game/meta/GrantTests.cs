/*
 * Checks what purchases, the subscription and gift codes hand out. The tests start on the map with
 * a known number of coins, buy through the shop's dialogs or call the purchase callback directly,
 * and compare what the player then holds. Holdings turns that state into one line of text, so an
 * offer that gives too much fails just as one that gives too little.
 */
namespace Brindlepop.Game.Tests;

public class GrantTests
{
    /// <summary>
    /// The goods are listed in the order in which Holdings yields them. "closed" marks an offer
    /// after which the shop page is no longer the current one.
    /// </summary>
    [Theory]
    [InlineData("Coins", "No Ads", "400 coins, no ads")]
    [InlineData("Coins", "Pocket Change", "500 coins")]
    [InlineData("Coins", "Stack of Coins", "1100 coins, no ads")]
    [InlineData("Coins", "Heap of Coins", "2400 coins")]
    [InlineData("Coins", "Bag of Coins", "5000 coins, 1 h")]
    [InlineData("Coins", "Sacks of Coins", "8000 coins, 2 h, no ads")]
    [InlineData("Coins", "Pot of Gold", "14000 coins, 5 h")]
    [InlineData("Coins", "Treasure Chest", "30000 coins, 24 h, no ads")]
    [InlineData("Bundles", "Dragon's Hoard", "5000 coins, no ads, 1 Dragon")]
    [InlineData("Bundles", "Starter Bundle", "500 coins, 2 h, 2 ThreeBallShow, 1 Dragon, closed")]
    [InlineData("Bundles", "Explorer Bundle", "1000 coins, 5 h, no ads, 2 ThreeBallShow, 2 Dragon, closed")]
    [InlineData("Bundles", "Legend Bundle", "2000 coins, 24 h, no ads, 2 ThreeBallShow, 2 RainBow, 3 Dragon, closed")]
    [InlineData("Bundles", "Boost Box", "1 ThreeBallShow, 1 ShowMoreWay, 1 RainBow, 1 Dragon")]
    [InlineData("Bundles", "Endless Lives", "3 h")]
    [InlineData("Bundles", "Coin Club", "3000 coins, 1 h, no ads")]
    [InlineData("Boosts", "3 Rainbows", "3 RainBow")]
    [InlineData("Boosts", "3 Super Swaps", "3 ThreeBallShow")]
    [InlineData("Boosts", "A Dragon", "1 Dragon")]
    [InlineData("Boosts", "3 Long Aims", "3 ShowMoreWay")]
    [InlineData("Boosts", "3 Minus Locks", "3 LockDevil")]
    [InlineData("Boosts", "3 Skull Locks", "3 LockDead")]
    [InlineData("Boosts", "3 Drain Locks", "3 LocksubHolo")]
    public void Each_offer_of_the_shop_delivers_its_goods(string tab, string title, string goods)
    {
        // With no coins at the start, the coins in the result come from the offer alone.
        using var host = TestMap.WithCoins(coins: 0);

        host.FindOffer(tab, title);
        host.Pay(title);

        Assert.Equal(goods, string.Join(", ", Holdings()));
        // Unlimited lives also fill the lives up to 5. An offer without them must leave the count
        // at 2.
        Assert.Equal(UnlimitedLives.SecondsLeft() > 0 ? 5 : 2, InitScript.Lifes);
        // Read from the saved preferences and not the live ones, so a purchase that was never
        // written out would fail.
        Assert.Equal((1, 1), (host.SavedPrefs.Ints[PrefKeys.Purchases], host.SavedPrefs.Ints[PrefKeys.UserId]));
    }

    [Fact]
    public void Cancelling_grants_nothing_and_a_double_tap_buys_once()
    {
        using var host = TestMap.WithCoins(coins: 0);
        host.FindOffer("Coins", "Heap of Coins");

        host.DoubleTap("Buy Heap of Coins");
        Assert.Contains(host.VisibleTexts(), text => text == "This is a test purchase.\nNothing is charged.");
        host.Tap("Cancel");
        host.Wait(1);
        // Had the double tap opened two dialogs, Confirm could still be tapped after the first was
        // cancelled. The purchase key must not exist at all.
        Assert.Equal((0, false, false), (Coins, Prefs.Has(PrefKeys.Purchases), host.CanTap("Confirm")));

        host.Tap("Buy Heap of Coins");
        host.DoubleTap("Confirm");
        host.Wait(1);
        // 2400 is the price of one confirmation. A second grant would make it 4800.
        Assert.Equal((2400, false), (Coins, host.CanTap("Confirm")));
    }

    [Fact]
    public void Removing_the_ads_hides_their_button_and_is_announced_only_once()
    {
        using var host = TestMap.WithCoins(coins: 0);

        host.Tap("No Ads");
        host.Tap("Confirm");
        Assert.Contains("No ads", host.CloseReward());
        Assert.False(host.CanTap("No Ads"));

        host.FindOffer("Coins", "Stack of Coins");
        // The offer includes the removal of ads, but the player already has it, so the reward
        // screen leaves it out. The coins still add up: 400 + 1100 = 1500.
        Assert.DoesNotContain("No ads", host.Pay("Stack of Coins"));
        Assert.Equal(1500, Coins);
    }

    [Fact]
    public void An_unknown_id_counts_as_a_purchase_and_a_gauge_needs_no_level()
    {
        using var host = TestMap.WithCoins(coins: 0);

        // The callback is called directly, without the shop and with no level running. Both ids
        // must raise the purchase count and pay no coins, though only the first shows a "+1".
        PAY_Managaer.instance.CallBack(19);
        Assert.Contains("+1", host.CloseReward());
        PAY_Managaer.instance.CallBack(7);

        Assert.DoesNotContain(host.CloseReward(), text => text.StartsWith('+'));
        Assert.Equal((2, 0), (Prefs.GetInt(PrefKeys.Purchases), Coins));
    }

    [Fact]
    public void The_subscription_pays_once_a_day_until_its_last_and_a_second_purchase_prolongs_it()
    {
        using var host = TestMap.WithCoins(coins: 0);
        host.FindOffer("Bundles", "Coin Club");
        host.Pay("Coin Club");
        // The day of purchase pays its 3000 coins at once, so the first daily claim opens a day
        // later.
        Assert.False(ClaimOpensAfter(days: 0));

        Assert.True(ClaimOpensAfter(days: 1));
        // After this claim 29 payments remain, worth 29 * 300 = 8700 coins.
        Assert.Subset(host.VisibleTexts().ToHashSet(), new HashSet<string> { "29", "8700" });
        host.DoubleTap("Claim");
        Assert.Contains("+300", host.CloseReward());
        Assert.False(ClaimOpensAfter(days: 0));
        Assert.Equal(3300, Coins);

        host.FindOffer("Bundles", "Coin Club");
        host.Pay("Coin Club");
        // The second purchase adds 30 days to the 29 left, so the last claim falls 59 days later.
        // Days that were missed are not paid: 3300 + 3000 + 300 = 6600.
        Assert.True(ClaimOpensAfter(days: 59));
        Assert.Contains("Done", host.VisibleTexts());
        host.Tap("Claim");
        Assert.False(ClaimOpensAfter(days: 1));
        Assert.Equal(6600, Coins);

        bool ClaimOpensAfter(int days)
        {
            // Restarts even for 0 days, because the claim popup opens by itself when the map comes
            // up. The wait gives the map time to do so.
            host.Restart(TimeSpan.FromDays(days));
            host.Wait(HeadStart.RoadSeconds);
            return Scene.Find("SubPopup") != null;
        }
    }

    /// <summary>
    /// The number in the code is what it pays, with or without a word before it. A code without a
    /// number pays nothing, and an older redeemed code does not block a new one.
    /// </summary>
    [Theory]
    [InlineData("MEOW-150", "MEOW-150", "", 150)]
    [InlineData("MEOW-150", "MEOW-150", "PURR-20", 150)]
    [InlineData("75", "75", "", 75)]
    [InlineData("MEOW-150", "MEOW-900", "", 0)]
    [InlineData("MEOW-MEOW", "MEOW-MEOW", "", 0)]
    [InlineData("", "", "PURR-20", 0)]
    public void Only_the_current_gift_code_pays_and_only_once(string current, string typed, string redeemed, int pays)
    {
        using var host = TestMap.WithCoins(
            0, prefs => prefs.Texts[PrefKeys.RedeemedCode] = redeemed, new() { GiftCode = current });
        // The gift code button needs this level and all three social buttons used.
        game_controller.current.current_level = daylygift.GiftCodeLevel;
        foreach (var flag in (string[])[PrefKeys.Liked, PrefKeys.Shared, PrefKeys.Joined])
            Prefs.SetInt(flag, 1);

        host.Tap("Free");
        host.Tap("GiftCode");
        host.Type(typed);
        host.Tap("Redeem");
        if (pays > 0)
        {
            Assert.Contains($"+{pays}", host.CloseReward());
            // Redeems the same code again, which must fail. Paying and refused cases therefore
            // both end with exactly one error sound.
            host.Tap("Redeem");
        }

        Assert.Equal(pays, Coins);
        Assert.Single(host.Sound.Played, played => played.Contains("error", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// Lists only what the player actually has, in a fixed order, so the joined text can be
    /// compared as a whole.
    /// </summary>
    static IEnumerable<string> Holdings()
    {
        if (Coins > 0)
            yield return $"{Coins} coins";
        if (game_controller.current.UnLimitTime)
            yield return $"{Math.Round(UnlimitedLives.SecondsLeft() / 3600.0)} h";
        // Both must agree: the ads are off and the purchase that removes them is recorded.
        if (!API.Ins.CanShowAds() && PartnerControl.instance.remove_ad)
            yield return "no ads";
        foreach (var kind in Enum.GetValues<BoostType>().Where(kind => InitScript.StockOf(kind) > 0))
            yield return $"{InitScript.StockOf(kind)} {kind}";
        if (CurrentPage != Pages.GemsShop)
            yield return "closed";
    }
}
