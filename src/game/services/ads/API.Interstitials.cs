namespace Brindlepop.Game.Services;

public sealed partial class API
{
    IAd? interstitial;
    Action? OnInterstitialClosed;
    bool isAdFullOpening;

    /// <summary>In seconds of game time.</summary>
    double lastTimeShowInterstitial;

    DateTime lastTimeRefocusShow, lastTimeAfterLoadShow;

    /// <summary>The scene on whose first arrival in a run an interstitial shows.</summary>
    public string homeScene { get; init; } = "";

    public bool isAutoLoadInterstitial { get; init; } = true;

    /// <summary>The home scene has been reached in this run.</summary>
    public bool IsAfterLoadShowAds { get; private set; }

    public bool CanShowAds() => Prefs.GetInt(PrefKeys.AdsOff) != 1;

    /// <summary>Ads are on, and the last interstitial is long enough ago.</summary>
    public bool CanShowFull() => CanShowAds() && Time.Now >= lastTimeShowInterstitial + Info.timeInterstitial;

    public bool IsInterstitialAvailable() => IsLoaded(interstitial) || EngineAds.IsReady(IEngineAdService.Interstitial);

    /// <summary>Ends interstitials and banners for good. Rewarded videos stay.</summary>
    public void RemoveAds()
    {
        Prefs.SetInt(PrefKeys.AdsOff, 1);
        HideBanner();
    }

    /// <summary>
    /// Shows an interstitial if the pacing allows it and a network has one. The callback runs a frame after the
    /// refusal, after a waterfall's ad has closed or after a rotation's has opened, unless a later request has replaced
    /// it.
    /// </summary>
    public void ShowAdsInterstitial(string location, Action? callback = null)
    {
        OnInterstitialClosed = callback;
        var ad = new FullScreenAd(InterstitialKind, interstitial, IEngineAdService.Interstitial);
        var showing = CanShowFull() && ShowFromAnyNetwork(
            ad, location, Info.AdNetworkCallNumsFull, ref curCallNetworkTypeFull, ref curCallNumFull);
        if (showing)
            lastTimeShowInterstitial = Time.Now;
        if (!showing || !Info.IsUseWaterFall)
            Run(CallBackAfterInterstitial());
    }

    public void ShowInterstitial(string location, Action? callback = null) => ShowAdsInterstitial(location, callback);

    /// <summary>Loads the main network's next interstitial.</summary>
    public void RequestInterstitial()
    {
        if (!CanRequestInterstitial() || !Info.IsUseAdmob || IsLoaded(interstitial))
            return;

        interstitial?.Destroy();
        interstitial = MainAds.CreateInterstitial();
        interstitial.Reported += OnInterstitialEvent;
        interstitial.Load(Info.ID_FULL.CheckCorrect());
    }

    /// <summary>Greets a returning player with the promotion panel or, failing that, with an interstitial.</summary>
    public Routine WaitTurnOnMoreGame(string location)
    {
        if (MoregameManager.IsMoregameLoaded)
        {
            while (!MoregameManager.IsFullMoregameLoaded)
                yield return Wait.NextFrame;
            if (MoregameManager.Ins.ShowMoreGameFull(AdPlaces.Refocus, OnClose: null, IsInvokeIfNull: false))
                yield break;
        }

        ShowAdsInterstitial(AdPlaces.Refocus);
    }

    protected override void OnAppFocus(bool focused)
    {
        if (!focused || apiInfoCurrent is not { IsRefocusShowAds: true }
            || !HavePassed(Info.timeBetweenRefocusShow, lastTimeRefocusShow))
            return;

        if (IsAdsLeaveApp)
        {
            IsAdsLeaveApp = false;
            return;
        }

        if (App.Settings.Promotion.PanelOnReturn && CanShowAds())
            Run(WaitTurnOnMoreGame(AdPlaces.Refocus));
        else
            ShowAdsInterstitial(AdPlaces.Refocus);
        lastTimeRefocusShow = StoreNow(PrefKeys.LastRefocusAd);
    }

    static bool HavePassed(int seconds, DateTime since) => (Clock.Device - since).TotalSeconds >= seconds;

    void OnSceneChanged(string from, string to)
    {
        Log.Info($"Scene changed from {from} to {to}");
        if (IsAfterLoadShowAds || to != homeScene)
            return;

        IsAfterLoadShowAds = true;
        Run(ShowAfterLoad());
    }

    Routine ShowAfterLoad()
    {
        while (!IsAdsInited)
            yield return Wait.NextFrame;
        if (!Info.IsAfterLoadShowFull || !HavePassed(Info.timeBetweenAfterLoadShowFull, lastTimeAfterLoadShow))
            yield break;

        lastTimeAfterLoadShow = StoreNow(PrefKeys.LastAfterLoadAd);
        if (!App.Services.Connection.IsUp)
            yield break;

        yield return Wait.Until(IsInterstitialAvailable);
        ShowAdsInterstitial(AdPlaces.AfterLoad);
    }

    void OnInterstitialEvent(AdEvent happened)
    {
        switch (happened)
        {
            case AdEvent.Opening:
                isAdFullOpening = true;
                LogEvent("full_open");
                break;
            case AdEvent.Closed:
                isAdFullOpening = false;
                if (isAutoLoadInterstitial)
                    RequestInterstitial();
                Run(CallBackAfterInterstitial());
                break;
            case AdEvent.LeavingApp when isAdFullOpening:
                CountClick(PrefKeys.InterstitialClicks, InterstitialKind, MainNetworkName);
                break;
        }
    }

    Routine CallBackAfterInterstitial()
    {
        yield return Wait.NextFrame;
        var callback = OnInterstitialClosed;
        OnInterstitialClosed = null;
        callback?.Invoke();
    }
}
