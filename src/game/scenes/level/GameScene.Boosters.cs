/*
 * Builds the tappable boost medallions: a bottom tray with one for each bar button id, and a
 * separate ten-balls one. Both go through the same button maker, which hides each button and puts
 * a stock counter on it.
 */
using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

// The buttons of the stocked boosts.
public static partial class GameScene
{
    static Node BoosterBar(AnimationManager boosts, out bottombar bar)
    {
        const float height = 190;
        var buttons = new Dictionary<BoostType, Node>();
        // The tap handlers need the tray, and a lambda can't capture an out parameter, so a local
        // holds the same object.
        var tray = bar = new bottombar { Buttons = buttons };
        foreach (var (id, kind) in AnimationManager.BarButtonIds)
        {
            buttons[kind] = BoostButton(kind, () =>
            {
                boosts.ActiveItem(id);
                tray.IgnoreSecondTap();
            }).At(0, height / 2 - 2);
        }

        return Art("hud/booster-tray", 0, height).Named("BottomBar").Pivoted(Anchors.Bottom).At(Anchors.Bottom, 0, -8)
            .Blocking().With(bar, new DoubleTapGuard(), new IphoneX()).Add(buttons.Values);
    }

    /// <summary>Comes with the warning that the balls are running out.</summary>
    static Node TenBallsButton(AnimationManager boosts) =>
        BoostButton(BoostType.TenBallsBoost, boosts.TenBallsBoost).Named(LevelObjects.TenBallsButton)
            .At(Anchors.Right, -92, -262).PoppingIn();

    /// <summary>A hidden medallion with the boost's stock, named after the boost.</summary>
    static Node BoostButton(BoostType kind, Action onTap)
    {
        var look = BoostLook.Of(kind);
        var stock = CountBadge("+").At(Anchors.BottomRight, -14, 18).Scaled(0.88f).As(out Label label);
        // The counter goes on the label's own node, inside the badge, and that node's name tells
        // which boost it counts.
        label.Node.Named(Counter.NameOf(kind)).With(new Counter());
        return Art("hud/booster-slot", 138).Named(look.Title).Tappable(onTap).Reported($"Level_{kind}")
            .Add(Icon(look.Icon, 96), stock).Hidden();
    }
}
