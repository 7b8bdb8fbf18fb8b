namespace Brindlepop.Game.Screens;

/// <summary>Resets the day's ad clicks when the menu opens on a new day.</summary>
public sealed class DetectFistTime : Component
{
    public void ResetNewDay()
    {
        if (detectFistStarttoday(PrefKeys.LastDay))
            Prefs.SetInt(PrefKeys.AdClicksToday, 0);
    }

    /// <summary>True the first time on a day that it is asked about that key.</summary>
    public bool detectFistStarttoday(string str)
    {
        var today = Clock.Device.DayOfYear;
        if (Prefs.GetInt(str) == today)
            return false;

        Prefs.SetInt(str, today);
        return true;
    }

    /// <summary>The very first start needs nothing of its own.</summary>
    public void detectFistStart() { }

    protected override void OnWake() => ResetNewDay();
}
