namespace Brindlepop.Playtest;

/// <summary>Saved games as players of all sorts would have them.</summary>
static class Profiles
{
    const int LastLesson = LevelsVerb.LastLesson, LevelsPerGate = game_controller.LevelsPerGate;

    /// <summary>A fresh profile or an advanced one, rich or poor, often where the game does something new.</summary>
    public static PrefsData Any(Random random)
    {
        if (random.OneIn(8))
            return PrefsData.Empty();

        var last = LevelsVerb.LastLevel;
        var levels = random.Pick(
            random.Next(LastLesson),
            random.Next(LastLesson),
            random.Next(last),
            random.Next(last),
            random.Pick(GamePlay.LevelsWithoutOffer) - 1,
            random.Pick(GamePlay.shared_levels) - 1,
            random.Next(1, Chapters.Count) * LevelsPerGate - random.Next(2),
            last - random.Next(2));
        var prefs = HeadStart.Passed(levels, lastGateIsDue: true);
        prefs.Ints[PrefKeys.Launched] = 1;
        prefs.Ints[PrefKeys.Coins] = random.Pick(0, 300, 2000, 1_000_000);
        prefs.Ints[PrefKeys.Lives] = random.Pick(0, 1, InitScript.CapOfLife);
        foreach (var boost in Enum.GetValues<BoostType>().Where(boost => boost > BoostType.TenBallsBoost))
            prefs.Ints[PrefKeys.Stock(boost)] = random.Pick(0, 1, 20);
        prefs.Ints[PrefKeys.UserId] = random.Pick(0, game_controller.PayingUser, game_controller.FreeUser);
        return prefs;
    }
}
