/*
 * Builds fresh nodes for scenes to start from: the app-wide set, which ends with what ServiceRoots
 * adds, and the camera and canvases that a scene asks for with its own map grid, name and draw
 * order.
 */
namespace Brindlepop.Game.Scenes;

/// <summary>The roots that the scenes have in common.</summary>
public static class SceneRoots
{
    /// <summary>The app-wide objects. Every scene starts with them, and later copies remove themselves.</summary>
    public static IEnumerable<Node> AppWide() =>
    [
        new Node("game_controller").With(new game_controller()),
        AudioHolder(),
        new Node("ConfigManager").With(new ConfigManager()),
        new Node("TimerManager").With(new TimerManager()),
        new Node("SkinData").With(new SkinData()),
        .. ServiceRoots.AppWide(),
    ];

    public static Node MainCamera(Node? mapGrid = null) =>
        new Node("Main Camera").With(new Camera(), new CameraX { OrthoSize = true, MapGrid = mapGrid });

    public static Node ScreenCanvas(string name, int order) =>
        new Node(name).DrawnAt(order).With(new Canvas(), new FixResolutionCanvas());

    static Node AudioHolder()
    {
        // Made into an array at once because it is used twice, by SoundBase and by the nodes
        // below. A lazy query would build a second set of speakers, and SoundBase would hold ones
        // that sit on no node.
        Speaker[] levelTracks =
            [.. Enumerable.Range(0, SoundBase.LevelTrackCount).Select(index => Track($"level_{index}"))];
        var menuTrack = Track("menu");
        return new Node("SoundBase").With(new SoundBase(levelTracks, menuTrack), new Speaker()).Add(
            new Node("LevelTracks").Add(levelTracks.Select(track => new Node().With(track))),
            new Node("MenuTrack").With(menuTrack));

        static Speaker Track(string name) => new(Assets.Sound($"music/{name}")) { Loops = true };
    }
}
