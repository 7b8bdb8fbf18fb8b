using static Brindlepop.Game.Scenes.SharedPages;
using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

/// <summary>The main menu.</summary>
public static partial class MenuScene
{
    public static IEnumerable<Node> Build()
    {
        var menu = new MenuScript();
        var rewards = new RewardPages(calendarOpensItself: true);
        (menu.missionManager, menu.objNotify) = (rewards.Missions, rewards.MissionBadge);
        var settings = SettingsPanel(menu.SetSound, menu.SetMusic,
            Row(24,
                Button("Rate", Tint.Gold, menu.Rate, "rate", 288, 116),
                Button("Fans", Tint.Plum, menu.FanPage, "thumbs-up", 288, 116)));

        var canvas = SceneRoots.ScreenCanvas("Canvas", DrawOrders.Hud)
            .With(new InitScript(), new popupcontroller(), menu, new DetectFistTime());
        canvas.Add(
            TitlePicture(),
            Button("Play", Tint.Green, menu.LoadSceneMap, "play", 560, 196).At(0, 110).Pulsing(0.045f),
            Button("Duel", Tint.Pink, menu.loadMutigame, "duel", 400, 132).At(0, -90),
            Rail(Anchors.Left, rewards.Buttons),
            Rail(Anchors.Right, RightRail(menu, rewards.Badges)),
            StatusBar(out var lives),
            SettingsButton(settings),
            SoundButton(menu.soundon, menu.soundoff).At(Anchors.BottomLeft, 90, 90).As(out Watcher<bool> sound),
            MusicButton(menu.musicon, menu.musicoff).At(Anchors.BottomLeft, 220, 90).As(out Watcher<bool> music),
            Number("", 32, 240).At(Anchors.Bottom, 0, 48).As(out Label version));
        canvas.Add([.. PromotionPages.Tile(Anchors.BottomRight, -130, 146), .. PromotionPages.FeedOffers()]);
        canvas.Add(MenuPages(menu));
        canvas.Add(rewards.Root, settings, Help(), RewardPopup());

        (menu.LifeObj, menu.sound, menu.music, menu.txtVersion) = (lives, sound, music, version);
        return [SceneRoots.MainCamera(), canvas, LoadingCanvas(), ServiceRoots.RepeatingReminders()];
    }

    /// <summary>The buttons down the right side; there is room for five.</summary>
    static Node[] RightRail(MenuScript menu, Notify badges) =>
    [
        ShopPages.ShopButton(),
        ShopPages.CostumesButton(),
        SocialPages.FriendsButton(),
        WheelPages.WheelButton(badges),
        ShopPages.RemoveAdsButton(),
    ];

    static Node[] MenuPages(MenuScript menu) =>
    [
        LiveShop(),
        NoCoin(),
        .. SocialPages.InMenu(menu),
        WheelPages.LuckyWheel(MenuScript.SpinPrice, menu.PaytoLukyWheel, rounds => menu.LukyController = rounds),
        .. ShopPages.OutsideLevels(StoreItems.MenuBoostBox),
    ];

    static Node Rail(Vector2 side, Node[] buttons)
    {
        var inward = side == Anchors.Left ? 1 : -1;
        return Column(22, buttons).Named("Rail").Pivoted(Anchors.Top)
            .At(side, inward * 104, 330).SlidingIn(inward * -240, 0);
    }
}
