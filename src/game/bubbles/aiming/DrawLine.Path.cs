namespace Brindlepop.Game.Bubbles;

// The release: the shot's whole path, what it ends on, and where the bubble lands.
public sealed partial class DrawLine
{
    const int MostBounces = 40;
    const float LongestLeg = 100;

    /// <summary>How far a bubble's centre stays from a wall or the top.</summary>
    const float Clearance = creatorBall.CellWidth / 2;

    /// <summary>A path that ends this near to a second bubble has run into the notch between the two.</summary>
    const float StraightNotch = 0.35f, BouncedNotch = 0.4f;

    const float BackOutOfNotch = 0.5196f;

    /// <summary>A bubble this far from the wall leaves a gap that the line can enter but a shot cannot.</summary>
    const float NearestSkim = 0.55f, FarthestSkim = 0.65f;

    /// <summary>
    /// The corners of a bounced flight, then its landing point. A side line's begin with its own start.
    /// </summary>
    public readonly List<Vector2> myPath = [];

    /// <summary>What the path bounces off, in order.</summary>
    public readonly List<Node> Bounces = [];

    /// <summary>The path has bounced off a bumper.</summary>
    bool elastic;

    bool lessonIsAnswered;

    /// <summary>The point at which the path first meets a wall, and the one at which it ends.</summary>
    Vector2 point2, end;

    /// <summary>What the path ends on: a bubble, the top or the bottom.</summary>
    public Node? go1 { get => field.IfExists(); private set; }

    /// <summary>The landing point of the released shot, or null when there is no shot.</summary>
    public Vector2? point1 { get; private set; }

    /// <summary>The landing point as traced, before it is corrected and put on a cell.</summary>
    public Vector2 destination { get; private set; }

    /// <summary>The last path was given up for its number of bounces.</summary>
    public bool isInfinity { get; private set; }

    /// <summary>Drops the released shot, once a bubble has taken it.</summary>
    public void Forget()
    {
        (go1, point1, reflect) = (null, null, false);
        myPath.Clear();
        Bounces.Clear();
    }

    /// <summary>Traces the path toward the last aim.</summary>
    public void DrawFunction()
    {
        Forget();
        isInfinity = false;
        DrawRecursive((dir - Node.Position).Direction(), Node.Position, 0);
        reflect = Bounces.Count > 0;
        if (IsMain)
            HowToDrawLine.Instance.howto_reflect = reflect;
        else if (reflect)
            myPath.Insert(0, Node.Position);
    }

    /// <summary>Traces one leg of the path, and those after it.</summary>
    public void DrawRecursive(Vector2 heading, Vector2 start, int depth)
    {
        isInfinity = depth > MostBounces;
        if (isInfinity || FirstObstacle(start, heading, LongestLeg, leaving: Bounces.LastOrDefault()) is not { } hit)
            return;

        if (Deflects(hit.Node))
        {
            elastic |= hit.Node.Tag == Tags.Bumper;
            point2 = depth == 0 ? hit.Point : point2;
            myPath.Add(hit.Point + hit.Normal * Clearance);
            Bounces.Add(hit.Node);
            DrawRecursive(Vector2.Reflect(heading, hit.Normal), hit.Point, depth + 1);
        }
        else if (depth > 0 || IsBubbleOrTop(hit.Node))
        {
            (go1, end) = (hit.Node, hit.Point);
            destination = LandingPoint(hit, -heading, depth == 0 ? StraightNotch : BouncedNotch);
            myPath.Add(destination);
        }
    }

    /// <summary>Tells a running lesson of the shot, once.</summary>
    public void checkendshoot()
    {
        if (go1 == null || go1.Tag == Tags.Bottom || mainscript.StopControl || lessonIsAnswered || !GamePlay.LessonRuns)
            return;

        lessonIsAnswered = true;
        Tutorial.Instance.ResponseTutorial();
    }

