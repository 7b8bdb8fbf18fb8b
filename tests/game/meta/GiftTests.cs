/*
 * Checks the daily gift calendar, the free coins page and how pages cope with damaged stored
 * values. Time is moved by restarting or killing the host with a time span, or by PassTime while
 * it runs, and the gifts follow that time and not the device clock. Payouts are read from Coins,
 * from the stored boosts and from the rewards shown on screen.
 */
using Brindlepop.Desktop;
using static Brindlepop.Game.Tests.TestRewards;

namespace Brindlepop.Game.Tests;

public class GiftTests
{
    static readonly TimeSpan Day = TimeSpan.FromDays(1);

    [Fact]
    public void The_calendar_leaves_a_new_player_alone_and_then_opens_until_the_day_s_gift_is_taken_in_any_year()
    {
        using var host = new HeadlessHost();
        host.Tap("Play");
        // The wait has to run out: the calendar must not open by itself on a first visit.
        Assert.False(host.TryWaitUntil(() => CurrentPage == Pages.DailyGift, 3));

        host.Restart();
        var before = Coins;
        host.DoubleTap("Collect");
        host.Wait(1);
        // A single entry proves that the double tap collected once.
        Assert.Equal(["Coins +20"], RewardsShown());

        // An hour later the day's gift is already taken, so the menu stays on its default page,
        // and opening the calendar by hand offers nothing to collect.
        host.Kill(TimeSpan.FromHours(1));
        Assert.Equal((Pages.Default, before + 20), (CurrentPage, Coins));
        Assert.False(HasBadge("Daily"));
        host.Tap("Daily");
        host.Wait(1);
        Assert.False(host.CanTap("Collect"));

        // Missed days do not skip gifts: a week later the second one, 40 coins, is due.
        host.Restart(7 * Day);
        host.Tap("Collect");
        Assert.Equal(before + 20 + 40, Coins);

        // 365 days later can be the same day of the year, so the year has to count in the
        // comparison.
        host.Restart(365 * Day);
        host.Tap("Collect");
        Assert.Equal(before + 20 + 40 + 60, Coins);
    }

    [Fact]
    public void Thirty_days_pay_their_gifts_and_the_series_starts_again()
    {
        using var host = OpenMenu(("RainBow", 5));
        for (var day = 1; day <= 31; day++)
        {
            host.Restart(Day);
            host.Wait(0.5);
            // The tiles are numbered 1 to 30, so day 31 maps to (31 - 1) % 30 + 1 = 1.
            var tile = Scene.Get($"Day {(day - 1) % 30 + 1}");
            var window = tile.FindInParents<ScrollView>()!.Node;
            // The tile's centre may be off the window's centre by at most half the spare width,
            // plus 1 for rounding. The calendar must therefore have scrolled the whole tile into
            // view.
            Assert.InRange(MathF.Abs(window.ToLocal(tile.Position).X), 0, (window.Size.X - tile.Size.X) / 2 + 1);

            host.Tap("Collect");
            Assert.False(host.CanTap("Great!"));
            var teased = host.TryWaitUntil(() => Scene.AllOf<GiftDay>().Any(next => next.Node.Rotation != 0), 4);
            // After a gift is collected, the next tile wiggles, which shows as a rotation. After
            // day 30 there is no next tile in the series.
            Assert.Equal(day != 30, teased);
            host.Tap("close");
        }

        // Day n pays 20 * n coins, so 30 days make 20 * 465 = 9300, and day 31 pays 20 again as
        // the first gift of a new series.
        Assert.Equal(20 * (30 * 31 / 2) + 20, Coins);
        Assert.Equal([5 + 5, 4, 4, 1], ((string[])["RainBow", "ThreeBallShow", "Dragon", "ShowMoreWay"]).Select(Stock));

        static int Stock(string boost) => Prefs.GetInt(boost);
    }

