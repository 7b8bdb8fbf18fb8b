namespace Brindlepop.Game.Bubbles;

// A shot: its launch, its flight along the aimed path, and the contact that stops it.
public sealed partial class ball
{
    /// <summary>World units a second.</summary>
    public const float StraightSpeed = 20, BouncedSpeed = 16;

    const float SideLegSeconds = 0.25f;

    /// <summary>Thin enough to pass wherever the aiming line passes.</summary>
    const float FlyingRadius = 0.02f;

    const int MostCollisions = 20;

    Vector2[] path = [];
    Node[] bounces = [];
    Vector2 legStart;
    Node? aimedAt;
    Tween? flight;
    int currentPoint, numbcollision;

    /// <summary>The frame in which the bubble was made, launched or placed, whichever came last.</summary>
    int lastMovedAt = Time.Frame;

    /// <summary>The bubble has been shot.</summary>
    public bool launched { get; private set; }

    /// <summary>The shot has taken its ball from the count, which it does as it arrives, or as the last ball leaves.</summary>
    public bool moveIsSpent { get; private set; }

    /// <summary>The bubble flies, or has stopped and is not yet in its cell.</summary>
    public bool IsUnderWay => !Destroyed && (setTarget || findMesh || stopedBall);

    bool IsReadyToShoot => newBall && !setTarget && Level.newBall2 == null && !Level.gameOver && IsPlaying;

    /// <summary>
    /// The message of a released shot. Every launcher bubble gets it, and only the loaded one may go.
    /// </summary>
    public void ShootBall()
    {
        var line = HowToDrawLine.Instance.drawLine;
        if (Level.touch || launched || !IsReadyToShoot || LevelData.LimitAmount <= 0
            || Input.WorldPosition.Y <= AimZoneBottom || mainscript.StopControl || line.point1 == null)
            return;

        SoundBase.Play(s => Rand.Pick(s.pushBall));
        Level.newBall = Level.newBall2 = this;
        TakeOff();
        line.checkendshoot();

        // The counter is blank from the moment that the last ball leaves.
        if (LevelData.LimitAmount == 1)
            SpendMove();
        shoot();
    }

    public void shoot()
    {
        var aiming = HowToDrawLine.Instance;
        if (aiming.multi_ball)
        {
            foreach (var sideLine in aiming.twoDrawLines.Where(sideLine => sideLine.point1 != null))
                creatorBall.Instance.CreateYellowBall(Center, Node.Name, Tag, arrayBoost).FlyAsSideBubble(sideLine);
        }

        // The next bubble must not inherit the three lines.
        Level.yellowBall = false;
        TakeAim(aiming.drawLine);
        MoveToPoint();
    }

    /// <summary>Flies the next leg of the path.</summary>
    public void MoveToPoint()
    {
        if (currentPoint > 0 && setTarget)
            SoundStrike(bounces[currentPoint - 1]);

        var from = currentPoint == 0 ? Center : path[currentPoint - 1];
        var to = path[currentPoint++];
        var seconds = Vector2.Distance(from, to) / (path.Length == 1 ? StraightSpeed : BouncedSpeed);
        Fly(Tween.MoveTo(Node, to, seconds), seconds, currentPoint < path.Length ? MoveToPoint : OnTriggerFunction);
    }

    /// <summary>
    /// The end of the main bubble's flight, which comes also when a contact has stopped the bubble before.
    /// </summary>
    public void OnTriggerFunction()
    {
        SpendMove();
        OnTriggerBall(aimedAt);
    }

    /// <summary>The end of a side bubble's flight.</summary>
    public void OnTriggerYellowBall() => OnTriggerBall(aimedAt);

    /// <summary>The arrival at what the aim ended on.</summary>
    public void OnTriggerBall(Node? other)
    {
        HideLayer();
        if (!setTarget || Destroyed)
            return;

        if (!other.Exists())
        {
            Log.Warn("Why is bug here");
            DestroyOneBall();
            return;
        }

        if (other.Find<Body>() != null)
        {
            Log.Warn("rigidbody is cause");
            DestroyOneBall();
        }

        SoundStrike(other);
        Touch(other);
    }

