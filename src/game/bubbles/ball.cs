namespace Brindlepop.Game.Bubbles;

/// <summary>
/// A bubble of a level, wherever it is: on the board, in the launcher, in flight or falling. On the board the component
/// is switched off, so that a resting bubble costs nothing.
/// </summary>
public sealed partial class ball : Component
{
    /// <summary>A little more than half a cell, so that no line slips between two bubbles that touch.</summary>
    public const float Radius = 0.31f;

    /// <summary>A circle of this radius around a bubble reaches its neighbours and no others.</summary>
    public const float NeighbourReach = 0.45f;

    /// <summary>The pointer aims only between these heights.</summary>
    public const float AimZoneBottom = -2.4f, AimZoneTop = 5.5f;

    /// <summary>The bubble is the loaded one.</summary>
    public bool newBall;

    /// <summary>The bubble has been shot or thrown, and has not stopped.</summary>
    public bool setTarget;

    /// <summary>The kind; for a chain or a lock its plain colour, and for a boosted bubble its last item.</summary>
    public BallColor maincolor;

    /// <summary>The cell that the bubble has or had.</summary>
    public Box? mesh;

    /// <summary>A cell that takes the bubble does not record itself in <see cref="mesh"/>.</summary>
    public bool NotSorting { get; init; }

    public data ball_data { get; private set; } = null!;

    /// <summary>The bubble holds a baby that has not been set free.</summary>
    public bool isTarget { get; private set; }

    /// <summary>The bubble has popped or is about to: nothing touches it any more.</summary>
    public bool Destroyed
    {
        get;
        private set
        {
            field = value;
            if (value)
                (Node.Layer, Circle.Enabled) = (PhysicsLayers.Popped, false);
        }
    }

    public string Tag
    {
        get => Node.Tag;
        set => Node.Tag = value;
    }

    public CircleCollider Circle => field ??= Node.Get<CircleCollider>();

    /// <summary>The look of its kind. The pictures of its items follow as further children.</summary>
    public Node Visual => Node.Children[0];

    /// <summary>The bubble sits in a cell, unpopped.</summary>
    public bool IsOnBoard => this.Exists() && Node.Layer == PhysicsLayers.Ball;

    /// <summary>Where the bubble is or, once it has been removed, where its cell is.</summary>
    Vector2 Center => (this.Exists() || mesh == null ? Node : mesh.Node).Position;

    static mainscript Level => mainscript.Instance;

    static bool IsPlaying => GamePlay.Instance.GameStatus == GameState.Playing;

    public static bool IsInAimZone(Vector2 point) => point.Y is > AimZoneBottom and < AimZoneTop;

    /// <summary>The board's bubbles that a circle reaches, oldest first.</summary>
    public static List<ball> Around(Vector2 point, float radius) =>
        Physics.OverlapCircle(point, radius, PhysicsLayers.Ball)
            .ConvertAll(static collider => collider.Node.Get<ball>());

    public static bool findInArray(IEnumerable<ball> b, ball destObj) => b.Contains(destObj);

    /// <summary>Appends to <paramref name="b2"/> what it lacks of <paramref name="b"/>.</summary>
    public static List<ball> addFrom(IEnumerable<ball> b, List<ball> b2)
    {
        b2.AddRange([.. b.Except(b2)]);
        return b2;
    }

    /// <summary>Gives the bubble a kind, with that kind's row, tag and look.</summary>
    public void initball(BallColor color)
    {
        ball_data = Scene.FindTagged(Tags.KindTable)!.Get<dataBall>().RowOf(color);
        maincolor = ball_data.chain_Color == BallColor.random ? color : ball_data.chain_Color;
        (Tag, isTarget) = (ball_data.tag, ball_data.target);
        while (Node.Children is [.., var picture])
            picture.RemoveNow();
        AddPicture(color).Rotation = ball_data.rotation;
        if (newBall)
            ShowLayer();
        else
            HideLayer();
    }

    /// <summary>Draws the bubble as the loaded one, behind the launcher's cup.</summary>
    public void ShowLayer() => Node.DrawOrder = DrawOrders.LoadedBubble;

    /// <summary>Draws the bubble as one that moves up the queue.</summary>
    public void ShowHigherLayer() => Node.DrawOrder = DrawOrders.QueuedBubble;

    /// <summary>Draws the bubble as one of the board.</summary>
    public void HideLayer() => Node.DrawOrder = DrawOrders.BoardBubble;

    protected override void OnStart() => NotificationCenter.DefaultCenter.AddObserver(this, Messages.ShootBall);

    /// <summary>The loaded bubble opens and shuts the aim zone.</summary>
    protected override void OnFrame()
    {
        if (Input.TouchCount > 0 && IsReadyToShoot)
            mainscript.StopControl = !IsInAimZone(Input.WorldPosition);
    }

    Node AddPicture(BallColor kind) => Assets.Template(LevelObjects.VisualOf(kind)).Spawn(Node);

    void HidePictures()
    {
        foreach (var picture in Node.Children)
            picture.SetActive(false);
    }

    void LeaveCell()
    {
        if (mesh?.Busy == this)
            mesh.Busy = null;
    }

    /// <summary>Sets the baby free, if the bubble still holds one.</summary>
    void FreeBaby(bool withPraise)
    {
        if (!isTarget)
            return;

        isTarget = false;
        Level.Babysave(Center);
        if (!withPraise)
            return;

        Level.Popupbabysave();
        SoundBase.Play(s => s.targetFree);
    }

    void ShowPopEffect(bool limitsound = false) =>
        Level.explode(ball_data.IdExp, Center, limitsound, dataBall.ColorOf(maincolor));
}
