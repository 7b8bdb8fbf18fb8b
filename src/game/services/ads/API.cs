using System.Globalization;

namespace Brindlepop.Game.Services;

/// <summary>
/// The app-wide ad mediation. It obtains the ad record, starts two ad networks and chooses between them.
/// </summary>
public sealed partial class API : Component
{
    /// <summary>What a stored text of the ad layer reads as while it is missing.</summary>
    const string Absent = "O";

    const string RoundTripFormat = "O";

    public static API Ins { get; private set; } = null!;

    /// <summary>The built-in record.</summary>
    public APIInfo apiAndroidInfo { get; init; } = new();

    /// <summary>The remote key of the record.</summary>
    public string KeyAndroid { get; init; } = "APIInfo_android";

    /// <summary>Where the record comes from. With neither, it is the copy stored on the device.</summary>
    public bool isUsingEngineRemoteConfig { get; init; }

    public bool isUsingHostedRemoteConfig { get; init; }

    /// <summary>Switches the whole app's log.</summary>
    public bool enableLog { get; init; } = true;

    /// <summary>The maker's page in the store.</summary>
    public string URL_MORE_ANDROID { get; init; } = "";

    /// <summary>The record in force; null until one has arrived.</summary>
    public APIInfo? apiInfoCurrent { get; private set; }

    public bool IsAdsInited { get; private set; }

    /// <summary>The player is away in an ad or a link, so their return shows no interstitial.</summary>
    public bool IsAdsLeaveApp { get; set; }

    /// <summary>Today's clicks on each kind of ad.</summary>
    public int countClickBanner => Prefs.GetInt(PrefKeys.BannerClicks);

    public int countClickVideo => Prefs.GetInt(PrefKeys.VideoClicks);
    public int countClickInterstitial => Prefs.GetInt(PrefKeys.InterstitialClicks);

    static IMainAdNetwork MainAds => App.Services.MainAds;
    static IEngineAdService EngineAds => App.Services.EngineAds;

    /// <summary>The record in force, or one that uses no network while there is none.</summary>
    APIInfo Info => apiInfoCurrent ?? (field ??= new());

    public bool CanRequestBanner() => countClickBanner < Info.maxClickBanner;

    public bool CanRequestInterstitial() => countClickInterstitial < Info.maxClickFull;

    public bool CanRequestVideo() => countClickVideo < Info.maxClickVideo;

    /// <summary>The screen is upright.</summary>
    public bool IsPortrail() => Screen.Width < Screen.Height;

    public void RateApp()
    {
        App.Services.Links.Open("market://details?id=" + App.Settings.AppId);
        Prefs.SetInt(PrefKeys.Rated, 1);
    }

    public void MoreGame()
    {
        IsAdsLeaveApp = true;
        App.Services.Links.Open(URL_MORE_ANDROID);
    }

    public void ShareApp() => App.Services.ShareSheet.Share(App.Services.Links.AppPage);

    public string GetKey() => KeyAndroid;

    public string GetVerKey() => "APIInfo_Ver_android";

    public bool IsAndroid() => true;

    public bool IsIOS() => false;

    /// <summary>The promotion panels show themselves.</summary>
    public void ShowMoregame() { }

    protected override void OnWake()
    {
        if (!this.BecomesAppWide(Ins))
            return;

        Ins = this;
        Log.Enabled = enableLog;
    }

    protected override void OnStart()
    {
        if (isUsingEngineRemoteConfig)
            App.Services.RemoteSettings.Completed += TakeEngineRecord;
        else
            Run(isUsingHostedRemoteConfig ? StartFromHostedRecord() : StartFromStoredRecord());

        Scene.Changed += OnSceneChanged;
        if (!App.Services.Social.IsInitialised)
            App.Services.Social.Initialise();
    }

    protected override void OnRemove() => Scene.Changed -= OnSceneChanged;

