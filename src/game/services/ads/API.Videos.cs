namespace Brindlepop.Game.Services;

public sealed partial class API
{
    IAd? rewardedVideo;
    Action<bool>? OnCompleteMethod;
    bool isOpeningVideo;
    int currentRetryRewardedVideo;

    /// <summary>The video has not been watched to the end yet, so closing it calls back false.</summary>
    bool triggerCompleteMethod;

    /// <summary>How often a video that failed to load is asked for again.</summary>
    public int maxRetryCount { get; init; } = 1;

    public bool IsRewardVideoAvailable() => IsMainVideoLoaded() || EngineAds.IsReady(IEngineAdService.RewardedVideo);

    public bool IsMainVideoLoaded() => IsLoaded(rewardedVideo);

    /// <summary>
    /// Shows a rewarded video and, a frame after its end, tells the callback whether it was watched. When no network
    /// has one, it calls back false at once and returns false.
    /// </summary>
    public bool ShowRewardedVideo(string location, Action<bool> callback)
    {
        (OnCompleteMethod, triggerCompleteMethod) = (callback, true);
        var ad = new FullScreenAd(VideoKind, rewardedVideo, IEngineAdService.RewardedVideo);
        var rotation = Info.AdNetworkCallNumsVideo;
        if (ShowFromAnyNetwork(ad, location, rotation, ref curCallNetworkTypeVideo, ref curCallNumVideo))
            return true;

        CompleteVideo(watched: false);
        return false;
    }

    /// <summary>Loads the main network's next rewarded video.</summary>
    public void RequestRewardBasedVideo()
    {
        if (!CanRequestVideo() || !Info.IsUseAdmob)
            return;

        if (rewardedVideo is { IsLoaded: false })
            rewardedVideo.Load(Info.ID_REWARD.CheckCorrect());
        else
            Log.Info("The rewarded video is missing or has loaded already.");
    }

    void OnVideoEvent(AdEvent happened)
    {
        switch (happened)
        {
            case AdEvent.Rewarded or AdEvent.Closed:
                var watched = happened == AdEvent.Rewarded;
                triggerCompleteMethod &= !watched;
                isOpeningVideo = false;
                RequestRewardBasedVideo();
                if (watched || triggerCompleteMethod)
                    Run(CallBackAfterVideo(watched));
                break;
            case AdEvent.Opening:
                isOpeningVideo = true;
                break;
            case AdEvent.LeavingApp when isOpeningVideo:
                CountClick(PrefKeys.VideoClicks, VideoKind, MainNetworkName);
                break;
            case AdEvent.Loaded:
                currentRetryRewardedVideo = 0;
                break;
            case AdEvent.FailedToLoad when currentRetryRewardedVideo < maxRetryCount:
                currentRetryRewardedVideo++;
                RequestRewardBasedVideo();
                break;
        }
    }

    Routine CallBackAfterVideo(bool watched)
    {
        yield return Wait.NextFrame;
        CompleteVideo(watched);
    }

    void CompleteVideo(bool watched)
    {
        var callback = OnCompleteMethod;
        OnCompleteMethod = null;
        callback?.Invoke(watched);
    }
}
