using Brindlepop.Desktop;

namespace Brindlepop.Game.Tests;

/// <summary>Opens the map as a player with some progress finds it.</summary>
static class TestMap
{
    public static HeadlessHost Open(
        int passed, int won = 0, int lost = 0, (int Width, int Height)? screen = null, Action? prepare = null)
    {
        var (width, height) = screen ?? (1080, 1920);
        return new(new()
        {
            Prefs = HeadStart.Passed(passed, lastGateIsDue: won == passed),
            Settings = new() { Links = new() { Store = "https://store.example" } },
            ScreenWidth = width,
            ScreenHeight = height,
            Start = HeadStart.OnMap(won, lost, prepare),
        });
    }

    /// <summary>The map at rest, of a player with two lives and that many coins.</summary>
    public static HeadlessHost WithCoins(int coins, Action<PrefsData>? stored = null, Settings? settings = null)
    {
        var prefs = HeadStart.Passed(1);
        (prefs.Ints[PrefKeys.Launched], prefs.Ints[PrefKeys.Coins], prefs.Ints[PrefKeys.Lives]) = (1, coins, 2);
        stored?.Invoke(prefs);
        var host = new HeadlessHost(new() { Prefs = prefs, Settings = settings ?? new(), Start = HeadStart.OnMap() });
        host.Wait(HeadStart.RoadSeconds);
        return host;
    }

    public static Level ButtonOf(int level) => MapFace.current.GroupsLevel[level - 1];
}
