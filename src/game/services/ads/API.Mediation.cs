namespace Brindlepop.Game.Services;

// What interstitials and rewarded videos have in common: the choice of a network, and showing.
public sealed partial class API
{
    /// <summary>The rotations' cursors: the entry whose turn it is, and the ads that it has shown in a row.</summary>
    int curCallNetworkTypeFull, curCallNumFull, curCallNetworkTypeVideo, curCallNumVideo;

    /// <summary>
    /// Shows the ad of the network that the waterfall or the rotation chooses; false when none is ready.
    /// </summary>
    bool ShowFromAnyNetwork(
        FullScreenAd ad, string location, IReadOnlyList<AdNetworkCall> rotation, ref int entry, ref int shown)
    {
        if (Info.IsUseWaterFall)
            return Info.AdNetworkCalls.Any(network => TryShow(ad, network, location));

        if (entry >= rotation.Count)
            (entry, shown) = (0, 0);
        for (var tries = 0; tries < rotation.Count; tries++)
        {
            var showing = TryShow(ad, rotation[entry].type, location);
            if (!showing || ++shown >= rotation[entry].numShow)
                (entry, shown) = ((entry + 1) % rotation.Count, 0);
            if (showing)
                return true;
        }

        return false;
    }

    bool TryShow(FullScreenAd ad, AdNetworkType network, string location)
    {
        var isMain = network == AdNetworkType.MAIN_ADS;
        var ready = isMain
            ? IsLoaded(ad.OfMainNetwork)
            : network == AdNetworkType.ENGINE_ADS && Info.IsUseUnityAds && EngineAds.IsReady(ad.EnginePlacement);
        if (!ready)
            return false;

        IsAdsLeaveApp = true;
        if (isMain)
            ad.OfMainNetwork!.Show();
        else
            EngineAds.Show(ad.EnginePlacement);
        OnAdShowLogEvent(location, ad.Kind, isMain ? MainNetworkName : EngineNetworkName);
        return true;
    }

    bool IsLoaded(IAd? ad) => Info.IsUseAdmob && ad is { IsLoaded: true };

    void CountClick(string counter, string kind, string network)
    {
        IsAdsLeaveApp = true;
        OnAdClickLogEvent(kind, network, Prefs.AddInt(counter, 1));
    }

    void OnEngineAdEnded(string placement, AdOutcome outcome)
    {
        if (outcome == AdOutcome.Failed)
            return;

        if (placement == IEngineAdService.Interstitial)
        {
            RequestInterstitial();
            Run(CallBackAfterInterstitial());
        }
        else if (placement == IEngineAdService.RewardedVideo)
        {
            Log.Info($"The engine's rewarded video ended: {outcome}");
            RequestRewardBasedVideo();
            Run(CallBackAfterVideo(watched: outcome == AdOutcome.Finished));
        }
    }

    /// <summary>A kind of ad as the events name it, and as each network has it.</summary>
    readonly record struct FullScreenAd(string Kind, IAd? OfMainNetwork, string EnginePlacement);
}
