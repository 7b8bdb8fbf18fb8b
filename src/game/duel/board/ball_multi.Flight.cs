namespace Brindlepop.Game.Duel;

// From the release to a cell.
public sealed partial class ball_multi
{
    /// <summary>The radius of the first search for a cell. A shot stops this far short of what it hits.</summary>
    public const float Reach = 0.1f;

    const float WidestSearch = 32, StoppedRadius = 1, SettleSeconds = 0.12f;
    const float EdgeWidth = 100, EdgeShift = 17.5f;

    static readonly LayerSet Obstacles = LayerSet.Of(PhysicsLayers.Ball, PhysicsLayers.Border);
    static readonly List<Hit> hits = [];

    Vector2 heading;
    float speed, boardHeight;

    public void StopBall(bool pulltoMesh)
    {
        CreateMap.Instance.EnableGridColliders();
        (target, setToMesh, findMesh, Circle.Radius) = (default, false, true, StoppedRadius);
        if (pulltoMesh)
            pullToMesh();
    }

    /// <summary>Snaps into the nearest free cell, or pops if the board has none, and runs the colour match.</summary>
    public void pullToMesh()
    {
        var stoppedAt = Node.Position;
        for (var radius = Reach; findMesh && radius < WidestSearch; radius *= 2)
        {
            SearchCells(radius)?.Busy = Node;
            Node.Reparent(Balls_parent);
            dropTarget = Node.Position;
        }

        if (findMesh)
            DestroySingle();
        findMesh = false;
        CreateMap.Instance.OffGridColliders();

        image.Node.Position = stoppedAt;
        Tween.MoveLocalTo(image.Node, default, SettleSeconds, Ease.OutBack);
        SoundBase.Play(s => s.hit_ball);
        checkNearestColor();
    }

    /// <summary>At either end of a shifted row, closes the gap between the bubble and the wall.</summary>
    public void SetupCollider()
    {
        if (mesh is not { offset: > 0, col: var column } || (column > 0 && column < CreateMap.Instance.Maxcolumns - 2))
            return;

        var box = Node.Get<BoxCollider>();
        (box.Offset, box.Size) = (new(column == 0 ? -EdgeShift : EdgeShift, 0), box.Size with { X = EdgeWidth });
    }

    protected override void OnTrigger(Collider other) => Touch(other);

    protected override void OnCollision(Collider other) => Touch(other);

    void Launch()
    {
        (heading, speed) = ((target - Node.Position).Direction(), ball.StraightSpeed);
        boardHeight = Balls_parent.Position.Y;
        SoundBase.Play(Rand.Pick(SoundBase.Instance.pushBall));
    }

    /// <summary>
    /// Sweeps a frame's way along the aiming line's path, which physics steps would be too coarse for.
    /// </summary>
    void Fly()
    {
        // Sinking with the board keeps the shot on course for the bubble that was aimed at.
        Node.Position += new Vector2(0, Balls_parent.Position.Y - boardHeight);
        boardHeight = Balls_parent.Position.Y;

        for (var way = speed * Time.Delta; way > 0;)
        {
            if (FirstObstacle(way) is not { } hit)
            {
                Node.Position += heading * way;
                return;
            }

            if (StopsAt(hit.Node))
            {
                Node.Position = hit.Point + hit.Normal * Reach;
                Touch(hit.Collider);
                return;
            }

            heading = Vector2.Reflect(heading, hit.Normal);
            (Node.Position, speed, way) = (hit.Point, ball.BouncedSpeed, way - hit.Distance);
            SoundBase.Play(s => s.hit_wall);
        }
    }

    Hit? FirstObstacle(float way)
    {
        foreach (var hit in Physics.CastLine(Node.Position, Node.Position + heading * way, Obstacles, hits))
        {
            // At no distance is the wall that the shot is just leaving.
            if (StopsAt(hit.Node) || (line_hind.Bounces(hit.Node) && hit.Distance > 0 && hit.Normal.X * heading.X < 0))
                return hit;
        }

        return null;
    }

    void Touch(Collider other)
    {
        if (setToMesh && StopsAt(other.Node))
            StopBall(pulltoMesh: true);
    }

    /// <summary>A shot stops at the top, and at the bubble that it was aimed at, or at any if there is none.</summary>
    bool StopsAt(Node other) => other.Name.Contains(DuelLayout.BubblePrefix)
        ? targetBall is not { IsStanding: true } aimed || other == aimed.Node
        : other.Name == DuelLayout.TopBorder;

    /// <summary>Moves onto the last free cell within the radius, as a bubble of the board.</summary>
    box_multi? SearchCells(float radius)
    {
        box_multi? free = null;
        foreach (var found in Physics.OverlapCircle(Node.Position, radius, PhysicsLayers.Cell))
        {
            if (found.Node.Find<box_multi>() is not { } cell)
                DestroySingle();
            else if (cell.Busy == null)
                free = cell;
        }

        if (free == null)
            return null;

        findMesh = newBall = Enabled = false;
        (Node.Layer, Node.Position) = (PhysicsLayers.Ball, free.Node.Position);
        return free;
    }
}
