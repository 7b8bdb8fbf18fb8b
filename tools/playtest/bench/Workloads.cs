/*
 * Defines the named stretches of play, each pairing a start action with a script that is a lazy
 * sequence of booleans. The runner performs the start, then enumerates the script and runs one
 * frame per value, so the code between two yields acts between two frames. Scripts use that to
 * queue input, open pages or load scenes, and most are assembled from Frames, which lasts a fixed
 * time, and Until, which waits for a condition. Durations are seconds of game time converted to
 * frames, whatever the real speed.
 */
namespace Brindlepop.Playtest;

/// <summary>What the benchmark plays.</summary>
public static partial class Workloads
{
    const int LongRoad = 565, ShortRoad = 15;
    const double ScrollSeconds = 10, SettlingSeconds = 3, LongestWait = 20;

    /// <summary>
    /// The names travel on the probe's command line and must stay unique. Scripts are kept as
    /// functions, so that each run gets a fresh one bound to its own host's input queue.
    /// </summary>
    public static readonly Workload
        FullBoard = new("full-board", StartOnBoard(LevelFile.Rows), Shoot),
        ShortBoard = new("short-board", StartOnBoard(ShortBoardRows), Shoot),
        Blasts = new("blasts", StartOnBoard(LevelFile.Rows), Blast),
        QuietLevel = new("quiet-level", StartOnBoard(LevelFile.Rows), _ => WatchLevel()),
        QuietMenu = new("quiet-menu", BrindlepopGame.Start, _ => Watch()),
        QuietMap = new("quiet-map", HeadStart.OnMap(), _ => Watch()) { Passed = LongRoad },
        LongMap = new("long-map", HeadStart.OnMap(), _ => WatchRoad(cut: false)) { Passed = LongRoad },
        ShortMap = new("short-map", HeadStart.OnMap(), _ => WatchRoad(cut: true)) { Passed = ShortRoad },
        ScrolledMap = new("scrolled-map", HeadStart.OnMap(), Scroll) { Passed = LongRoad },
        Popups = new("popups", HeadStart.OnMap(), _ => OpenPopups()) { Passed = ShortRoad },
        SceneChanges = new("scene-changes", StartInMenu, _ => ChangeScenes()) { Passed = LongRoad };

    /// <summary>
    /// Named searches this list, so a workload left out of it cannot be run by a probe.
    /// </summary>
    public static Workload[] All =>
    [
        FullBoard, ShortBoard, Blasts, QuietLevel, QuietMenu, QuietMap, LongMap, ShortMap, ScrolledMap, Popups,
        SceneChanges,
    ];

    /// <summary>The scenes that <see cref="SceneChanges"/> visits from the menu.</summary>
    public static string[] Route =>
    [
        SceneNames.Map, SceneNames.Game, SceneNames.Map, SceneNames.Game, SceneNames.Menu, SceneNames.Duel,
        SceneNames.Menu,
    ];

    /// <summary>A change's frames: the one that asks, the one that builds the scene and the first one in it.</summary>
    public static int FramesPerSceneChange => 3;

    /// <summary>
    /// Throws for an unknown name as well as for a duplicate one.
    /// </summary>
    public static Workload Named(string name) => All.Single(workload => workload.Name == name);

    static void StartInMenu()
    {
        BrindlepopGame.Start();
        (game_controller.current.firtstart, game_controller.current.current_level) = (false, PlainLevel);
        // Puts the full board in place of the level's file, so that the game scenes on the route
        // load the same board as the level workloads.
        Assets.Register(LevelFile.PathOf(PlainLevel), Board(LevelFile.Rows));
    }

    static IEnumerable<bool> Frames(double seconds, bool measured) =>
        Enumerable.Repeat(measured, (int)(seconds * Time.FramesPerSecond));

    /// <summary>
    /// The condition is tested before each frame, so one that already holds costs no frames. At
    /// sixty frames a second the limit of 20 s comes to 1200 frames, after which the run fails.
    /// </summary>
    static IEnumerable<bool> Until(Func<bool> condition, bool measured, string what)
    {
        foreach (var frame in Frames(LongestWait, measured))
        {
            if (condition())
                yield break;
            yield return frame;
        }

        throw new HeadlessException($"Waited {LongestWait} s in vain for {what}.");
    }

    /// <summary>The frames between the menu's first two changes of costume, after every entrance has ended.</summary>
    static IEnumerable<bool> Watch() =>
        Enumerable.Range(1, 2 * BixoScript.FramesPerChange - 2).Select(frame => frame > BixoScript.FramesPerChange);

    /// <summary>Looks at the road's beginning. A cut road has nothing beyond level 20.</summary>
    static IEnumerable<bool> WatchRoad(bool cut)
    {
        foreach (var frame in Frames(SettlingSeconds, false))
            yield return frame;

        // Looked up after the settling frames, when the map is there. The jump and the cut both
        // precede the unmeasured first part of Watch, so their aftermath is not timed.
        var road = MapFace.current.GroupMap;
        road.FindInParents<ScrollView>()!.NormalizedPosition = 0;
        if (cut)
        {
            foreach (var part in road.Children.Where(part => part.LocalPosition.Y > MapLandscape.GatePosition(2).Y))
                part.Remove();
        }

        foreach (var frame in Watch())
            yield return frame;
    }

    /// <summary>Rolls the wheel toward the road's beginning, at about a chapter a second.</summary>
    static IEnumerable<bool> Scroll(InputQueue input)
    {
        foreach (var frame in Frames(SettlingSeconds, false))
            yield return frame;

        // The wheel events carry no position, so the pointer is placed first.
        input.Move(Rect.Unit.Center);
        foreach (var frame in Frames(ScrollSeconds, true))
        {
            // Queued before the yield, so the coming frame handles it. The 600 frames add up to
            // -60.
            input.Scroll(-0.1f);
            yield return frame;
        }
    }

    static IEnumerable<bool> OpenPopups()
    {
        foreach (var frame in Frames(SettlingSeconds, false))
            yield return frame;

        string[] pages =
        [
            Pages.GemsShop, Pages.SkinShop, Pages.LuckyWheel, Pages.Missions, Pages.DailyGift, Pages.Achievements,
            Pages.Chapters, Pages.Help,
        ];
        foreach (var page in pages)
        {
            // The call itself falls between frames and is not timed; the work it leaves to the
            // next frames is. A page takes 60 frames open and 30 after closing, 720 for all eight.
            popupcontroller.instance.ShowPage(page);
            foreach (var frame in Frames(1, true))
                yield return frame;

            popupcontroller.instance.PreviousPage();
            foreach (var frame in Frames(0.5, true))
                yield return frame;
        }
    }

    static IEnumerable<bool> ChangeScenes()
    {
        foreach (var scene in Route)
        {
            foreach (var frame in Frames(1, false))
                yield return frame;

            // Asked for just before the first measured frame. Times therefore come in threes in
            // the order of Route: the first three belong to the map, the next three to the game.
            var load = Scene.Load(scene);
            for (var frame = 0; frame < FramesPerSceneChange; frame++)
                yield return true;
            // Reached after the third frame has run. A slower load would spill into unmeasured
            // frames and look cheaper than it is, so it fails the run.
            if (!load.IsDone || Scene.Name != scene)
                throw new HeadlessException($"The scene '{scene}' did not come within the measured frames.");
        }
    }
}
