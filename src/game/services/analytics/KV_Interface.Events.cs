namespace Brindlepop.Game.Services;

// The game's events end here. Named events go to the analytics' event file; the others are only counted or named.
public sealed partial class KV_Interface
{
    static readonly int[] Milestones = [3, 5, 10, 15, 20], NamedSessions = [5, 7, 10, 15, 20];

    public void LogEvtString(string text) => App.Services.HostedAnalytics.LogEvent(text);

    public void LogEvtLevel(int level) { }

    public string LogDailyGift(int day) => $"AW_DailyGift_{day}";

    public string? LogSession(int count) => NamedSessions.Contains(count) ? $"AW_Session_{count}" : null;

    public string LogWinLevel(int level) => $"AW_WinLevel_{level}";

    public string LogIAP_Price(double value) => FormattableString.Invariant($"AW_IAP_Price_{value}");

    public string LogIAP_level(int level) => $"AW_IAP_Level_{level}";

    /// <summary>Counts a watched video.</summary>
    public void FireEventShowRewardAds() => Count(PrefKeys.VideosWatched, PrefKeys.VideoMilestone);

    /// <summary>Counts an interstitial request.</summary>
    public void FireEventShowInterAds() =>
        Log.Info("inter: " + Count(PrefKeys.InterstitialsCounted, PrefKeys.InterstitialMilestone));

    /// <summary>Only counts; interstitials are shown by <see cref="API.ShowAdsInterstitial"/>.</summary>
    public void ShowInterstitialAd()
    {
        if (!PartnerControl.instance.remove_ad
            && Prefs.GetInt(PrefKeys.OpenLevel) >= KV_Remote.current.Numb_Level_ToShowAds)
            FireEventShowInterAds();
    }

    /// <summary>Raises a stored counter and sets the flag of every milestone that it has reached.</summary>
    static int Count(string counter, Func<int, string> milestoneFlag)
    {
        var count = Prefs.AddInt(counter, 1);
        for (var i = 0; i < Milestones.Length && count >= Milestones[i]; i++)
            Prefs.SetInt(milestoneFlag(i + 1), 1);
        return count;
    }
}
