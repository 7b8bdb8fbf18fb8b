using Brindlepop.Desktop;

namespace Brindlepop.Game.Tests;

/// <summary>Takes a player to where the shops are.</summary>
static class TestShop
{
    /// <summary>The map, where no calendar opens by itself, of a player with that many coins.</summary>
    public static HeadlessHost OnMap(int coins, Action<PrefsData>? stored = null, Settings? settings = null)
    {
        var prefs = PrefsData.Empty();
        (prefs.Ints[PrefKeys.Launched], prefs.Ints[PrefKeys.Coins], prefs.Ints[PrefKeys.Lives]) = (1, coins, 2);

        // With no level passed, the map would lead straight into the first.
        prefs.Ints[PrefKeys.Score(1)] = 1000;
        stored?.Invoke(prefs);
        var options = new HeadlessOptions { Prefs = prefs, Settings = settings ?? new(), Start = HeadStart.OnMap() };
        var host = new HeadlessHost(options);
        host.Wait(HeadStart.RoadSeconds);
        return host;
    }
}
