/*
 * Spins the prize wheel in a headless game and checks the result, the payout, the offers of free,
 * video and paid spins, and what survives a restart. OpenWheel starts a map with three levels
 * passed, optionally storing values first, and opens the page; StartSpin and Spin then press one
 * of the buttons. Payouts are compared through arrays: SetWealth gives a known start, With adds a
 * row of Gains, and Wealth reads the actual state, all three in the same column order.
 */
using Brindlepop.Desktop;
using static Brindlepop.Game.Scenes.WheelPages;
using static Brindlepop.Game.Tests.TestMap;

namespace Brindlepop.Game.Tests;

public class WheelTests
{
    /// <summary>What each prize adds to <see cref="Wealth"/> for a player with two lives.</summary>
    static readonly int[][] Gains =
    [
        [0, 0, 1, 0, 0], [100, 0, 0, 0, 0], [0, 3, 0, 0, 0], [0, 0, 0, 1, 0], [200, 0, 0, 0, 0], [0, 0, 0, 0, 1],
        [300, 0, 0, 0, 0],
    ];

    /// <summary>
    /// Searched for at each use, so a test that restarts the game gets the wheel of the new run.
    /// </summary>
    static PrizeWheel Wheel => Scene.Get("Canvas").FindInBranch<PrizeWheel>()!;

    static int[] Wealth =>
    [
        InitScript.Instance.Gems, InitScript.Lifes, InitScript.StockOf(BoostType.Dragon),
        InitScript.StockOf(BoostType.RainBow), InitScript.StockOf(BoostType.ThreeBallShow),
    ];

    [Fact]
    public void Every_prize_is_the_slice_under_the_pointer_and_is_shown_and_paid()
    {
        using var host = OpenWheel();
        for (var prize = 0; prize < Gains.Length; prize++)
        {
            // Coins and lives are set back for each prize but boosts pile up, so the starting
            // point has to be read again each round.
            var before = SetWealth(coins: 500);
            host.Sound.Played.Clear();

            Wheel.StartSpinning(prize);
            var mostBent = 0f;
            // Steps the game by hand to catch the pointer's furthest bend, which is a negative
            // rotation, while the wheel turns.
            for (; Wheel.mIsPlaying; host.Step())
                mostBent = MathF.Min(mostBent, Wheel._Selector!.Rotation);
            host.Wait(1);

            var slices = Wheel.mRewards.Cast<PrizeWheel_Reward>();
            // The pointer sits at the top here, so the slice under it is the one whose content is
            // highest.
            Assert.Same(Wheel.mRewards[prize], slices.MaxBy(slice => slice._Content.Position.Y));
            Assert.Contains(Wheel.mRewards[prize].Node.Name, host.VisibleTexts());
            Assert.Equal(With(before, prize), Wealth);
            Assert.Equal(prize + 1, ConfigManager.instance.TimesSpin);
            Assert.InRange(-mostBent, 20, 60);
            Assert.Equal(0, Wheel._Selector!.Rotation, tolerance: 1f);
            Assert.InRange(host.Sound.Played.Count(sound => sound.Contains("wheel_tick")), 10, 42);
            Assert.Single(host.Sound.Played, sound => sound.Contains("wheel_prize"));
            host.WaitUntil(() => !Wheel.PopupItem.IsActive, 2.6);
        }
    }

    [Theory]
    [InlineData(SelectorDirection.right, false, false)]
    [InlineData(SelectorDirection.left, true, false)]
    [InlineData(SelectorDirection.bottom, true, true)]
    public void The_pointer_finds_the_prize_wherever_it_sits_and_whichever_part_turns(
        SelectorDirection side, bool circles, bool inCenter)
    {
        using var host = OpenWheel();
        (Wheel._SelectorDirection, Wheel._RotateSelector, Wheel._AnchorSelectorToCenter) = (side, circles, inCenter);
        // The layout fields take effect through SetupGame, so it must run after they change and
        // before the spin.
        Wheel.SetupGame();

        Wheel.StartSpinning(3);
        host.WaitUntil(() => !Wheel.mIsPlaying);

        // The aim is the direction from the wheel's centre to the pointer. A pointer in the centre
        // has no offset to use, so its downward direction is turned by its rotation instead. The
        // slice lying furthest along the aim is the one pointed at.
        var aim = inCenter ? -Vector2.UnitY.Turned(Wheel._Selector!.Rotation) : Wheel._Selector!.LocalPosition;
        var slices = Wheel.mRewards.Cast<PrizeWheel_Reward>();
        Assert.Same(Wheel.mRewards[3], slices.MaxBy(slice => Vector2.Dot(slice._Content.Position, aim)));
    }