    static DateTime? ReadTime(string key) => DateTime.TryParseExact(
        Prefs.GetText(key), RoundTripFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
        ? time
        : null;

    static DateTime StoreNow(string key)
    {
        var now = Clock.Device;
        Prefs.SetText(key, now.ToString(RoundTripFormat, CultureInfo.InvariantCulture));
        return now;
    }

    static void ResetClicksOnNewDay()
    {
        var today = Clock.Device.ToShortDateString();
        if (Prefs.GetText(PrefKeys.AdClickDay) == today)
            return;

        foreach (var counter in (string[])[PrefKeys.BannerClicks, PrefKeys.VideoClicks, PrefKeys.InterstitialClicks])
            Prefs.SetInt(counter, 0);
        Prefs.SetText(PrefKeys.AdClickDay, today);
    }

    void TakeEngineRecord()
    {
        // A record that cannot be read leaves the one in force, as no record does.
        var text = App.Services.RemoteSettings.Values.GetRecord(KeyAndroid).CheckCorrect();
        var record = text.Length > 0 ? apiAndroidInfo.OverriddenBy(text) : null;
        apiInfoCurrent = record ?? apiInfoCurrent ?? apiAndroidInfo;
        InitAds();
    }

    Routine StartFromHostedRecord()
    {
        var (hosted, fetchCompleted) = (App.Services.HostedConfig, false);
        hosted.CheckDependencies(available =>
        {
            if (available)
                FetchHostedRecord(() => fetchCompleted = true);
            else
                Log.Error("The hosted configuration cannot run here, so the ads will not start");
        });
        yield return Wait.Until(() => fetchCompleted);

        var text = hosted.GetText(KeyAndroid).CheckCorrect();
        Log.Info(text);
        var record = text.Length > 0 ? apiAndroidInfo.OverriddenBy(text) : apiAndroidInfo;

        // One that cannot be read counts as a failed fetch, and so must not take the stored one's place.
        if (record != null && text.Length > 0)
            Prefs.SetText(PrefKeys.AdRecord, text);
        apiInfoCurrent = record ?? StoredRecordInForce();
        Run(InitAdsWhenOnline());
    }

    void FetchHostedRecord(Action completed)
    {
        var (hosted, stored) = (App.Services.HostedConfig, StoredRecord());
        Log.Info(stored);
        hosted.SetDefault(KeyAndroid, stored);
        hosted.Fetch(succeeded =>
        {
            if (succeeded)
                hosted.Activate(completed);
            else
                completed();
        });
    }

    Routine StartFromStoredRecord()
    {
        apiInfoCurrent = StoredRecordInForce();
        return InitAdsWhenOnline();
    }

    APIInfo StoredRecordInForce() => apiAndroidInfo.OverriddenBy(StoredRecord()) ?? apiAndroidInfo;

    /// <summary>The stored record's text. The built-in record is stored if there is none.</summary>
    string StoredRecord()
    {
        if (Prefs.GetText(PrefKeys.AdRecord, Absent) == Absent)
            Prefs.SetText(PrefKeys.AdRecord, apiAndroidInfo.ToJson());
        return Prefs.GetText(PrefKeys.AdRecord);
    }

    Routine InitAdsWhenOnline()
    {
        while (!App.Services.Connection.IsUp)
            yield return Wait.NextFrame;
        InitAds();
    }

    /// <summary>
    /// Runs again at every refresh of the engine's remote settings, so no handler may be attached twice.
    /// </summary>
    void InitAds()
    {
        var (now, yesterday) = (Clock.Device, Clock.Device.AddDays(-1));
        lastTimeRefocusShow = ReadTime(PrefKeys.LastRefocusAd) ?? yesterday;
        lastTimeAfterLoadShow = ReadTime(PrefKeys.LastAfterLoadAd) ?? (Info.IsFirstTimeOpenShow ? yesterday : now);
        ResetClicksOnNewDay();
        lastTimeShowInterstitial = Time.Now - Info.timeInterstitial;

        if (Info.IsUseAdmob)
        {
            if (Info.ID_APP.Length > 0)
                MainAds.Initialise(Info.ID_APP.CheckCorrect());
            rewardedVideo?.Reported -= OnVideoEvent;
            rewardedVideo = MainAds.RewardedVideo;
            rewardedVideo.Reported += OnVideoEvent;
        }

        RequestRewardBasedVideo();
        if (isAutoLoadInterstitial)
            RequestInterstitial();

        if (EngineAds.IsSupported && Info.IsUseUnityAds)
        {
            EngineAds.Ended -= OnEngineAdEnded;
            EngineAds.Ended += OnEngineAdEnded;
            EngineAds.Initialise(Info.UNITY_ID.CheckCorrect());
        }

        if (isStartBanner)
            ShowBanner();
        IsAdsInited = true;
    }
}
