/*
 * Reports ad shows, ad clicks, level progress and item use to the attribution and analytics
 * services. The mediation calls in once a network's ad has been shown or a click counted, passing
 * the names declared here. Those names become part of the event texts, so changing one renames the
 * events.
 */
namespace Brindlepop.Game.Services;

public sealed partial class API
{
    /// <summary>The kinds of ad, as the events name them.</summary>
    public const string InterstitialKind = "Interstitial", VideoKind = "Video", BannerKind = "Banner";

    /// <summary>The two networks, as the events name them.</summary>
    public const string MainNetworkName = "Admob", EngineNetworkName = "Unity";

    /// <summary>Sends a named event to both analytics services.</summary>
    public void LogEvent(string name)
    {
        App.Services.HostedAnalytics.LogEvent(name);
        App.Services.EngineAnalytics.LogEvent(name);
    }

    public void OnAdShowLogEvent(string Location, string AdsType, string AdNetworkName)
    {
        App.Services.Attribution.AdViewed(AdsType, AdNetworkName, Location);
        LogEvent($"Show {AdNetworkName} {AdsType} Ads At{Location}");
    }

    public void OnAdClickLogEvent(string AdsType, string AdNetworkName, int numClick)
    {
        App.Services.Attribution.AdClicked(AdsType, AdNetworkName, ("NumClick", numClick));
        // The count is part of the name, so a third banner click logs "Click Admob Banner Ads,
        // Click Time 3".
        LogEvent($"Click {AdNetworkName} {AdsType} Ads, Click Time {numClick}");
    }

    public void OnLevelCompleteLogEvent(string levelName, double playDuration)
    {
        App.Services.Attribution.LevelCompleted(levelName, playDuration);
        LogEvent($"Level {levelName} Complete");
    }

    public void OnLevelStartLogEvent(string levelName)
    {
        // Attribution gets a start as a completion without duration, told apart by its prefix:
        // "StartLevel 7".
        App.Services.Attribution.LevelCompleted("StartLevel " + levelName);
        App.Services.HostedAnalytics.LogEvent(IAnalytics.LevelStart, (IAnalytics.LevelName, levelName));
    }

    public void OnUseItemLog(string ItemName) =>
        App.Services.HostedAnalytics.LogEvent("Use Item", ("Item Name", ItemName));
}
