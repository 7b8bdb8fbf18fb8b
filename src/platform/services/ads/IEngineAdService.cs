namespace Brindlepop.Platform.Services;

/// <summary>How a full-screen ad ended.</summary>
public enum AdOutcome
{
    Failed,
    Skipped,
    Finished,
}

/// <summary>The engine maker's ad service, which loads by itself and knows its ads by placement name.</summary>
public interface IEngineAdService
{
    const string Interstitial = "video", RewardedVideo = "rewardedVideo", Banner = "banner";

    /// <summary>The ad of that placement has ended.</summary>
    event Action<string, AdOutcome>? Ended;

    bool IsSupported { get; }
    bool IsInitialised { get; }

    void Initialise(string gameId);

    bool IsReady(string placement);

    void Show(string placement);

    /// <summary>Shows a banner at the bottom centre of the screen.</summary>
    void ShowBanner(string placement, Action clicked);

    void HideBanner();
}