    [Fact]
    public void Prizes_come_by_weight_and_an_entry_without_weight_or_hidden_never_does()
    {
        using var host = OpenWheel();
        var (hidden, weightless) = (Wheel.mRewards[6], Wheel.mRewards[0]);
        hidden.Node.SetActive(false);
        Wheel.SetRewardPriority(weightless.Node.Name, 0);
        // Hiding an entry or changing its weight counts only once the wheel is set up again.
        Wheel.SetupGame();

        var drawn = Enumerable.Range(0, 10_000).Select(_ => Wheel.GetRandomElement().Index).CountBy(index => index);

        var total = Wheel.mRewards.Sum(reward => reward.Probability);
        Assert.Equal((5, 5), (Wheel.mRewards.Except([hidden, weightless]).Count(), drawn.Count()));
        // With 10,000 draws the standard deviation of a share is at most 0.005, so the tolerance
        // of 0.02 is at least four deviations wide and chance should hardly ever fail the test.
        Assert.All(drawn, each => Assert.Equal(Wheel.mRewards[each.Key].Probability / total, each.Value / 1e4, 0.02));
    }

    [Fact]
    public void A_free_spin_is_followed_by_cycles_of_two_video_spins_with_a_wait_between_them()
    {
        using var host = OpenWheel();
        Spin(host, FreeSpin);
        for (var cycle = 0; cycle < 2; cycle++)
        {
            host.Tap(VideoSpin);
            // A skipped video must neither start a spin nor use one up: two full video spins still
            // follow.
            host.SkipVideo();
            Assert.False(Wheel.mIsPlaying);
            Spin(host, VideoSpin);
            Spin(host, VideoSpin);
            Assert.Contains("Next time: 30:56", host.VisibleTexts());
            Assert.False(host.CanTap(VideoSpin));

            // The wait goes on behind a shut page.
            host.Tap("close");
            host.Wait(1);
            // Of the 30:56 on the label, one second passes in the wait above and 30:50 here, which
            // leaves about five seconds for the button to come back within seven.
            host.PassTime(TimeSpan.FromSeconds(30 * 60 + 50));
            host.Tap(RailButton);
            host.WaitUntil(() => host.CanTap(VideoSpin), 7);
        }

        Assert.Equal(5, ConfigManager.instance.TimesSpin);
    }

    /// <summary>
    /// The minutes count back from now, so -10 means that the wait has ten minutes to run. Video
    /// spins are offered from the end of the wait until a day has passed, then the free spin. A
    /// date fifty years ahead gives the free spin too, instead of a wait of that length.
    /// </summary>
    [Theory]
    [InlineData(-10, null)]
    [InlineData(1, VideoSpin)]
    [InlineData(23 * 60, VideoSpin)]
    [InlineData(24 * 60, FreeSpin)]
    [InlineData(-50 * 365 * 24 * 60, FreeSpin)]
    public void The_spin_on_offer_follows_the_time_since_the_cycle_opened_and_outlasts_a_paid_one(
        int minutes, string? offer)
    {
        using var host = OpenWheel(() => StoredDate.Write(PrefKeys.NextSpin, Clock.Trusted.AddMinutes(-minutes)));
        Assert.Equal(offer, EarnedSpin(host));

        SetWealth(coins: 250);
        Spin(host, PaidSpin);

        Assert.Equal(offer, EarnedSpin(host));
        // With ten minutes left at the start, the label must read nine minutes and some seconds
        // after the paid spin, so paying neither restarts the wait nor ends it.
        Assert.Equal(offer == null, host.VisibleTexts().Any(text => text.StartsWith("Next time: 09:")));
    }