    static Vector2 LandingPoint(Hit hit, Vector2 back, float notch)
    {
        if (hit.Node.Layer != PhysicsLayers.Ball)
            return hit.Point + hit.Normal * Clearance;

        var center = hit.Node.Position;
        var inNotch = Physics.CastLine(center, hit.Point + hit.Normal * notch, PhysicsLayers.Ball)
            .Exists(other => other.Node != hit.Node);
        return inNotch ? hit.Point + back * BackOutOfNotch : 2 * hit.Point - center;
    }

    void Release()
    {
        var (isArmed, isLesson) = (draw || isPrepared, isPrepared);
        draw = hold = isPrepared = false;
        if (!isArmed)
            return;

        DrawFunction();
        if (go1 == null)
            return;

        var landing = destination;
        if (go1.Tag != Tags.Bottom)
            landing = OnFreeCell(reflect && !elastic ? SkimmedLanding() ?? landing : landing);
        point1 = myPath[^1] = landing;
        ClearArray();
        if (!IsMain)
            return;

        // A lesson that holds the level lets go of it for this shot. Otherwise it hears of the shot when that leaves.
        if (isLesson)
            checkendshoot();
        HowToDrawLine.Instance.shooted = true;
    }

    /// <summary>
    /// A path that meets the wall beside a bubble of a short row has no room to bounce. Such a shot flies straight, and
    /// lands on the wall just under that bubble.
    /// </summary>
    Vector2? SkimmedLanding()
    {
        var inward = dir.X < 0 ? Vector2.UnitX : -Vector2.UnitX;
        var blocker = BubbleBeside(point2, inward, notAbove: null);
        if (reflectL)
            blocker = BubbleBeside(refL, inward, blocker) ?? blocker;
        if (reflectR)
            blocker = BubbleBeside(refR, inward, blocker) ?? blocker;
        if (blocker == null && MathF.Abs(go1!.Position.X - point2.X) < Clearance - 0.001f)
            blocker = go1;
        if (blocker == null || go1!.Position.Y < blocker.Position.Y - 0.001f)
            return null;

        // A path that gets clear of the wall after all lands where its line showed.
        var landing = new Vector2(point2.X + inward.X * Clearance, blocker.Position.Y - creatorBall.CellWidth);
        if (Vector2.Distance(landing, end) > creatorBall.CellWidth)
            return null;

        (go1, reflect) = (blocker, false);
        if (IsMain)
            HowToDrawLine.Instance.ExpandCollider();
        return landing;
    }

    Node? BubbleBeside(Vector2 wallPoint, Vector2 inward, Node? notAbove) =>
        Physics.CastLine(wallPoint, wallPoint + inward * TraceLength, PhysicsLayers.Ball).Select(hit => hit.Node)
            .Where(bubble => MathF.Abs(bubble.Position.X - point2.X) is > NearestSkim and < FarthestSkim)
            .FirstOrDefault(bubble => notAbove == null || bubble.Position.Y <= notAbove.Position.Y);

    /// <summary>
    /// The centre of the nearest free cell in which a bubble would hang, from what the line ended on if possible. The
    /// flight ends there, so that the snap is not seen and a blast goes off in line with the rows.
    /// </summary>
    Vector2 OnFreeCell(Vector2 landing)
    {
        // Two cells wide, since a line can slip up the gap between a short row and the wall, where no bubble fits.
        return creatorBall.Instance.FreeCellsAround(landing, 2 * creatorBall.CellWidth)
            .Select(cell => cell.Node.Position)
            .Where(center => ball.IsAtTop(center) || ball.Around(center, ball.NeighbourReach).Count > 0)
            .OrderByDescending(IsAtEndOfLine)
            .ThenBy(center => Vector2.Distance(center, landing))
            .FirstOrDefault(landing);

        bool IsAtEndOfLine(Vector2 center) => Vector2.Distance(center, end) < ball.NeighbourReach;
    }
}
