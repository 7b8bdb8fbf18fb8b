namespace Brindlepop.Game.Duel;

/// <summary>The duel's aiming line: marching dots towards the pointer, with at most one bounce.</summary>
public sealed class line_hind(Template pointer, Square boxCatapult) : Component
{
    /// <summary>The dots of the bounce leg.</summary>
    const int lenght = 4;

    const int DotsPerLeg = 20;
    const float DotSpacing = 0.5f, CastLength = 15, OpenLength = 10, IdleLength = 5;

    readonly List<Hit> hits = [];
    AimDots dots = null!;
    Polyline line = null!;

    /// <summary>The pointer is down since a press that found a bubble ready.</summary>
    bool draw;

    /// <summary>Where the pointer was when the dots were laid; null while they are hidden.</summary>
    Vector2? lastMousePos;

    /// <summary>The origin, the end of the first leg and the end of the bounce leg.</summary>
    public static Vector2[] waypoints { get; } = new Vector2[3];

    static multi_controller Match => multi_controller.current;

    public static bool Bounces(Node obstacle) => obstacle.Tag.Contains(Tags.Bumper);

    /// <summary>Follows the path towards a point, and tells the match which bubble it ends on.</summary>
    public void Trace(Vector2 towards)
    {
        var origin = line.Points[0] = waypoints[0] = Node.Position;
        var direction = (towards - origin).Direction();
        foreach (var hit in Physics.CastLine(origin, origin + direction * CastLength, LayerSet.All, hits))
        {
            var bounces = Bounces(hit.Node);
            Match.ballOnLine = BubbleOf(hit);
            var endsHere = bounces || Match.ballOnLine != null;
            waypoints[1] = waypoints[2] = endsHere ? hit.Point : origin + direction * OpenLength;
            line.Points[1] = bounces ? towards : hit.Point;
            if (bounces)
                TraceBounce(hit.Point, Vector2.Reflect(direction, hit.Normal));
            if (endsHere)
                return;
        }
    }

    public void GeneratePoints() => dots = new AimDots(Node, pointer, DotsPerLeg, DotSpacing);

    /// <summary>Colours the dots and lays them along the waypoints.</summary>
    public void GeneratePositionsPoints() => dots.Lay(waypoints, lenght, boxCatapult.Busy?.Tag);

    public void HidePoints() => dots.Hide();

    protected override void OnStart()
    {
        line = Node.Get<Polyline>();
        GeneratePoints();
        (waypoints[0], waypoints[1]) = (Node.Position, Node.Position + new Vector2(0, IdleLength));
        line.Points.AddRange(waypoints[..2]);
    }

    protected override void OnFrame()
    {
        var mayAim = Match.GameStatus == GameState.Playing && !Input.TouchIsOnUi;
        draw = mayAim && Input.Held && (draw || (Input.Pressed && Match.ballInHand));
        var point = Input.WorldPosition;
        if (!draw || point is not { X: >= DuelLayout.AimLeft, Y: >= DuelLayout.AimBottom and <= DuelLayout.AimTop })
        {
            // Forgetting the place lets a press at the very spot of the last one show its dots too.
            lastMousePos = null;
            HidePoints();
            return;
        }

        var startAnim = lastMousePos?.Coincides(point) == true;
        lastMousePos = point;
        Trace(point);
        if (!startAnim)
            GeneratePositionsPoints();
    }

    static ball_multi? BubbleOf(Hit hit) => hit.Node.Layer == PhysicsLayers.Ball ? hit.Node.Find<ball_multi>() : null;

    void TraceBounce(Vector2 from, Vector2 direction)
    {
        foreach (var hit in Physics.CastLine(from, from + direction * CastLength, LayerSet.All, hits))
        {
            waypoints[2] = line.Points[1] = hit.Point;
            if ((Match.ballOnLine = BubbleOf(hit)) != null)
                return;
        }
    }
}
