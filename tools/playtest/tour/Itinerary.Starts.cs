namespace Brindlepop.Playtest;

// The places from which the stops are reached.
public static partial class Itinerary
{
    /// <summary>It has no lesson, so nothing but the offer of more balls lies over its board.</summary>
    const int PlainLevel = 19;

    /// <summary>Someone who has played for a while, and has had today's gift.</summary>
    static HeadlessOptions Regular(int passed = LevelsPassed)
    {
        var options = new HeadlessOptions { Prefs = HeadStart.Passed(passed), Settings = Neighbourhood.Settings };
        (string, int)[] stored =
        [
            (PrefKeys.Launched, 1), (PrefKeys.Coins, 4250), (PrefKeys.Lives, 3), (PrefKeys.GiftsTaken, 4),
            (PrefKeys.LastGiftDay, DailyGift.DayNumber(options.StartDate)), (PrefKeys.Stock(BoostType.RainBow), 3),
            (PrefKeys.AchievementCount(Achievement.Babies), 120), (PrefKeys.AchievementCount(Achievement.Balls), 640),
            (PrefKeys.MissionsClaimed, 2), (PrefKeys.PlayTime, 1000),
        ];
        foreach (var (key, value) in stored)
            options.Prefs.Ints[key] = value;
        return options;
    }

    static HeadlessHost FirstStart(Tourist tourist) => Settled(tourist.Start(new()));

    static HeadlessHost Menu(Tourist tourist) => Settled(tourist.Start(Regular()));

    static HeadlessHost MenuWithAds(Tourist tourist) => Settled(tourist.Start(Regular() with
    {
        Settings = new() { Ads = new() { Banners = true, Interstitials = true } },
    }));

    static Func<Tourist, HeadlessHost> Map(int passed = LevelsPassed) => tourist =>
        Settled(tourist.Start(Regular(passed) with { Start = HeadStart.OnMap() }), HeadStart.RoadSeconds);

    /// <summary>Back on the map from the last level passed, which stays the level chosen.</summary>
    static HeadlessHost MapAfterALevel(Tourist tourist)
    {
        var start = HeadStart.OnMap(prepare: () => game_controller.current.current_level = LevelsPassed);
        return Settled(tourist.Start(Regular() with { Start = start }), HeadStart.RoadSeconds);
    }

    static HeadlessHost MapWithoutFriends(Tourist tourist) =>
        Settled(tourist.Start(Regular() with { Start = HeadStart.OnMap(), Settings = new() }), HeadStart.RoadSeconds);

    static HeadlessHost LevelStart(Tourist tourist, int level, LevelFile? board = null) =>
        tourist.Start(Regular(level - 1) with { Start = LevelRun.StartIn(level, board?.ToXml()) });

    static HeadlessHost Playing(Tourist tourist) => Playing(tourist, PlainLevel);

    static HeadlessHost Playing(Tourist tourist, int level, LevelFile? board = null)
    {
        var host = LevelStart(tourist, level, board);
        host.SkipLevelPrompt();
        return host;
    }

    /// <summary>In the tallest of the costumes, which is the one that might run into something.</summary>
    static HeadlessHost PlayingInCostume(Tourist tourist)
    {
        var host = LevelStart(tourist, PlainLevel);
        (SkinData.main.NumbChar, SkinData.main.NumbFashion) = (SkinData.Blue, SkinData.length_blue - 1);
        SkinData.main.SaveSkinData();
        host.Restart();
        host.SkipLevelPrompt();
        return host;
    }

    static HeadlessHost Settled(HeadlessHost host, double seconds = 0.5)
    {
        host.Wait(seconds);
        return host;
    }
}
