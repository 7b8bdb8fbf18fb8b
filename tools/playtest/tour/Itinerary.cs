/*
 * Lists the tour's stops in groups and holds the helpers that reach them. Most stops here come
 * from At, which joins a start, such as Menu or Map, to a list of taps or an approach, and then
 * takes a single picture. Stops that need several pictures, such as the help pages, the wheel and
 * the gate, are given the Tourist itself and take them along the way. A stop's delegates run when
 * it is visited, and each visit starts a game of its own, so no stop may count on what an earlier
 * one did.
 */
using static Brindlepop.Platform.Services.StandInSocialNetwork;

namespace Brindlepop.Playtest;

/// <summary>The stops of the tour. A new page is one line here: where to start, and what to tap.</summary>
public static partial class Itinerary
{
    const int LevelsPassed = 23, LastLevel = 570;

    /// <summary>
    /// Each read builds the list anew, and the stops are visited in this order. Names must differ,
    /// because a stop's name is the path of its pictures and a second one alike would write to the
    /// same file.
    /// </summary>
    public static IEnumerable<Stop> Stops =>
    [
        .. InMenu(), .. InShops(), .. OnMap(), .. InLevel(), .. Lessons(), .. Blasts(), .. Services(),
        .. Promotions(), new("duel/match", PlayDuel), .. Sheets(),
    ];

    /// <summary>
    /// Menu starts with today's gift already taken, so the waiting gift needs a day away.
    /// FirstStart has no such record, which is why the gift can be collected there at once.
    /// </summary>
    static IEnumerable<Stop> InMenu() =>
    [
        At("menu/first-start", FirstStart),
        At("menu/returning", Menu),
        At("menu/settings", Menu, "settings"),
        new("menu/help", LeafThroughHelp),
        At("menu/missions-fresh", FirstStart, "Missions"),
        At("menu/missions", Menu, "Missions"),
        At("menu/mission-toast", Menu, _ => AnnounceMission()),
        At("menu/mission-toast-over-page", Menu, host =>
        {
            host.Tap("Missions");
            AnnounceMission();
        }),
        At("menu/achievements", Menu, "Trophies"),
        At("menu/daily-gift", Menu, "Daily"),
        At("menu/daily-gift-waiting", Menu, host => host.Restart(awayFor: TimeSpan.FromDays(1))),
        At("menu/daily-gift-collected", FirstStart, host => host.TapEach("Daily", "Collect"), after: 2),
        At("menu/free-coins", Menu, "Free"),
        At("menu/gift-code", Menu, EarnGiftCodes),
        At("menu/friends", Menu, "Friends"),
        At("menu/friends-logged-in", Menu, "Friends", "Log in", AcceptLogin),
        At("menu/lives", Menu, _ => Show(Pages.LiveShop)),
        At("menu/not-enough-coins", FirstStart, _ => Show(Pages.NoCoin)),
        At("menu/endless-lives", Menu, host => GrantAndRestart(host, () => UnlimitedLives.Extend(30), days: 0)),
        At("menu/wheel", Menu, WheelPages.RailButton),
        new("menu/wheel-spin", SpinWheel),
        At("menu/update", Menu, _ => KV_Interface.Current.PopUpdate.SetActive(true)),
        At("menu/loading", Menu, _ => LoadingCover.Show()),
        At("duel/no-server", Menu, "Duel"),
    ];

