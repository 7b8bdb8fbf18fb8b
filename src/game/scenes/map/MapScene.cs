/*
 * Puts the map scene together around one MapFace, which is handed to nearly every builder and ends
 * up attached to the HUD canvas. Build creates the road first, then the settings, the controls and
 * the pages, and returns the scene's roots: camera, road, loading canvas and HUD. The builders
 * fill the MapFace's fields as they go, so their order matters. Buttons open pages by their Pages
 * id, or call the MapFace directly.
 */
using static Brindlepop.Game.Scenes.SharedPages;
using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

/// <summary>The level map: the road, the controls around it and its pages.</summary>
public static partial class MapScene
{
    const float RailTop = 204, CornerButtonSize = 120;

    /// <summary>Where the analytics say that a button was tapped.</summary>
    const string Place = "Map";

    /// <summary>The rails' buttons shrink to fit between a narrow screen's edge and the outermost levels.</summary>
    static float RailScale => Math.Clamp(Screen.Aspect * 1.38f, 0.78f, 1);

    /// <summary>
    /// Shrinks along with the rails. Aspects below about 0.565 give the least scale, 0.78, and an
    /// inset of 78; from about 0.725 upwards it stays at 100.
    /// </summary>
    static float RailInset => 100 * RailScale;

    public static IEnumerable<Node> Build()
    {
        var map = new MapFace();
        // Made before the canvas because it also yields the buttons for the left rail. The reward
        // pages themselves are added last.
        var rewards = RewardPages.InHub(map, calendarOpensItself: false, out var rewardButtons);
        // Must run before the return line, where the camera takes map.GroupMap, a field that Road
        // fills.
        var road = SceneRoots.ScreenCanvas("Map", order: 0).Add(Road(map));
        // Kept in a variable because the settings button needs the page that it opens.
        var settings = MapSettings(map);

        var canvas = SceneRoots.ScreenCanvas("Canvas", DrawOrders.Hud)
            .With(new InitScript(), new popupcontroller(), map);
        canvas.Add(
            Rail(Anchors.TopLeft, RailInset, rewardButtons.Reported(Place)),
            Rail(Anchors.TopRight, -RailInset, RightRail(map).Reported(Place)),
            TopPlate(),
            StatusBar(out map.LifeObj),
            SettingsButton(settings).Reported($"{Place}_Settings"),
            Corner(Anchors.BottomLeft, RailInset,
            [
                .. SocialPages.MapButtons(CornerButtonSize),
                RoundButton("home", Tint.Pink, () => Show(Pages.Home), CornerButtonSize).Reported($"{Place}_Home"),
            ]),
            Corner(Anchors.BottomRight, -RailInset,
                RoundButton("list", Tint.Plum, () => Show(Pages.Chapters), CornerButtonSize)
                    .Reported($"{Place}_Chapters"),
                RoundButton("locate", Tint.Green, map.jumptomylevel, CornerButtonSize).Reported($"{Place}_Locate")));
        canvas.Add(PromotionPages.PushCard(map));
        canvas.Add(AllPages(map));
        canvas.Add(rewards, settings, Help(), RewardPopup());

        // The list is evaluated from left to right before it is returned, so map.loadingScene is
        // set by the time the caller has the roots.
        return [SceneRoots.MainCamera(mapGrid: map.GroupMap), road, LoadingCanvas().As(out map.loadingScene), canvas];
    }

    /// <summary>The <see cref="MenuButton"/>s down the screen's right edge.</summary>
    static IEnumerable<Node> RightRail(MapFace map) =>
    [
        ShopPages.ShopButton(),
        ShopPages.CostumesButton(),
        WheelPages.WheelButton(map),
        ShopPages.RemoveAdsButton(),
    ];

    /// <summary>
    /// The spread entries add several pages each, so the number of pages is not the number of lines
    /// here.
    /// </summary>
    static IEnumerable<Node> AllPages(MapFace map) =>
    [
        LevelPopupWithCost(),
        LiveShop(),
        NoCoin(),
        WheelPages.LuckyWheel(map, map.Showvideo),
        WheelPages.GiftPage(map),
        .. ShopPages.InHub(),
        ChapterList(map),
        HomePage(map),
        ComingSoonPage(),
        RatePage(map),
        .. SocialPages.OnMap(map),
    ];

    /// <summary>The level's top bar, here keeping the road's buttons from showing between the figures.</summary>
    static Node TopPlate() => Art("hud/top-bar", height: 196).FullWidth(-12).At(Anchors.Top, 0, -98).Blocking();

    /// <summary>
    /// Pivoted at the top, so a scaled rail shrinks towards its upper end and stays 204 below the
    /// screen's top. A negative x moves it inwards from the right edge.
    /// </summary>
    static Node Rail(Vector2 corner, float x, IEnumerable<Node> buttons) =>
        Column(buttons).Named("Rail").Pivoted(Anchors.Top).Scaled(RailScale).At(corner, x, -RailTop);

    /// <summary>
    /// Pivoted at the bottom, so extra buttons make the column grow upwards from 24 above the edge.
    /// </summary>
    static Node Corner(Vector2 corner, float x, params IEnumerable<Node> buttons) =>
        Column(16, buttons).Pivoted(Anchors.Bottom).At(corner, x, 24);
}
