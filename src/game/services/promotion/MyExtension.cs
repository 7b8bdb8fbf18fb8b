namespace Brindlepop.Game.Services;

/// <summary>The cross-promotion's small helpers.</summary>
public static class MyExtension
{
    /// <summary>An app about which the device cannot be asked counts as not installed.</summary>
    public static bool IsAppInstalled(string package)
    {
        try
        {
            Log.Info(" ********LaunchOtherApp ");
            return App.Services.InstalledApps.CanLaunch(package);
        }
        catch (Exception exception)
        {
            Log.Error("exception" + exception.Message);
            return false;
        }
    }

    /// <summary>Shuffles in place with a generator of its own, which leaves the game's randomness alone.</summary>
    public static void Shuffle1<T>(this IList<T> list)
    {
        var random = new Random(Clock.Device.Ticks.GetHashCode());
        for (var n = list.Count; n > 1; n--)
        {
            var k = random.Next(n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }
}