    /// <summary>
    /// The last digit of the seconds is left open, which allows for the few seconds that opening
    /// the page takes. Hours appear only when there are any.
    /// </summary>
    [Theory]
    [InlineData(10, "Next time: 09:5")]
    [InlineData(90, "Next time: 01:29:5")]
    public void The_wait_for_video_spins_counts_down_all_its_hours(int minutesLeft, string label)
    {
        using var host = OpenWheel(() => StoredDate.Write(PrefKeys.NextSpin, Clock.Trusted.AddMinutes(minutesLeft)));

        Assert.Contains(host.VisibleTexts(), text => text.StartsWith(label, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(SceneNames.Map, 250)]
    [InlineData(SceneNames.Menu, 1)]
    public void A_paid_spin_needs_its_full_price_and_the_way_back_stays_open(string scene, int price)
    {
        using var host = scene == SceneNames.Map ? Open(passed: 3) : new HeadlessHost();
        host.Tap(RailButton);
        // One coin short must open the NoCoin page and take nothing; the exact price must go
        // through and leave zero.
        InitScript.Instance.Gems = price - 1;

        host.Tap(PaidSpin);
        Assert.Equal((price - 1, Pages.NoCoin), (InitScript.Instance.Gems, CurrentPage));

        host.Tap("close");
        InitScript.Instance.Gems = price;
        host.Tap(PaidSpin);
        Assert.Equal((0, true), (InitScript.Instance.Gems, Wheel.mIsPlaying));

        host.WaitUntil(() => !Wheel.mIsPlaying);
        host.Tap("close");
        host.Tap("Shop");
        Assert.Equal(Pages.GemsShop, CurrentPage);

        // The page was shut on its prize popup, which must not be left over the buttons.
        host.Tap("close");
        host.Tap(RailButton);
        host.Tap(FreeSpin);
    }

    [Fact]
    public void Nothing_disturbs_a_spin_not_a_second_tap_nor_the_focus_nor_the_end_of_the_wait()
    {
        // The wait ends after four seconds, in the middle of the spin, so the video offer falls
        // due while the wheel turns.
        using var host = OpenWheel(() => StoredDate.Write(PrefKeys.NextSpin, Clock.Trusted.AddSeconds(4)));
        var before = SetWealth(coins: 1000);
        // The position is kept because the button takes no taps during the spin, and the loop has
        // to tap the same place.
        var paid = host.FindControl(PaidSpin)!.Node.Position;

        host.Tap(paid);
        // The loop has no step of its own; time moves on through the calls to the host. The spin
        // may therefore end at the last tap, and closePopup is called only if it has not, since it
        // would then really shut the page.
        while (Wheel.mIsPlaying)
        {
            MapFace.current.PaytoLukyWheel();
            Wheel.StartSpinning();
            host.SetFocus(false);
            host.SetFocus(true);
            Assert.Empty(host.TappableControls());
            host.Tap(paid);
            if (Wheel.mIsPlaying)
                Wheel.closePopup();
        }

        host.Wait(4);
        // The price is taken off once, although the loop tries to pay again in each round.
        before[0] -= MapFace.SpinPrice;
        Assert.Equal(With(before, Wheel.id_result), Wealth);
        Assert.Equal((1, VideoSpin), (ConfigManager.instance.TimesSpin, EarnedSpin(host)));
        host.Tap("close");
        Assert.Equal(Pages.Default, CurrentPage);
    }

    [Theory]
    [InlineData(PaidSpin, 0.0, true)]
    [InlineData(PaidSpin, 2.0, false)]
    [InlineData(PaidSpin, 6.0, true)]
    [InlineData(FreeSpin, 0.0, true)]
    [InlineData(VideoSpin, 2.0, true)]
    public void A_spin_that_the_end_of_the_run_cuts_short_is_paid_once(string button, double seconds, bool killed)
    {
        using var host = OpenWheel();
        // The free spin and the first video spin are used up beforehand, so the one cut short is
        // the second of its cycle and nothing is on offer after it.
        if (button == VideoSpin)
        {
            Spin(host, FreeSpin);
            Spin(host, VideoSpin);
        }

        var (before, spins) = (SetWealth(coins: 1000), ConfigManager.instance.TimesSpin);
        before[0] -= button == PaidSpin ? MapFace.SpinPrice : 0;
        StartSpin(host, button);
        // The prize is read from the saved prefs straight after the start, so it must be drawn and
        // stored before the wheel stops.
        var prize = host.SavedPrefs.Ints[PrefKeys.OwedPrize];
        host.Wait(seconds);

        // Both runs are compared with the same total: the prize must be there after the first and
        // must not be added again in the second.
        for (var run = 0; run < 2; run++)
        {
            (killed ? host.Kill : (Action<TimeSpan>)host.Restart)(TimeSpan.FromSeconds(5));
            host.Step(2);
            Assert.Equal(With(before, prize), Wealth);
            Assert.Equal(spins + 1, ConfigManager.instance.TimesSpin);
        }

        ShowWheel(host);
        Assert.Equal(button switch { PaidSpin => FreeSpin, FreeSpin => VideoSpin, _ => null }, EarnedSpin(host));
    }

    /// <summary>
    /// 7 is the first index past the seven prizes. The float and the text put a value of the wrong
    /// type under both keys.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(int.MinValue)]
    [InlineData(2.5f)]
    [InlineData("soon")]
    public void Damaged_stored_values_pay_nothing_and_leave_the_wheel_working(object value)
    {
        using var host = OpenWheel(() =>
        {
            foreach (var key in new[] { PrefKeys.OwedPrize, PrefKeys.NextSpin })
            {
                switch (value)
                {
                    case int number: Prefs.SetInt(key, number); break;
                    case float number: Prefs.SetFloat(key, number); break;
                    case string text: Prefs.SetText(key, text); break;
                }
            }
        });

        Spin(host, FreeSpin);

        // The free spin just made is the only one counted, so the damaged prize was not taken for
        // a spin still owed.
        Assert.Equal(1, ConfigManager.instance.TimesSpin);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_gift_behind_a_gate_opens_for_a_whole_video_on_the_boost_that_it_gave(bool watched)
    {
        using var host = Open(passed: 10, won: 10);
        host.WaitUntil(() => CurrentPage == Pages.Gift, 15);
        var before = Wealth;

        host.Tap(OpenGift);
        (watched ? host.WatchVideo : (Action)host.SkipVideo)();
        host.Wait(2);

        // The names follow the column order of Wealth. "coins" and "lives" only hold their places:
        // if the gift changed either one, the comparison with the visible texts would fail.
        string[] names = ["coins", "lives", "+1 Dragon", "+1 Rainbow", "+1 Super Swap"];
        var gained = names.Where((_, index) => Wealth[index] != before[index]);
        // The sum may rise by just one, so a watched video gives a single boost and a skipped one
        // gives nothing and leaves the gift ready to open.
        Assert.Equal(before.Sum() + (watched ? 1 : 0), Wealth.Sum());
        Assert.Equal(gained, host.VisibleTexts().Intersect(names));
        Assert.Equal((!watched, watched), (host.CanTap(OpenGift), host.CanTap("OK")));
        host.Tap(watched ? "OK" : "close");
        Assert.Equal(Pages.Default, CurrentPage);
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(5, false)]
    public void The_badge_shows_once_the_wait_is_over(int minutesLeft, bool shown)
    {
        using var host = Open(
            passed: 3, prepare: () => StoredDate.Write(PrefKeys.NextSpin, Clock.Trusted.AddMinutes(minutesLeft)));
        host.Step(2);

        Assert.Equal(shown, TestRewards.HasBadge(RailButton));
    }

    static HeadlessHost OpenWheel(Action? prepare = null)
    {
        var host = Open(passed: 3, prepare: prepare);
        ShowWheel(host);
        return host;
    }

    static void ShowWheel(HeadlessHost host)
    {
        host.Tap(RailButton);
        host.Wait(0.5);
    }

    static void StartSpin(HeadlessHost host, string button)
    {
        host.Tap(button);
        if (button == VideoSpin)
            host.WatchVideo();
        Assert.True(Wheel.mIsPlaying);
    }

    static void Spin(HeadlessHost host, string button)
    {
        StartSpin(host, button);
        // Waits for the prize popup to go as well as the wheel, so that the page's buttons can be
        // tapped again.
        host.WaitUntil(() => !Wheel.mIsPlaying && !Wheel.PopupItem.IsActive, 12);
    }

    /// <summary>
    /// Gives null while neither spin is on offer, and throws if both are, so a test using it also
    /// checks that they exclude each other.
    /// </summary>
    static string? EarnedSpin(HeadlessHost host) => new[] { FreeSpin, VideoSpin }.SingleOrDefault(host.CanTap);

    /// <summary>
    /// Fills the lives and spends three, which leaves the two lives that Gains is written for.
    /// Boost stocks are not touched.
    /// </summary>
    static int[] SetWealth(int coins)
    {
        InitScript.Instance.Gems = coins;
        InitScript.Instance.RestoreLifes();
        InitScript.Instance.SpendLife(3);
        return Wealth;
    }

    /// <summary>
    /// Builds a new array and leaves the given one as it was. For example, 500 coins and two lives
    /// with prize 4 become 700 coins and two lives.
    /// </summary>
    static int[] With(int[] wealth, int prize) => [.. wealth.Zip(Gains[prize], (had, gain) => had + gain)];
}
