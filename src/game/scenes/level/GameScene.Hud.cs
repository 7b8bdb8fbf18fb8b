/*
 * Builds the level's canvas overlay: the top bar with score, target, level and pause, the four
 * colour gauges, the items that fly, and the banners. Each method assembles a node tree and hands
 * out the parts that others must drive. Much of it starts hidden or disabled, so showing and
 * enabling belong to the caller. Gauges and flying items share one numbering, in which an id is an
 * offset from the blue ball colour.
 */
using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

// The top bar, the gauges and the banners.
public static partial class GameScene
{
    const float TopBarHeight = 172, ScoreBarWidth = 540;

    /// <summary>The icon of each gauge, and its place from the middle of the screen's left or right edge.</summary>
    static readonly (string Icon, Vector2 Edge, Vector2 Place)[] GaugeLayout =
    [
        ("item-blue", Anchors.Right, new(-92, -440)),
        ("item-green", Anchors.Left, new(92, -745)),
        ("item-fire", Anchors.Left, new(92, -440)),
        ("item-sun", Anchors.Right, new(-92, -745)),
    ];

    static Node TopBar(Action onPause, out Node[] litStars, out Button pauseButton, out Button pauseCorner)
    {
        // The bar is centred 55 right of the middle: barLeft is 55 - 270 = -215 and the right end
        // is 325. The level and score texts are placed from the same edge, at -85 and 175, so they
        // move with it.
        const float middle = 14, barLeft = 55 - ScoreBarWidth / 2;
        // Made into an array at once, because the stars are both handed out and added below. A
        // lazy query would build different nodes for each use.
        litStars =
            [.. Enumerable.Range(0, game_controller.MostStars).Select(_ => Art("ui/star", 80).PoppingIn().Hidden())];
        // Each lit star is a child of its dim one and lies over it when shown. All the dim stars
        // are placed at the bar's right end here.
        var scoreBar = ProgressBar(ScoreBarWidth, 40).With(new ProgressBarScript()).Add(litStars.Select((lit, star) =>
            Art("ui/star-off", 72).Named($"Star{star + 1}").At(ScoreBarWidth / 2, 2).Add(lit)));
        var target = Strip("ui/pill", 250, 96).At(Anchors.Left, 150, middle).Add(
            Icon("characters/mouse-head", 96).Named(LevelObjects.TargetIcon).At(-78, 2),
            Number("", 58, 142).Named(Counter.Target).At(42, 0).With(new Counter()));

        var pause = RoundButton("pause", Tint.Pink, onPause, 116).Named(Pages.Pause).At(Anchors.Right, -84, middle)
            .Reported("Level_Pause");
        // A pictureless tap area as tall as the bar, so that a tap beside the round button also
        // pauses.
        var corner = new Node("PauseCorner").Sized(150, TopBarHeight).At(Anchors.Right, -75, 0).Tappable(onPause)
            .Reported("Level_Pause");
        (pauseButton, pauseCorner) = (pause.Get<Button>(), corner.Get<Button>());
        // Neither control works until the caller enables it, and both must be switched together or
        // one would still pause.
        pauseButton.Interactable = pauseCorner.Interactable = false;

        return Art("hud/top-bar", height: TopBarHeight).Named("TopBar").FullWidth(-12)
            .At(Anchors.Top, 0, -TopBarHeight / 2)
            .Blocking().Add(
                target,
                Number("", 46, 260).Aligned(TextAlign.Left).Named(Counter.Level)
                    .At(barLeft + 130, 46).With(new Counter()),
                GoldText("0", 50, 260, lines: 1).Aligned(TextAlign.Right).Named(Counter.Score)
                    .At(barLeft + ScoreBarWidth - 150, 46).With(new Counter()),
                scoreBar.At(barLeft + ScoreBarWidth / 2, -18),
                corner,
                pause);
    }