    [Fact]
    public void A_day_that_begins_on_the_map_brings_its_gift_but_a_changed_device_clock_does_not()
    {
        // Two gifts count as taken, so the third is due: 60 coins and a RainBow.
        using var host = TestMap.Open(passed: 3, prepare: () => Prefs.SetInt("dailygift", 2));
        host.Wait(HeadStart.RoadSeconds);
        host.Tap("Daily");
        host.Tap("Collect");
        Assert.Equal(["RainBow +1", "Coins +60"], ShownAfterOpening());
        host.Tap("close");

        // Only the device clock moves here, so no gift may appear. PassTime below moves the real
        // time and brings it.
        host.SetDeviceClock(Clock.Device + Day);
        host.Wait(0.5);
        Assert.False(HasBadge("Daily"));

        host.PassTime(Day);
        host.Step();
        Assert.True(HasBadge("Daily"));
        host.Tap("Daily");
        host.Tap("Collect");
        Assert.Equal(["Coins +80"], ShownAfterOpening());

        List<string> ShownAfterOpening()
        {
            host.Wait(1);
            return RewardsShown();
        }
    }

    /// <summary>
    /// The same three taps are made at both levels. Only the gift code depends on reaching level
    /// 20.
    /// </summary>
    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void Each_social_button_pays_once_and_all_three_unlock_the_gift_code(int level, bool unlocked)
    {
        var links = new LinkSettings { MakerPage = "https://maker.example/", GroupPage = "https://group.example/" };
        using var host = new HeadlessHost(new() { Prefs = Profile(), Settings = new() { Links = links } });
        game_controller.current.current_level = level;
        host.Tap(Pages.FreeCoins);
        var code = Scene.FirstOf<daylygift>()!.giftcode_object;

        host.DoubleTap("Like");
        host.DoubleTap("Share");
        // Leaves the share dialog and opens the page afresh, so the code's visibility is judged on
        // a rebuilt state with two of three buttons used.
        host.TapEach("Cancel", "close", Pages.FreeCoins);
        Assert.False(code.IsActive);

        host.DoubleTap("Join");
        host.TapEach("close", Pages.FreeCoins);

        Assert.Equal((300, unlocked), (Coins, code.IsActive));
        // Exactly two links in this order: sharing opens none, and the double taps opened no page
        // twice.
        Assert.Equal([links.MakerPage, links.GroupPage], host.Shell.Links.Select(link => link.AbsoluteUri));

        host.Restart();
        host.Tap(Pages.FreeCoins);
        host.Wait(1);
        Assert.False(host.CanTap("Like") || host.CanTap("Share") || host.CanTap("Join"));
        host.Tap("Daily gift");
        Assert.Equal(Pages.DailyGift, CurrentPage);
    }

    [Fact]
    public void The_free_coins_badge_returns_when_the_video_s_wait_is_over()
    {
        using var host = OpenMenu();
        host.WaitForAds();
        host.Tap(Pages.FreeCoins);
        host.Tap(VideoOffers.CoinButton);
        host.WatchVideo();

        host.Restart();
        Assert.False(HasBadge(Pages.FreeCoins));
        host.Restart(Day);
        Assert.True(HasBadge(Pages.FreeCoins));
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData("text")]
    [InlineData(1e30f)]
    public void No_stored_value_breaks_a_page(object value)
    {
        string[] keys =
        [
            "dailygift", "PrevDay", "isGetGift", "likefb", "timeCountMission", "CountGifted_Mission", "GiftedAll2",
            "randomMission", "idMissionHard_", "dailyreward_IsClaim0", "timesSpin_", "timesWinLevel_", "achi.lastday",
            "cur.achi.Id:2", "level.achi:2", "cur.achi.Id:5", "level.achi:1", "reward_free", "nextspin",
        ];
        var prefs = PrefsData.Empty();
        // Each value goes into the store of its own type, so a key that the game reads as a number
        // may hold a float or text instead.
        foreach (var key in keys)
            _ = value switch
            {
                int number => prefs.Ints.TryAdd(key, number),
                float number => prefs.Floats.TryAdd(key, number),
                _ => prefs.Texts.TryAdd(key, $"{value}"),
            };
        using var host = new HeadlessHost(new() { Prefs = prefs });

        host.Tap("Collect");
        // Whatever was stored, collecting must leave a count of one gift taken, as for a new
        // series.
        Assert.Equal(1, Prefs.GetInt("dailygift"));
        host.Wait(3);
        foreach (var button in (string[])["Missions", "Trophies", Pages.FreeCoins])
        {
            // Closes the page left open by the step before, first the calendar and then each page
            // in turn, so that the next button can be reached.
            host.Tap("close");
            host.Tap(button);
            host.Wait(0.5);
            // Drawing is part of the check, since a bad value may break a page only when it is
            // rendered.
            host.Draw();
            Assert.NotEqual(Pages.Default, CurrentPage);
        }
    }
}
