/*
 * Shows and hides a banner, from the main network when the ad record uses it, and from the
 * engine's ad service when it does not or when the main banner fails to load. ShowBanner shows the
 * view it holds or requests a new one, whose events then arrive in OnBannerEvent. Clicks on both
 * networks' banners raise one counter, and once that reaches the record's limit no banner is
 * requested.
 */
namespace Brindlepop.Game.Services;

public sealed partial class API
{
    IBannerAd? bannerView;
    bool bannerLoaded, isOpeningBanner;

    /// <summary>The banner shows as soon as the ads have started.</summary>
    public bool isStartBanner { get; init; }

    public void ShowBanner()
    {
        if (!CanShowAds() || !CanRequestBanner())
            return;

        if (!Info.IsUseAdmob)
        {
            LoadFacebookBanner();
            return;
        }

        bannerLoaded = bannerView != null;
        if (bannerView == null)
            RequestBanner();
        else
            bannerView.Show();
    }

    public void HideBanner()
    {
        // A view marked as loaded is kept for the next ShowBanner; any other is destroyed, so that
        // the next call requests a fresh one.
        if (Info.IsUseAdmob && bannerLoaded)
            bannerView?.Hide();
        else if (Info.IsUseAdmob)
            DestroyBannerView();

        // A banner that still waits for its service must not turn up afterwards.
        StopRoutine(nameof(ShowEngineBanner));
        if (Info.IsUseUnityBanner)
            EngineAds.HideBanner();
    }

    /// <summary>Loads a new banner of the main network.</summary>
    public void RequestBanner()
    {
        if (!CanRequestBanner())
            return;

        DestroyBannerView();
        bannerView = MainAds.CreateBanner(Info.bannerType switch
        {
            BannerType.Banner => BannerSize.Standard,
            BannerType.SmartBanner => BannerSize.Smart,
            _ => BannerSize.Adaptive,
        });
        bannerView.Reported += OnBannerEvent;
        bannerView.Load(Info.ID_BANNER.CheckCorrect());
    }

    /// <summary>Starts the banner of the engine's ad service.</summary>
    public void LoadFacebookBanner()
    {
        if (Info is { IsUseUnityAds: true, IsUseUnityBanner: true })
            Run(nameof(ShowEngineBanner));
    }

    /// <summary>
    /// Waits frame by frame for as long as the service has not started. It is run by name so that
    /// HideBanner can end the wait.
    /// </summary>
    Routine ShowEngineBanner()
    {
        while (!EngineAds.IsInitialised)
            yield return Wait.NextFrame;
        EngineAds.ShowBanner(
            IEngineAdService.Banner, () => CountClick(PrefKeys.BannerClicks, BannerKind, EngineNetworkName));
    }

    void DestroyBannerView()
    {
        bannerView?.Destroy();
        bannerView = null;
    }

    void OnBannerEvent(AdEvent happened)
    {
        switch (happened)
        {
            case AdEvent.Loaded:
                bannerLoaded = true;
                break;
            case AdEvent.FailedToLoad:
                bannerLoaded = false;
                LoadFacebookBanner();
                break;
            case AdEvent.Opening or AdEvent.Closed:
                isOpeningBanner = happened == AdEvent.Opening;
                break;
            case AdEvent.LeavingApp when isOpeningBanner:
                CountClick(PrefKeys.BannerClicks, BannerKind, MainNetworkName);
                // The click is counted first: with a limit of 3, the third click makes 3 < 3 false
                // and hides the banner.
                if (!CanRequestBanner())
                    HideBanner();
                break;
        }
    }
}