    static Node Gauges(out Gauge[] gauges)
    {
        // A gauge's index in the layout is its id, which also sets its colour and what a tap
        // reports, so reordering the layout pairs icons with other colours.
        gauges = [.. GaugeLayout.Select((layout, id) => MakeGauge(id, layout.Icon, layout.Edge, layout.Place))];
        return new Node(LevelObjects.Gauges).Filling().Add(gauges.Select(gauge => gauge.Button));
    }

    static Gauge MakeGauge(int id, string icon, Vector2 edge, Vector2 place)
    {
        // Id 0 is blue and later ids follow the enum's order. The colour's name also picks the
        // face picture, as in hud/gauge-face-blue.
        var color = BallColor.blue + id;
        var button = new Node($"Gauge {color}").Sized(164, 164).At(edge, place.X, place.Y).Hidden()
            .Tappable(() => mainscript.Instance.clickItemFree(id)).Reported($"Level_Gauge_{color}").Add(
                Art("hud/gauge-glow").Pulsing(0.12f).Hidden().As(out var readyMark),
                Art("hud/gauge-back"),
                Art("hud/gauge-fill").Colored(Color.Lerp(BubbleVisuals.TintOf(color), Color.White, 0.45f))
                    .As(out Picture fill),
                Art($"hud/gauge-face-{color}"),
                Icon(icon, 84));
        (fill.Fill, fill.FillAmount) = (Fill.Clockwise, 0);
        // Ends at the scale it began with, so the button is left at full size.
        var greeting = new Clip().Scale(button, (0, 1), (0.15f, 1.2f), (0.7f, 1, Ease.OutElastic));
        button.Tagged(Tags.StartsWithBanner).With(new ClipPlayer(greeting) { Enabled = false });

        return new Gauge(button, fill, readyMark);
    }

    static Node FlyingItem(int id, string icon)
    {
        var color = BallColor.blue + id;
        var flyer = new Node($"Flyer {color}").Hidden()
            .Add(Art("ui/glow", 220).Colored(BubbleVisuals.TintOf(color)), Icon(icon, 104));
        // Swells until 1.1 seconds but is fully faded by 1.05, so the end of the swelling is not
        // seen.
        return flyer.With(new ClipPlayer(new Clip()
            .Scale(flyer, (0, 0.6f), (0.3f, 1.25f, Ease.OutBack), (0.8f, 0.8f), (1.1f, 1.6f))
            .Opacity(flyer, (0.8f, 1), (1.05f, 0))));
    }

    static Node ReadyBanner() =>
        Banner(LevelObjects.ReadyBanner, 1.4f, banner => banner.hideReadyGo, Ribbon("Ready... Go!", 860));

    static Node FewBallsBanner() =>
        Banner(LevelObjects.FewBallsBanner, 2, banner => banner.hideBaner, Toast(GoldText("Few bubbles left!", 64)))
            .Tagged(Tags.SilentBanner).At(0, -150);

    static Node WinBanner() => Banner(LevelObjects.WinBanner, 2.2f, banner => banner.hideBaner,
        Column(0, Shining(Icon("characters/mouse-head", 260)), Ribbon("Level Complete!", 900)));

    /// <summary>Springs in, stays, shrinks away, and ends with one of the banner's events.</summary>
    static Node Banner(string name, float seconds, Func<banner_animation, Action> ending, Node content)
    {
        var banner = new banner_animation();
        // The keys stay in order only if the banner lasts more than 0.6 seconds. At 2.2 it is in
        // by 0.35, grows slightly until 1.95, and is gone at 2.2, when the event fires.
        var clip = new Clip()
            .Scale(content, (0, 0), (0.35f, 1, Ease.OutBack), (seconds - 0.25f, 1.04f), (seconds, 0, Ease.InBack))
            .Event(seconds, ending(banner));
        return new Node(name).At(0, 80).Hidden().Add(content).With(banner, new ClipPlayer(clip));
    }
}
