namespace Brindlepop.Game.Core;

public static partial class PrefKeys
{
    /// <summary>The ad record that was stored last, as JSON.</summary>
    public const string AdRecord = "APIInfo";

    public const string LastRefocusAd = "LastTimeRefocusShow", LastAfterLoadAd = "LastTimeAfterLoadShow";

    /// <summary>The day that the three click counters count.</summary>
    public const string AdClickDay = "ResetClickAds";

    public const string BannerClicks = "APIcountClickBanner", VideoClicks = "APIcountClickVideo";
    public const string InterstitialClicks = "APIcountClickInterstitial";

    /// <summary>1 when the ad layer shows no more interstitials or banners.</summary>
    public const string AdsOff = "RemoveAds";

    /// <summary>1 once a purchase has removed the ads, and once the shop's bundle has been bought.</summary>
    public const string AdRemovalBought = "remove_ads", BundleBought = "best_combo";

    public const string VideosWatched = "ShowRewardAdsCount", InterstitialsCounted = "ShowInterAdsCount";

    /// <summary>When the video buttons for a life, for coins and for the coin multiplier are next available.</summary>
    public const string NextLifeVideo = "reward_liveShop", NextCoinVideo = "reward_coins", NextBonusVideo = "RewardX2";

    /// <summary>The same for the video on the page of free coins.</summary>
    public const string NextFreeCoinsVideo = "reward_free";

    public static string VideoMilestone(int number) => $"Reward_FiredEvent{number}";

    public static string InterstitialMilestone(int number) => $"Inter_FiredEvent{number}";
}
