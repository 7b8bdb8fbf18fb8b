namespace Brindlepop.Game.Bubbles;

/// <summary>
/// An aiming line: follows the pointer with a dotted preview of up to one bounce, and turns a release into a shot.
/// </summary>
public sealed partial class DrawLine : Component
{
    const float TraceLength = 15, OpenTraceLength = 10;

    /// <summary>The two side traces run this far to the left and the right of the line.</summary>
    const float SideTraceOffset = 0.2f;

    /// <summary>An aim less than this far above the line's start is not shown.</summary>
    const float LowestAim = 1;

    const int DotsPerString = 20, ShortBounce = 4, LongBounce = 15;
    const float DotSpacing = 0.5f;

    /// <summary>
    /// The live trace: its start, its bounce and its end. Without a bounce the last two are the same.
    /// </summary>
    public readonly Vector2[] waypoints = new Vector2[3];

    readonly Vector2[] waypointsL = new Vector2[3], waypointsR = new Vector2[3];
    readonly List<Hit> hits = [];
    AimDots dots = null!;

    /// <summary>The press may become a shot.</summary>
    bool draw;

    /// <summary>The button has been held since the last release.</summary>
    bool hold;

    /// <summary>A lesson's press has prepared the shot.</summary>
    bool isPrepared;

    /// <summary>The point that was aimed at last.</summary>
    Vector2 dir;

    bool reflectL, reflectR;

    /// <summary>The dot template.</summary>
    public required Template pointer { get; init; }

    /// <summary>The degrees by which the line is turned away from the pointer, counter-clockwise.</summary>
    public float offset_angle { get; init; } = 2;

    /// <summary>The path bounces.</summary>
    public bool reflect { get; private set; }

    /// <summary>The most dots that are shown after the bounce.</summary>
    public int lenght { get; private set; } = ShortBounce;

    /// <summary>Where the left and the right side trace meet the wall, if they do.</summary>
    Vector2 refL => waypointsL[1];

    /// <inheritdoc cref="refL"/>
    Vector2 refR => waypointsR[1];

    bool IsMain => Node.Name == LevelObjects.MainLine;

    /// <summary>Whether a shot bounces off that object.</summary>
    public static bool Deflects(Node node) => node.Tag is Tags.SideWall or Tags.Bumper;

    /// <summary>The boost of the longer line.</summary>
    public void ShowMoreWay() => lenght = LongBounce;

    public void GeneratePoints() => dots = new AimDots(Node, pointer, DotsPerString, DotSpacing);

    public void GeneratePositionsPoints() => dots.Lay(waypoints, lenght);

    public void HidePoints() => dots.Hide();

    /// <summary>Begins a new aim.</summary>
    public void ResetWaypoints()
    {
        Forget();
        reflectL = reflectR = elastic = lessonIsAnswered = false;
    }

    /// <summary>Ends the live trace.</summary>
    public void ClearArray()
    {
        Array.Clear(waypoints);
        reflectL = reflectR = false;
    }

    protected override void OnWake() => GeneratePoints();

    /// <summary>A side line that comes out in the middle of an aim joins it.</summary>
    protected override void OnEnable() => draw = !IsMain && HowToDrawLine.Instance.drawLine.draw;

    /// <summary>A side line that is put away in the middle of an aim must not come back armed.</summary>
    protected override void OnDisable()
    {
        draw = hold = isPrepared = false;
        Forget();
        HidePoints();
    }

    protected override void OnFrame()
    {
        if (Input.TouchCount > 1)
            return;

        if (Input.TouchIsOnUi || Input.TouchCount == 0)
        {
            draw = hold = isPrepared = false;
            HidePoints();
        }
        else if (Input.Pressed && mainscript.Instance.newBall == null)
        {
            Press();
        }
        else if (Input.Held)
        {
            hold = true;
            if (GamePlay.Instance.GameStatus != GameState.Tutorial)
                Follow(Input.WorldPosition);
        }
        else if (hold)
        {
            Release();
        }
    }

    static bool IsBubbleOrTop(Node node) => node.Layer == PhysicsLayers.Ball || node.Name == LevelObjects.TopBorder;

    static bool EndsPath(Node node) => IsBubbleOrTop(node) || node.Tag == Tags.Bottom;

    void Press()
    {
        // A release that waits for its frame is posted first; this press would take its result away.
        if (HowToDrawLine.Instance.shooted)
            return;

        var state = GamePlay.Instance.GameStatus;
        draw = state is GameState.Playing or GameState.WaitForItem;
        isPrepared = state == GameState.Tutorial && GamePlay.LessonRuns;
        if (draw || isPrepared)
            ResetWaypoints();
        if (isPrepared)
            dir = Input.WorldPosition;
    }

    void Follow(Vector2 pointed)
    {
        var start = Node.Position;
        dir = start + (pointed - start).Turned(offset_angle);
        if (dir.Y - LowestAim < start.Y)
        {
            HidePoints();
            return;
        }

        if (mainscript.StopControl)
            return;

        var (heading, aside) = ((dir - start).Direction(), new Vector2(SideTraceOffset, 0));
        var bounces = Trace(waypoints, start, heading);
        reflectL = Trace(waypointsL, start - aside, heading);
        reflectR = Trace(waypointsR, start + aside, heading);

        // Until its shot has left, the flag belongs to the released path.
        if (point1 == null)
            reflect = bounces;
        GeneratePositionsPoints();
    }

    /// <summary>
    /// Traces up to the second thing in the way; true when the first is one that the trace bounces off.
    /// </summary>
    internal bool Trace(Vector2[] trace, Vector2 start, Vector2 heading)
    {
        trace[0] = start;
        if (FirstObstacle(start, heading, TraceLength) is not { } first)
        {
            trace[1] = trace[2] = start + heading * OpenTraceLength;
            return false;
        }

        trace[1] = trace[2] = first.Point;
        if (!Deflects(first.Node))
            return false;

        var onward = Vector2.Reflect(heading, first.Normal);
        trace[2] = FirstObstacle(first.Point, onward, TraceLength, leaving: first.Node)?.Point
            ?? first.Point + onward * OpenTraceLength;
        return true;
    }

    /// <summary>The nearest thing along a line that deflects or ends a path.</summary>
    Hit? FirstObstacle(Vector2 from, Vector2 heading, float length, Node? leaving = null)
    {
        var solids = LayerSet.Of(PhysicsLayers.Ball, PhysicsLayers.Border);
        foreach (var hit in Physics.CastLine(from, from + heading * length, solids, hits))
        {
            if (hit.Node != leaving && (Deflects(hit.Node) || EndsPath(hit.Node)))
                return hit;
        }

        return null;
    }
}
