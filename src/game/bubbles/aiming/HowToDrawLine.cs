namespace Brindlepop.Game.Bubbles;

/// <summary>
/// The aiming controller: turns a released aim into a shot, and shows the lines that suit the loaded bubble.
/// </summary>
public sealed class HowToDrawLine : Component
{
    const int FramesPerGate = 5;
    const float WatchSecondsPerLeg = 0.7f, RestingReach = 0.35f;

    /// <summary>A release waits to be posted.</summary>
    public bool shooted;

    /// <summary>The main line's path bounces.</summary>
    public bool howto_reflect;

    /// <summary>The distance to the board when it was last known to stand still.</summary>
    double distance;

    /// <summary>The shot that the watchdog will look at.</summary>
    ball? last_ball_object;

    /// <summary>When that shot was posted, and how long the watchdog gives it.</summary>
    double time_out, extra_time;

    public static HowToDrawLine Instance { get; private set; } = null!;

    /// <summary>The main line.</summary>
    public required DrawLine drawLine { get; init; }

    /// <summary>The side lines of a multi-shot.</summary>
    public required DrawLine[] twoDrawLines { get; init; }

    /// <summary>The board.</summary>
    public required Node Mesh { get; init; }

    public required Char_controller characterController { get; init; }

    public required ControlAuto Demonstration { get; init; }

    /// <summary>The loaded bubble is shot along three lines.</summary>
    public bool multi_ball { get; private set; }

    /// <summary>The watchdog has yet to look at the last shot.</summary>
    public bool isCheck { get; private set; }

    double DistanceToBoard => Math.Round(Vector2.Distance(Node.Position, Mesh.Position), 2);

    /// <summary>Gets the lines and the launcher ready for the loaded bubble.</summary>
    public void InitialShoot()
    {
        RoundDistance();
        multi_ball = mainscript.Instance.yellowBall;
        foreach (var line in twoDrawLines)
            line.Node.SetActive(multi_ball);
        characterController.ChangeCannon(multi_ball);
    }

    public void RoundDistance() => distance = DistanceToBoard;

    public void ExpandCollider() => howto_reflect = false;

    public void Invoke_Tutorial_Lv1()
    {
        Demonstration.Node.SetActive(true);
        Demonstration.Stage1();
    }

    public void StopTutorial() => Demonstration.Stage3();

    public void CancelTutorial() => StopTutorial();

    protected override void OnWake() => Instance = this;

    protected override void OnStart() => InitialShoot();

    protected override void OnFrame()
    {
        if (shooted && Time.Frame % FramesPerGate == 0)
            Post();
        if (isCheck && Time.Now > time_out + extra_time)
            Watch();
    }

    /// <summary>A shot that was aimed at a moving board is dropped, and the player aims again.</summary>
    void Post()
    {
        shooted = false;
        var legs = howto_reflect ? Math.Max(1, drawLine.myPath.Count) : 1;
        if (DistanceToBoard == distance && !creatorBall.Instance.IsMoving)
        {
            NotificationCenter.DefaultCenter.PostNotification(this, Messages.ShootBall);
            InitialShoot();
        }

        drawLine.Forget();
        if (mainscript.Instance.newBall is not { } shot || shot == last_ball_object)
            return;

        if (isCheck)
            Watch();
        (isCheck, last_ball_object, time_out, extra_time) = (true, shot, Time.Now, WatchSecondsPerLeg * legs);
    }

    /// <summary>
    /// Pops a shot that was left hanging alone, as when what it was aimed at popped during its flight.
    /// </summary>
    void Watch()
    {
        isCheck = howto_reflect = false;
        if (last_ball_object is not { IsOnBoard: true, Tag: not Tags.Dragon } shot)
            return;

        if (!ball.IsAtTop(shot.Node.Position) && ball.Around(shot.Node.Position, RestingReach).Count <= 1)
            shot.DestroySingle();
    }
}
