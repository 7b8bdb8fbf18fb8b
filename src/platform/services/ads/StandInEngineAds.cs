/*
 * Serves ads by placement name. Nothing is ready until Initialise has taken effect; after that the
 * settings and, for full-screen ads, a free screen decide. Show passes the card's outcome on
 * through Ended, while the banner's root is kept so that HideBanner can remove it.
 */
namespace Brindlepop.Platform.Services;

/// <summary>The engine maker's ad service, with placeholders for ads.</summary>
internal sealed class StandInEngineAds(AdSettings settings) : IEngineAdService
{
    const string Network = "Engine ad service";

    Node? banner;

    public event Action<string, AdOutcome>? Ended;

    public bool IsSupported => true;

    public bool IsInitialised { get; private set; }

    public void Initialise(string gameId) => App.Post(() => IsInitialised = true);

    /// <summary>
    /// An Empty supply makes each placement unready, but FailsToShow still reads as ready and fails
    /// only in Show.
    /// </summary>
    public bool IsReady(string placement) => IsInitialised && settings.Engine != AdSupply.Empty && placement switch
    {
        IEngineAdService.RewardedVideo => PlaceholderAd.CanShow,
        IEngineAdService.Interstitial => settings.Interstitials && PlaceholderAd.CanShow,
        IEngineAdService.Banner => settings.Banners,
        _ => false,
    };

    public void Show(string placement)
    {
        float? videoSeconds = placement == IEngineAdService.RewardedVideo ? settings.VideoSeconds : null;
        // Failure is posted, so that Ended comes after Show has returned.
        if (!IsReady(placement) || settings.Engine == AdSupply.FailsToShow)
            App.Post(() => Ended?.Invoke(placement, AdOutcome.Failed));
        else
            PlaceholderAd.Show(Network, videoSeconds, clicked: null, outcome => Ended?.Invoke(placement, outcome));
    }

    public void ShowBanner(string placement, Action clicked)
    {
        // The old strip goes even when no new one is ready.
        HideBanner();
        if (IsReady(placement))
            banner = PlaceholderBanner.Show(Network, BannerSize.Standard, clicked);
    }

    public void HideBanner() => banner.IfExists()?.RemoveNow();
}
