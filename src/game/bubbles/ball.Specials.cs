namespace Brindlepop.Game.Bubbles;

// How ice, gifts, chains and ghosts react to what happens around them.
public sealed partial class ball
{
    const float GiftOpeningSeconds = 0.5f;
    const float LinkSeconds = 0.15f, LinkReach = 0.7f;
    const float GhostSearchStep = 0.3f;

    bool isOpening;

    /// <summary>The free cell that this ghost aims at.</summary>
    Box? boxtarget;

    /// <summary>The bubble that this ghost placed last.</summary>
    public ball? ball_shooting { get; private set; }

    /// <summary>Wakes the ice and the gifts around a popped bubble, if its kind has a colour.</summary>
    public void checkNextBallItem(BallColor kind)
    {
        if (dataBall.ColorOf(kind) is { } color)
            changenextball(color);
    }

    public void changenextball(BallColor color)
    {
        foreach (var neighbour in Around(Center, NeighbourReach))
        {
            if (neighbour.Tag == Tags.Ice)
                neighbour.TurnInto(color);
            else if (neighbour.Tag == Tags.Gift)
                neighbour.unboxGift();
        }
    }

    /// <summary>
    /// Opens this gift into an item, a plus bubble or a holo bubble, whichever of these the level allows.
    /// </summary>
    public void unboxGift()
    {
        if (isOpening)
            return;

        isOpening = true;
        ShowPopEffect();
        BallColor[][] outcomes =
        [
            Items,
            [.. mainscript.colorsDict.Values.Select(color => dataBall.InColor(BallColor.blue_plus, color))],
            [.. Enumerable.Range(0, LevelFile.Gauges).Where(gauge => LevelData.Id_item[gauge])
                .Select(gauge => BallColor.holo_blue + gauge)],
        ];
        Level.RunInTurn(delaychangeball(Rand.Pick(Rand.Pick(Array.FindAll(outcomes, kinds => kinds.Length > 0)))));
    }

    public Routine delaychangeball(BallColor kind)
    {
        yield return Wait.Seconds(GiftOpeningSeconds);
        if (IsOnBoard)
            initball(kind);
    }

    /// <summary>
    /// Frees the links next to this bubble whose chain runs at that angle, and from them the next ones.
    /// </summary>
    public Routine checkNextBallLock(float degrees)
    {
        yield return Wait.Seconds(LinkSeconds);
        var along = new Vector2(LinkReach, 0).Turned(degrees);
        foreach (var link in Along(Center - along, Center + along))
        {
            if (link.Tag != Tags.Chain || link.ball_data.rotation != degrees
                || Vector2.Distance(link.Center, Center) > LinkReach)
                continue;

            link.TurnInto(link.maincolor, limitsound: true);
            Level.RunInTurn(link.checkNextBallLock(degrees));
        }
    }

    /// <summary>This ghost's turn: it faces the nearest free cell. On a full board it rests.</summary>
    public void canon_shoot()
    {
        var builder = creatorBall.Instance;
        var boardHeight = (builder.lastRow + 1) * creatorBall.RowHeight;
        boxtarget = null;
        for (var radius = NeighbourReach; boxtarget == null && radius < boardHeight; radius += GhostSearchStep)
            boxtarget = builder.FreeCellsAround(Center, radius).FirstOrDefault();

        // An unturned ghost faces left.
        if (boxtarget != null)
            Visual.Get<canon_ani>().rotate_ball(Geometry.TurnBetween(180, (boxtarget.Node.Position - Center).Angle()));
    }

    /// <summary>This ghost's shot: a new bubble in the cell that it faces.</summary>
    public void Shootingball(BallColor _color) => Level.RunInTurn(ShootingBall(_color));

    /// <summary>The board's bubbles that a line crosses, nearest first.</summary>
    static List<ball> Along(Vector2 from, Vector2 to) =>
        Physics.CastLine(from, to, PhysicsLayers.Ball).ConvertAll(static hit => hit.Node.Get<ball>());

    Routine ShootingBall(BallColor _color)
    {
        yield return Wait.NextFrame;
        if (!IsOnBoard || boxtarget is not { Busy: null } cell)
            yield break;

        cell.Busy = ball_shooting = creatorBall.Instance.createBall(cell.Node.Position, _color, newball: false);
        Level.connectNearBallsGlobal();
    }

    void TurnInto(BallColor kind, bool limitsound = false)
    {
        ShowPopEffect(limitsound);
        initball(kind);
    }
}
