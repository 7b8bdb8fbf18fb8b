/*
 * Pictures a maker's promotions in the menu, at the sale, on the map and in the promoted game's
 * panel. Each stop publishes a sheet and a feed on a MakerSite of its own, starts the game with
 * options from that site, and hands the host to a delegate that finds the way. The picture is
 * taken only once the poster turns up in the draw list.
 */
using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Playtest;

// The promotions, which exist only where a maker's site announces some.
public static partial class Itinerary
{
    const string PromotedName = "Dragon Dash";
    /// <summary>
    /// Both the size at which the poster is captured and the mark by which ShowsPoster knows it, so
    /// another bitmap of this width on the screen would end the wait too early.
    /// </summary>
    const int PosterPixels = 512;

    static IEnumerable<Stop> Promotions() =>
    [
        Promotion("menu", host => host.WaitInRealTime(() => host.CanTap("PromotedGame") && host.CanTap("Sale"))),
        Promotion("sale", host =>
        {
            host.WaitInRealTime(() => host.CanTap("Sale"));
            host.Tap("Sale");
        }),
        Promotion("map", host => host.WaitInRealTime(() => host.CanTap("Visit")), HeadStart.OnMap()),
        Promotion("panel", ReturnToPanel),
        Promotion("panel-landscape", ReturnToPanel, screen: (960, 720)),
    ];

    static Stop Promotion(
        string name, Action<HeadlessHost> approach, Action? start = null, (int, int)? screen = null) =>
        new($"promotions/{name}", tourist =>
        {
            using var maker = new MakerSite();
            // Poster runs a host of its own and has disposed it by the time the tour's host
            // starts.
            var (picture, link) = (maker.PublishPicture("poster", Poster()), $"{MakerSite.StorePage}dash");
            maker.PublishSheet($"{PromotedName},{link},{picture},true,,{picture},60,60,,");
            maker.PublishFeed($"""
                <sale status="1" link="{MakerSite.StorePage}brindlepop" proportion="50"/>
                <app link="{link}" icon="{picture}"/>
                <pushgame status="1" name="{PromotedName}" icon="{picture}" link="{link}"/>
                """);
            var host = tourist.Start(maker.Options(Regular() with { Start = start ?? BrindlepopGame.Start }), screen);
            approach(host);
            host.WaitInRealTime(() => ShowsPoster(host.Draw()), what: "the promoted game's picture");
            tourist.Picture();
        });

    static bool ShowsPoster(DrawList drawn) =>
        Enumerable.Range(0, drawn.Count).Any(quad => drawn[quad].Sprite is BitmapSprite { Width: PosterPixels });

    /// <summary>
    /// The promotion has to be on offer before the focus goes, and its panel is awaited only after
    /// a minute away.
    /// </summary>
    static void ReturnToPanel(HeadlessHost host)
    {
        host.WaitInRealTime(() => host.CanTap("PromotedGame"));
        host.SetFocus(false);
        host.PassTime(TimeSpan.FromMinutes(1));
        host.SetFocus(true);
        host.WaitInRealTime(() => host.CanTap("Get it!"));
    }

    /// <summary>A picture of a game that does not exist, made from this one's art.</summary>
    static BitmapSprite Poster()
    {
        using var host = new HeadlessHost(new() { ScreenWidth = 1, ScreenHeight = 1, Start = () => { } });
        Scene.Add(SceneRoots.ScreenCanvas("Poster", order: 0)
            .Add(Art("scenery/beach", 1920), Shining(Icon("boost-dragon", 1200))));
        host.Step();
        return host.Capture(PosterPixels);
    }
}