    /// <summary>Bursts a shot that cannot stay, without score.</summary>
    public void DestroyOneBall()
    {
        if (Destroyed || falling)
            return;

        growUp(limitsound: false, limitpop: true);
        Level.delayDestroyAloneBall(DropPassDelay);
    }

    protected override void OnCollision(Collider other)
    {
        if (++numbcollision == MostCollisions)
        {
            DestroySingle();
        }
        else if (!IsPassedBy(other.Node))
        {
            SoundStrike(other.Node);
            RunInto(other.Node);
        }
    }

    protected override void OnTrigger(Collider other)
    {
        if (!IsPassedBy(other.Node))
            RunInto(other.Node);
    }

    /// <summary>A contact is noticed only once the shot is inside the other bubble, so it first backs out.</summary>
    void RunInto(Node other)
    {
        if (setTarget && other.Find<ball>() != null)
            Node.Position = other.Position + (legStart - other.Position).Direction() * creatorBall.CellWidth;
        Touch(other);
    }

    /// <summary>
    /// The flight ends at a cell's centre, a little off the aiming line, and so may graze what the line cleared or
    /// bounced off. Only what has come in its way since can stop it short.
    /// </summary>
    bool IsPassedBy(Node other) => other.Find<ball>() is { } bubble && bubble.lastMovedAt < lastMovedAt;

    void TakeOff()
    {
        (launched, setTarget, lastMovedAt) = (true, true, Time.Frame);
        Circle.Radius = FlyingRadius;
        Circle.Enabled = true;
        SeekContacts(true);
    }

    void SeekContacts(bool seek)
    {
        Circle.SeeksContacts = seek;
        Node.Find<BoxCollider>()?.SeeksContacts = seek;
    }

    /// <summary>Takes a line's result for itself, so that the player can aim again while the bubble flies.</summary>
    void TakeAim(DrawLine line)
    {
        path = line.reflect ? [.. line.myPath] : [line.point1!.Value];
        (bounces, aimedAt, currentPoint) = ([.. line.Bounces], line.go1, 0);
        line.Forget();
    }

    void FlyAsSideBubble(DrawLine line)
    {
        var ease = line.reflect ? Ease.InOutSine : Ease.Linear;
        if (line.reflect)
            Log.Info($"path: {line.myPath.Count}");
        TakeAim(line);
        var seconds = SideLegSeconds * path.Length;
        Fly(Tween.MoveAlong(Node, path, seconds, ease), seconds, OnTriggerYellowBall);
    }

    void Fly(Tween move, float seconds, Action then)
    {
        (flight, legStart) = (move.Then(then), Center);
        Level.HoldTurn(seconds);
        if (!setTarget)
            flight.LetGo();
    }

    void SpendMove()
    {
        if (!moveIsSpent)
            LevelData.LimitAmount--;
        moveIsSpent = true;
    }

    void SoundStrike(Node other)
    {
        if (!IsPlaying || !Enabled)
            return;

        var isWall = other.Tag is Tags.Wall or Tags.SideWall;
        if (isWall || other.Tag == Tags.Bumper)
            SoundBase.Play(s => s.ObstacleCollide);
        if (isWall || other.Name == LevelObjects.TopBorder)
            SoundBase.Play(s => s.hit_wall);
    }

    void Touch(Node other)
    {
        if (!setTarget || !launched)
            return;

        if (other.Tag == Tags.Bottom)
        {
            DestroyOneBall();
        }
        else if (other.Find<ball>() != null)
        {
            SoundBase.Play(s => other.Tag switch
            {
                Tags.Chain or Tags.Lock => s.ColliderChain,
                Tags.Iron => s.ColliderIron,
                _ => s.hit_ball,
            });
            StopBall();
        }
        else if (other.Name == LevelObjects.TopBorder)
        {
            StopBall();
        }
    }
}