    /// <summary>
    /// The same taps on Best Combo end in a purchase or in too few coins depending on the start
    /// alone: Menu begins with 4250 coins, while FirstStart sets none.
    /// </summary>
    static IEnumerable<Stop> InShops() =>
    [
        At("shop/coins", Menu, "Shop"),
        At("shop/coins-end", Menu, host => host.FindOffer("Coins", "No Ads")),
        At("shop/boosts", Menu, "Shop", "Boosts"),
        At("shop/boosts-end", Menu, host => host.FindOffer("Boosts", "3 Drain Locks")),
        At("shop/bundles", Menu, "Shop", "Bundles"),
        At("shop/bundles-end", Menu, host => host.FindOffer("Bundles", "Endless Lives")),
        At("shop/boost-bought", Menu, "Shop", "Boosts", "Buy Best Combo"),
        At("shop/too-few-coins", FirstStart, "Shop", "Boosts", "Buy Best Combo"),
        At("shop/reward", Menu, _ => PAY_Managaer.instance.CallBack(StoreItems.Legend), after: 2),
        At("shop/reward-every-kind", Menu, _ => Result_Pop.InScene.OpenResul(Result_Pop.Success, EveryKind()), 2),
        At("shop/reward-failed", Menu, _ => Result_Pop.InScene.OpenResul(Result: 0, new())),
        At("shop/club-claim", Menu, host => GrantAndRestart(host, SubIAP.Subscribe, days: 1)),
        At("shop/costumes-blue", Menu, "Costumes", "Pirate"),
        At("shop/costumes-pink", Menu, "Costumes", "Pink Cat", "Witch", "Buy"),
    ];

    /// <summary>
    /// The login is repeated in each stop that shows friends, since no earlier stop's login carries
    /// over.
    /// </summary>
    static IEnumerable<Stop> OnMap() =>
    [
        .. ((int[])[1, LevelsPassed, 114, 285, 447]).Select(passed => At($"map/road-{passed:000}", Map(passed))),
        At("map/level-popup", Map(), host => host.TapLevel(LevelsPassed - 1)),
        At("map/level-popup-hint", Map(1), host => host.TapLevel(2)),
        At("map/settings", Map(), "settings"),
        At("map/chapters", Map(), "list"),
        At("map/home", Map(), "home"),
        At("map/mission-toast", Map(), _ => AnnounceMission()),
        At("map/rate", Map(), _ => Show(Pages.Rate)),
        At("map/coming-soon", Map(LastLevel)),
        At("map/login", Map(), "Profile"),
        At("map/logged-in", Map(), "Profile", "Log in", AcceptLogin),
        At("map/friends-on-road", Map(), "Profile", "Log in", AcceptLogin, "close"),
        At("map/leaderboard-logged-out", MapAfterALevel, "close", "Leaderboard"),
        At("map/leaderboard", Map(), "Leaderboard", "Log in", AcceptLogin),
        At("map/invite", Map(), "Leaderboard", "Log in", AcceptLogin, "Invite"),
        At("map/leaderboard-alone", MapWithoutFriends, "Leaderboard", "Log in", AcceptLogin),
        At("map/invite-nobody", MapWithoutFriends, "Leaderboard", "Log in", AcceptLogin, "Invite"),
        new("map/gate", BreakGate),
    ];

    static IEnumerable<Stop> Services() =>
    [
        At("stand-in/store", Menu, "No Ads"),
        At("stand-in/video", Menu, "Shop", VideoOffers.CoinButton),
        At("stand-in/interstitial", MenuWithAds, _ => API.Ins.ShowAdsInterstitial(AdPlaces.Test)),
        At("stand-in/banner", MenuWithAds),
        At("stand-in/login", Menu, "Friends", "Log in"),
        At("stand-in/share", Menu, "Friends", "Log in", AcceptLogin, "Share"),
        At("stand-in/invitation", Map(), "Leaderboard", "Log in", AcceptLogin, "Invite", "Invite"),
        At("stand-in/notice", Menu, "Free", "Like"),
    ];

    /// <summary>
    /// Without taps the approach does nothing, so the picture shows the start itself.
    /// </summary>
    static Stop At(string name, Func<Tourist, HeadlessHost> start, params string[] taps) =>
        At(name, start, host => host.TapEach(taps));

