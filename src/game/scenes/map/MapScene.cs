using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

/// <summary>The level map: the road, the controls around it and its pages.</summary>
public static partial class MapScene
{
    /// <summary>The rails' buttons shrink to fit between the screen's edge and the outermost level buttons.</summary>
    const float RailScale = 0.78f, RailInset = 74, RailTop = 170;

    const float CornerInset = 92;

    public static IEnumerable<Node> Build()
    {
        var map = new MapFace();
        var road = Road(map);
        return
        [
            SceneRoots.MainCamera(mapGrid: map.GroupMap),
            SceneRoots.ScreenCanvas("Map", 0).Add(road),
            SceneRoots.ScreenCanvas("Canvas", DrawOrders.Hud).With(new InitScript(), new popupcontroller(), map).Add(
                [
                    Rail(Anchors.TopLeft, RailInset, LeftRail(map)),
                    Rail(Anchors.TopRight, -RailInset, RightRail(map)),
                    Row(
                        RoundButton("home", Tint.Pink, () => Show(Pages.Home)))
                        .Pivoted(Anchors.Left).At(Anchors.BottomLeft, 28, CornerInset),
                    Row(
                        RoundButton("list", Tint.Plum, () => Show(Pages.Chapters)),
                        RoundButton("locate", Tint.Green, map.jumptomylevel))
                        .Pivoted(Anchors.Right).At(Anchors.BottomRight, -28, CornerInset),
                    .. AllPages(map).Select(page => page.DrawnAt(page.DrawOrder ?? DrawOrders.Pages)),
                    Sheet("Loading", Palette.Plum).Blocking().DrawnAt(DrawOrders.LoadingCover).As(out map.loadingScene),
                ]),
        ];
    }

    /// <summary>The <see cref="MenuButton"/>s down the screen's left edge.</summary>
    static IEnumerable<Node> LeftRail(MapFace map) =>
    [
    ];

    /// <summary>The <see cref="MenuButton"/>s down the screen's right edge.</summary>
    static IEnumerable<Node> RightRail(MapFace map) =>
    [
    ];

    static IEnumerable<Node> AllPages(MapFace map) =>
    [
        ChapterList(map),
        HomePage(map),
        ComingSoonPage(),
        RatePage(map),
    ];

    static Node Rail(Vector2 corner, float x, IEnumerable<Node> buttons) =>
        Column(buttons).Named("Rail").Pivoted(Anchors.Top).Scaled(RailScale).At(corner, x, -RailTop);

    static void Show(string page) => popupcontroller.instance.ShowPage(page);
}
