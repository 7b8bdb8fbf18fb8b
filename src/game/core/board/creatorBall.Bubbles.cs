/*
 * Creates the board's and the launcher's bubbles and picks their colours. createBall settles the
 * colour first, then MakeBubble spawns the node and initialises it; CreateYellowBall goes straight
 * to MakeBubble with a fixed kind. Launcher colours come from NextLauncherColor, which remembers
 * the last one in lastColor and lets FixedFirstColor override the draw. Board bubbles need Bubbles
 * and Meshes, so OnStart must have set them first.
 */
namespace Brindlepop.Game.Core;

public sealed partial class creatorBall
{
    const float BumperRadius = 0.2f;
    const int BounceLessonLevel = 4;

    static readonly BallColor[] BounceLessonColors = [BallColor.red, BallColor.blue, BallColor.green, BallColor.yellow];

    static readonly Dictionary<string, (int Frame, int BugFrame)> ColorFrames = new()
    {
        ["Orange"] = (7, 5),
        ["Red"] = (3, 3),
        ["Yellow"] = (1, 1),
        ["Rainbow"] = (4, 4),
        ["Pearl"] = (6, 10),
        ["Blue"] = (11, 10),
        ["DarkBlue"] = (8, 8),
        ["Green"] = (10, 7),
        ["Pink"] = (5, 4),
        ["Violet"] = (2, 2),
        ["Brown"] = (9, 9),
        ["Gray"] = (12, 6),
    };

    BallColor lastColor;
    int count_tut, bubblesMade;

    /// <summary>One of the colours that the levels of this run have held; blue if they held none.</summary>
    public static BallColor RandomLevelColor() =>
        LevelData.colorsDict.Count == 0 ? BallColor.blue : LevelData.colorsDict[Rand.Below(LevelData.colorsDict.Count)];

    /// <summary>
    /// A tag missing from the table gives frame 0, because the default tuple is (0, 0).
    /// </summary>
    public static int setColorFrame(string sTag) => ColorFrames.GetValueOrDefault(sTag).Frame;

    public static int setColorFrameBug(string sTag) => ColorFrames.GetValueOrDefault(sTag).BugFrame;

    public static string getRandomColorTag() => "Orange";

    /// <summary>Makes a bubble for the board or, with <paramref name="newball"/>, for the launcher.</summary>
    public ball createBall(Vector2 vec, BallColor color, bool newball)
    {
        // For the launcher, the colour passed in counts only when the board's colour list is
        // empty.
        if (newball && mainscript.colorsDict.Count > 0)
            color = NextLauncherColor();
        else if (color == BallColor.random)
            color = RandomLevelColor();

        var bubble = MakeBubble(vec, color, newball);
        bubble.Node.Name += ++bubblesMade;
        if (bubble.Tag == Tags.Bumper)
            bubble.Circle.Radius = BumperRadius;
        (bubble.Enabled, bubble.Circle.Enabled) = (newball, !newball);
        return bubble;
    }

    /// <summary>Makes one of the two side bubbles of a multi-shot.</summary>
    public ball CreateYellowBall(Vector2 vec, string _name, string _tag, bool[] _yellowBoost)
    {
        // Calling MakeBubble directly skips the colour draw, so lastColor stays as it was.
        var bubble = MakeBubble(vec, BallColor.item_sun, forLauncher: true);
        bubble.SetYellowBoost(_yellowBoost);
        (bubble.Node.Name, bubble.Tag) = (_name, _tag);
        return bubble;
    }

    /// <summary>Fills all twelve places of a row with bubbles of random colours.</summary>
    public void createRow(int j)
    {
        for (var column = 0; column < columns; column++)
            createBall(Meshes.Position + PlaceOf(j, column), BallColor.random, newball: false);
    }

    ball MakeBubble(Vector2 position, BallColor kind, bool forLauncher)
    {
        // Board bubbles hang under Bubbles and scroll with the board; launcher bubbles hang under
        // the camera, apart from that movement.
        var node = Assets.Template(LevelObjects.BubbleTemplate)
            .Spawn(forLauncher ? Camera.Main!.Node : Bubbles, position);
        if (forLauncher)
            node.Layer = PhysicsLayers.Launcher;
        var bubble = node.Get<ball>();
        bubble.initball(kind);
        return bubble;
    }

    BallColor NextLauncherColor()
    {
        // In other game states the draw uses the level's colours and leaves lastColor alone.
        if (GamePlay.Instance.GameStatus is not (GameState.Playing or GameState.PreTutorial or GameState.Tutorial))
            return RandomLevelColor();

        var onBoard = mainscript.colorsDict;
        var key = Rand.Below(onBoard.Count);
        var color = FixedFirstColor() ?? onBoard[key];
        // Avoids a repeat by stepping on from key, wrapping at the end: with 4 colours, key 3 and
        // step 2 give index 1. A single colour has to repeat.
        if (color == lastColor && onBoard.Count > 1)
            color = onBoard[(key + Rand.Between(1, onBoard.Count - 1)) % onBoard.Count];
        return lastColor = color;
    }

    BallColor? FixedFirstColor()
    {
        if (!mainscript.Instance.firstball || LevelData.firstColor == 0)
            return null;
        // On level 4 the first four calls return red, blue, green and yellow while firstball stays
        // set; the fifth clears it and returns firstColor, and later calls return null.
        if (game_controller.current.current_level == BounceLessonLevel && count_tut < BounceLessonColors.Length)
            return BounceLessonColors[count_tut++];

        mainscript.Instance.firstball = false;
        return (BallColor)LevelData.firstColor;
    }
}
