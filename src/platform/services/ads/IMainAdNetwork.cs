namespace Brindlepop.Platform.Services;

/// <summary>What the main network reports about one of its ads, on the main thread.</summary>
public enum AdEvent
{
    Loaded,
    FailedToLoad,
    Opening,

    /// <summary>The ad was clicked.</summary>
    LeavingApp,

    /// <summary>A video was watched to the end. <see cref="Closed"/> follows.</summary>
    Rewarded,

    Closed,
}

/// <summary>The sizes of the main network's banner.</summary>
public enum BannerSize
{
    Standard,
    Smart,

    /// <summary>Anchored for the current orientation, at the screen's full width.</summary>
    Adaptive,
}

/// <summary>The main ad network, which hands out one object for each ad.</summary>
public interface IMainAdNetwork
{
    /// <summary>The one rewarded video, which is loaded anew after each showing.</summary>
    IAd RewardedVideo { get; }

    void Initialise(string appId);

    IAd CreateInterstitial();

    /// <summary>A banner at the bottom of the screen, which shows as soon as it has loaded.</summary>
    IBannerAd CreateBanner(BannerSize size);
}

/// <summary>An ad of the main network.</summary>
public interface IAd
{
    event Action<AdEvent>? Reported;

    bool IsLoaded { get; }

    void Load(string unitId);

    void Show();

    void Destroy();
}

/// <summary>An ad that stays on screen beside the game.</summary>
public interface IBannerAd : IAd
{
    void Hide();
}
