/*
 * Checks coins, lives, boost stocks and the life countdown against a headless game whose stored
 * preferences the tests control. A test creates a host, optionally with prepared preferences, acts
 * through InitScript or the current game_controller, and reads the result from their members, from
 * Prefs or from the visible texts. Those objects are reached through statics, so the host has to
 * exist before they are touched.
 */
using Brindlepop.Desktop;
using static Brindlepop.Game.Core.BoostType;

namespace Brindlepop.Game.Tests;

public class EconomyTests
{
    /// <summary>
    /// The date on which a default host starts, so an exit date stored relative to it gives an
    /// exact absence.
    /// </summary>
    static readonly DateTime Now = new HeadlessOptions().StartDate;

    /// <summary>
    /// Looked up at each use, so it follows the instance of the host that is running; a stored
    /// reference would not.
    /// </summary>
    static InitScript Economy => InitScript.Instance;

    [Fact]
    public void Only_the_first_launch_gives_coins_and_lives()
    {
        using var host = new HeadlessHost();
        host.Step();
        Assert.Equal((50, 5), (Economy.Gems, InitScript.Lifes));
        Assert.Contains("FULL", host.VisibleTexts());

        Economy.SpendGems(20);
        Economy.SpendLife(1);
        host.Step();
        host.Kill();

        Assert.Equal((30, 4), (Economy.Gems, InitScript.Lifes));
    }

    [Fact]
    public void No_grant_lowers_a_stock()
    {
        using var host = new HeadlessHost();

        // Stored behind the economy's back, which leaves its mirrors stale.
        foreach (var boost in (BoostType[])[Dragon, RainBow, LockDead])
            Prefs.SetInt(PrefKeys.Stock(boost), 7);
        Economy.LuckyWheelResult(0);
        Economy.AddBoost(RainBow, 3);
        Economy.BuyBoost(LockDead, 1, price: 20);
        Economy.AddBoost(TenBallsBoost, 3);

        // The grants must build on the stored 7, not on the stale mirror: 7 + 1 from the wheel, 7
        // + 3 and 7 + 1. Ten-ball boosts stay at zero, and 50 coins less 20 leave 30.
        Assert.Equal((8, 10, 8, 0), (Economy.dragon, Economy.rainbow, Economy.LockDead, Economy.TenBallsBoost));
        Assert.Equal(30, Economy.Gems);
    }

    [Fact]
    public void Level_twelve_raises_its_eight_stocks_to_one_and_only_once()
    {
        using var host = new HeadlessHost();
        Economy.AddBoost(Dragon, 7);
        game_controller.current.current_level = 12;

        Scene.Open(SceneNames.Menu);
        // Listed in enum order. The stock of 7 stays, because stocks are raised to at least one
        // and not increased by one.
        Assert.Equal([0, 0, 1, 0, 0, 1, 1, 1, 1, 1, 7, 1], Enum.GetValues<BoostType>().Select(InitScript.StockOf));

        Economy.ChangeStock(RainBow, -1);
        Scene.Open(SceneNames.Menu);
        Assert.Equal(0, Economy.rainbow);
    }

    [Theory]
    [InlineData(500, 1, "01:40")]
    [InlineData(1000, 2, "08:20")]
    [InlineData(2500, 4, "13:20")]
    [InlineData(90_000, 5, "FULL")]
    [InlineData(-90_000, 1, "10:00")]
    public void Time_away_gives_a_life_for_every_full_wait_and_keeps_the_rest(int secondsAway, int lives, string shown)
    {
        // A full wait is 900 seconds. After 1000 seconds away, 600.5 earn the first life and 399.5
        // count towards the next, leaving 500.5, shown as 08:20. The spare half second keeps the
        // first step from changing the text. An exit date in the future earns nothing.
        using var host = OneLifeLeft(timer: 600.5f, StoredDate.Text(Now.AddSeconds(-secondsAway)));

        host.Step();

        Assert.Equal(lives, InitScript.Lifes);
        Assert.Contains(shown, host.VisibleTexts());
    }

    [Fact]
    public void An_absence_is_credited_once_however_the_game_is_left()
    {
        // 600 of the 1000 seconds earn a life and 400 run off the next 900, so 500 remain.
        // Crediting the absence again would change both numbers.
        using var host = OneLifeLeft(timer: 600, StoredDate.Text(Now.AddSeconds(-1000)));
        Action[] ways = [() => host.Kill(), () => host.Restart(), () => Scene.Open(SceneNames.Menu), LookAway];

        foreach (var leave in ways)
        {
            host.Step();
            leave();
            host.Step();
            Assert.Equal(2, InitScript.Lifes);
            Assert.Equal(500, InitScript.RestLifeTimer, tolerance: 2);
        }

        void LookAway()
        {
            host.SetFocus(false);
            host.SetFocus(true);
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("the day before yesterday")]
    [InlineData("01/01/0001 00:00:00")]
    public void A_date_that_cannot_be_read_counts_as_missing(string date)
    {
        // Taken at face value, the year 1 would fill up the lives; a missing date must leave life
        // and timer as stored.
        using var host = OneLifeLeft(timer: 600.5f, date);

        host.Step();

        Assert.Equal(1, InitScript.Lifes);
        Assert.Contains("10:00", host.VisibleTexts());
    }

    [Fact]
    public void The_countdown_gives_its_life_at_one_second_and_starts_anew()
    {
        using var host = OneLifeLeft(timer: 1.5f, StoredDate.Text(Now));
        host.Step();
        Assert.Contains("00:01", host.VisibleTexts());

        // From 1.5 the timer passes one second within 0.6; a life given only at zero would come
        // too late.
        host.WaitUntil(() => InitScript.Lifes == 2, 0.6);

        Assert.Contains("15:00", host.VisibleTexts());
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 5)]
    public void Loading_a_level_twice_at_once_costs_one_life_unless_lives_are_unlimited(bool unlimited, int lives)
    {
        using var host = new HeadlessHost();
        game_controller.current.UnLimitTime = unlimited;

        // No step runs between the two calls, so the second one arrives while the first load is
        // still under way.
        game_controller.current.LoadScene(SceneNames.Game);
        game_controller.current.LoadScene(SceneNames.Game);

        Assert.Equal(lives, InitScript.Lifes);
    }

    [Fact]
    public void The_controller_reads_progress_and_switches_and_carries_old_costume_keys_over()
    {
        var prefs = HeadStart.Passed(19);
        (prefs.Ints["Sound"], prefs.Ints["Skin_3"], prefs.Ints["Skin_1_10"]) = (-1, 1, 1);

        using var host = new HeadlessHost(new() { Prefs = prefs });

        var game = game_controller.current;
        Assert.Equal((19, 1, 19_000, 38), (game.level_active, game.gate_active, game.HighScore(), game.HighStar()));
        Assert.Equal((false, true), (game.sound, game.music));
        Assert.All((string[])["Skin_0_3", "Skin_1:3", "Skin_3:10"], key => Assert.Equal(1, Prefs.GetInt(key)));
    }

    static HeadlessHost OneLifeLeft(float timer, string dateOfExit)
    {
        // The launch mark keeps the host from treating this as a first launch, which would give
        // five lives. The caller disposes the host.
        var prefs = PrefsData.Empty();
        (prefs.Ints[PrefKeys.Launched], prefs.Ints[PrefKeys.Lives]) = (1, 1);
        (prefs.Floats[PrefKeys.LifeTimer], prefs.Texts[PrefKeys.DateOfExit]) = (timer, dateOfExit);
        return new(new() { Prefs = prefs });
    }
}
