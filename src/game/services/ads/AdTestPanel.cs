namespace Brindlepop.Game.Services;

/// <summary>The four buttons of a developer's panel for trying the ads out. No scene of the game has one.</summary>
public sealed class AdTestPanel(Node interstitialClosed, Node videoWatched, Node videoNotWatched) : Component
{
    public void ShowBanner() => API.Ins.ShowBanner();

    public void HideBanner() => API.Ins.HideBanner();

    public void ShowInterstitial() => API.Ins.ShowInterstitial(AdPlaces.Test, () => interstitialClosed.SetActive(true));

    public void ShowRewardedVideo() =>
        API.Ins.ShowRewardedVideo(AdPlaces.Test, watched => (watched ? videoWatched : videoNotWatched).SetActive(true));
}