    /// <summary>
    /// The seconds count from the end of the approach, on top of what the start has already waited.
    /// Picture uses the host that the tourist started last, so the start must get its host from
    /// that same tourist.
    /// </summary>
    static Stop At(string name, Func<Tourist, HeadlessHost> start, Action<HeadlessHost> approach, double after = 0.9) =>
        new(name, tourist =>
        {
            approach(start(tourist));
            tourist.Picture(afterSeconds: after);
        });

    static void Show(string page) => popupcontroller.instance.ShowPage(page);

    /// <summary>
    /// Shows the text of the first mission in the list without completing it, so the toast can be
    /// had from any start.
    /// </summary>
    static void AnnounceMission()
    {
        PopupNotify1.instance.txtDes.Text = DailyrewardData.instance.lst[0].StrInfor;
        PopupNotify1.instance.ShowNotify();
    }

    /// <summary>One of each of the fourteen kinds of reward.</summary>
    static RewardSummary EveryKind()
    {
        var summary = new RewardSummary();
        foreach (var slot in Enum.GetValues<RewardSlot>())
            summary[slot] = 1;
        return summary;
    }

    /// <summary>
    /// The grant is made in the running game, and the restart then shows what comes of it. With 0
    /// days no time passes in between, as for the endless lives; with 1 the game comes back a day
    /// later, as for the club.
    /// </summary>
    static void GrantAndRestart(HeadlessHost host, Action grant, int days)
    {
        grant();
        host.Restart(awayFor: TimeSpan.FromDays(days));
    }

    /// <summary>
    /// The level and the three rewards are set before the tap, so that the page opens with them in
    /// place.
    /// </summary>
    static void EarnGiftCodes(HeadlessHost host)
    {
        game_controller.current.current_level = daylygift.GiftCodeLevel;
        foreach (var reward in (string[])[PrefKeys.Liked, PrefKeys.Shared, PrefKeys.Joined])
            Prefs.SetInt(reward, 1);
        host.Tap("Free");
    }

    static void LeafThroughHelp(Tourist tourist)
    {
        var host = Menu(tourist);
        host.TapEach("settings", "How to play");
        // Each page is pictured before the arrow is tapped, so the arrow is tapped once more after
        // the last picture.
        for (var page = 1; page <= SharedPages.HelpPageCount; page++)
        {
            tourist.Picture($"{page}");
            host.Tap("arrow-right");
        }
    }

    static void SpinWheel(Tourist tourist)
    {
        var host = Menu(tourist);
        host.TapEach(WheelPages.RailButton, WheelPages.FreeSpin);
        tourist.Picture("1 turning");
        host.WaitUntil(() => Scene.FirstOf<PrizeWheel>()!.PopupItem.IsActive, what: "the prize");
        tourist.Picture("2 prize");
        tourist.Picture("3 video rounds", afterSeconds: 4);
        // Takes the video spins until none is offered. The wait gives each spin time to finish,
        // since asking again while the wheel is still busy could end the loop early.
        while (host.CanTap(WheelPages.VideoSpin))
        {
            host.Tap(WheelPages.VideoSpin);
            host.WatchVideo();
            host.Wait(10);
        }

        tourist.Picture("4 waiting");
    }

    static void BreakGate(Tourist tourist)
    {
        const int level = game_controller.LevelsPerGate;
        // Starts as if the level at the first gate had just been won, with that gate still due, so
        // that it breaks on arrival at the map.
        var host = tourist.Start(new()
        {
            Prefs = HeadStart.Passed(level, lastGateIsDue: true),
            Start = HeadStart.OnMap(won: level),
        });
        // Waiting for the gate and the gift box themselves, and not for fixed times, keeps the
        // pictures right if the animation's length changes.
        host.WaitUntil(() => gate.IsOpen(1), what: "the gate");
        tourist.Picture("1 breaking");
        host.WaitUntil(() => host.CanTap(WheelPages.OpenGift), what: "the gift box");
        tourist.Picture("2 gift");
        host.Tap(WheelPages.OpenGift);
        host.WatchVideo();
        tourist.Picture("3 gift opened", afterSeconds: 3);
    }
}
