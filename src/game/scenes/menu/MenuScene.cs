/*
 * Assembles the main menu as a tree of nodes around one MenuScript, which is both the target of
 * button taps and the holder of widgets that must change later. Build creates that script first,
 * because the reward pages, the settings panel, the rails and the pages are wired to it; the out
 * arguments then fill its fields with the finished nodes. Pages go onto the canvas after the
 * buttons, with the reward popup last.
 */
using static Brindlepop.Game.Scenes.SharedPages;
using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

/// <summary>The main menu.</summary>
public static partial class MenuScene
{
    /// <summary>Where the analytics say that a button was tapped.</summary>
    const string Place = "Menu";

    public static IEnumerable<Node> Build()
    {
        var menu = new MenuScript();
        // Built ahead of the canvas because the call yields two things for different places: the
        // pages, added near the end, and the buttons, which the left rail takes.
        var rewards = RewardPages.InHub(menu, calendarOpensItself: true, out var rewardButtons);
        var settings = SettingsPanel(menu.SetSound, menu.SetMusic,
            Row(24,
                Button("Rate", Tint.Gold, menu.Rate, "rate", 288, 116),
                Button("Fans", Tint.Plum, menu.FanPage, "thumbs-up", 288, 116)));

        var canvas = SceneRoots.ScreenCanvas("Canvas", DrawOrders.Hud)
            .With(new InitScript(), new popupcontroller(), menu, new DetectFistTime());
        canvas.Add(
            TitlePicture(),
            Button("Play", Tint.Green, menu.LoadSceneMap, "play", 560, 196).At(0, 110).Pulsing(0.045f)
                .Reported($"{Place}_Play"),
            Button("Duel", Tint.Pink, menu.loadMutigame, "duel", 400, 132).At(0, -90).Reported($"{Place}_Duel"),
            Rail(Anchors.Left, rewardButtons.Reported(Place)),
            Rail(Anchors.Right, RightRail(menu).Reported(Place)),
            StatusBar(out menu.LifeObj),
            SettingsButton(settings).Reported($"{Place}_Settings"),
            SoundButton(menu.soundon, menu.soundoff).At(Anchors.BottomLeft, 90, 90).As(out menu.sound),
            MusicButton(menu.musicon, menu.musicoff).At(Anchors.BottomLeft, 220, 90).As(out menu.music),
            Number("", 32, 240).At(Anchors.Bottom, 0, 48).As(out menu.txtVersion));
        // Both calls return an empty array while their source is unset, so spreading them adds
        // nothing then.
        canvas.Add([.. PromotionPages.Tile(Anchors.BottomRight, -130, 146), .. PromotionPages.FeedOffers()]);
        canvas.Add(AllPages(menu));
        canvas.Add(rewards, settings, Help(), RewardPopup());

        return [SceneRoots.MainCamera(), canvas, LoadingCanvas(), ServiceRoots.RepeatingReminders()];
    }

    /// <summary>The buttons down the right side; there is room for five.</summary>
    static Node[] RightRail(MenuScript menu) =>
    [
        ShopPages.ShopButton(),
        ShopPages.CostumesButton(),
        SocialPages.FriendsButton(),
        WheelPages.WheelButton(menu),
        ShopPages.RemoveAdsButton(),
    ];

    static Node[] AllPages(MenuScript menu) =>
    [
        LiveShop(),
        NoCoin(),
        .. SocialPages.InMenu(menu),
        WheelPages.LuckyWheel(menu, menu.ShowVideoAd),
        .. ShopPages.InHub(StoreItems.MenuBoostBox),
    ];

    static Node Rail(Vector2 side, Node[] buttons)
    {
        // Mirrors the rail: on the left x is 104 and the slide offset -240, on the right -104 and
        // 240. A side other than Anchors.Left counts as right.
        var inward = side == Anchors.Left ? 1 : -1;
        return Column(22, buttons).Named("Rail").Pivoted(Anchors.Top)
            .At(side, inward * 104, 330 + Spread).SlidingIn(inward * -240, 0);
    }
}
