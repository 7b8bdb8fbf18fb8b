/*
 * Assembles the nodes for ads, remote settings, notifications and the update popup, and ends the
 * list with those of PromotionPages. SceneRoots.AppWide splices this list into its own, whereas
 * RepeatingReminders stays out of it and has to be added by its caller. The settings decide where
 * the ad record comes from, with BuiltInRecord as the starting point.
 */
using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

/// <summary>The app-wide objects that stand between the game and the outside services.</summary>
public static class ServiceRoots
{
    public const string UpdatePopup = "PopUpdate";

    /// <summary>The ad record that holds until a remote one arrives, and that fills the gaps of a remote one.</summary>
    static readonly APIInfo BuiltInRecord = new()
    {
        IsUseAdmob = true,
        IsUseUnityAds = true,
        AdNetworkCalls = [AdNetworkType.MAIN_ADS, AdNetworkType.ENGINE_ADS],
        AdNetworkCallNumsFull = [new(AdNetworkType.MAIN_ADS, 2), new(AdNetworkType.ENGINE_ADS, 1)],
        AdNetworkCallNumsVideo = [new(AdNetworkType.MAIN_ADS, 1), new(AdNetworkType.ENGINE_ADS, 1)],
    };

    static readonly string[] DailyReminders =
    [
        "Your daily gift is waiting!",
        "Your lives are back. Time to pop some bubbles!",
        "The baby mice still need your help!",
        "Can you win three stars today?",
    ];

    public static IEnumerable<Node> AppWide() =>
    [
        new Node("PartnerControl").With(new PartnerControl()),
        new Node("KV_Remote").With(new KV_Remote()),
        Facade(),
        new Node("API").With(AdMediation(App.Settings)),
        new Node("NotificationController").With(new NotificationController { lstNoti = DailyReminders }),
        .. PromotionPages.AppWide(),
    ];

    public static Node RepeatingReminders()
    {
        // In seconds: 3 * 24 * 60 * 60 = 259,200.
        const float threeDays = 3 * 24 * 60 * 60;
        var setup = new Node("Notification").Hidden().With(new NotificationSetup());
        return new Node("KV_Push").Add(setup)
            .With(new KV_Push { Title = "Brindlepop", timeToLocalPush = threeDays, AndroidLocalPushObj = setup });
    }

    /// <summary>
    /// At most one remote source is switched on. UseStoredRecord turns both off; otherwise an empty
    /// Remote.Hosted picks the engine's config and a filled one the hosted config. Each API gets
    /// the same BuiltInRecord object, so a change made to it through one would show in the others.
    /// </summary>
    static API AdMediation(Settings settings) => new()
    {
        apiAndroidInfo = BuiltInRecord,
        isUsingEngineRemoteConfig = !settings.Ads.UseStoredRecord && settings.Remote.Hosted.Length == 0,
        isUsingHostedRemoteConfig = !settings.Ads.UseStoredRecord && settings.Remote.Hosted.Length > 0,
        homeScene = SceneNames.Map,
        isStartBanner = true,
        URL_MORE_ANDROID = settings.Links.DeveloperPage,
    };

    static Node Facade()
    {
        // The popup is built before the KV_Interface that holds it, so its two actions look up
        // KV_Interface.Current when they run, not now.
        var popup = Overlay(UpdatePopup, "New version", () => KV_Interface.Current.PopUpdate.SetActive(false),
            Spacer(ContentWidth, 340).Add(Shining(Art("app-icon", 240))),
            Body("A newer Brindlepop is waiting for you in the store!"),
            Button("Update", Tint.Green, () => KV_Interface.Current.Update_Ver()));
        // The popup is handed over twice: as PopUpdate, for the component to reach it, and as a
        // child, to be drawn on this canvas.
        return SceneRoots.ScreenCanvas("KV_Interface", DrawOrders.Overlays)
            .With(new KV_Interface { PopUpdate = popup }).Add(popup);
    }
}
