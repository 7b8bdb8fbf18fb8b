namespace Brindlepop.Game.Bubbles;

// Whether a bubble still hangs from the top, its fall if not, and the throw of the launcher's bubbles at a win.
public sealed partial class ball
{
    /// <summary>A bubble this near to the top border hangs from it.</summary>
    const float TopReach = 0.5f;

    const int MostNearBalls = 8, ThrownScore = 500;
    const float ThrowDelay = 0.05f;

    /// <summary>
    /// The speed with which a bonus bubble leaves the launcher, which carries it over the middle of the screen.
    /// </summary>
    static readonly Vector2 LauncherToss = new(0.6f, 13);

    List<ball> neighbours = [];
    int neighboursVersion = -1;

    public bool falling { get; private set; }

    /// <summary>The bubble's neighbours, itself among them.</summary>
    public List<ball> nearBalls
    {
        get
        {
            if (neighboursVersion != Level.BoardVersion)
                connectNearBalls();
            return neighbours;
        }
    }

    public int countNEarBalls => nearBalls.Count;

    /// <summary>Whether the top border holds a bubble at that point.</summary>
    public static bool IsAtTop(Vector2 point) => Level.TopBorder.Position.Y - point.Y <= TopReach;

    public void connectNearBalls()
    {
        (neighbours, neighboursVersion) = (Around(Center, NeighbourReach), Level.BoardVersion);
        if (neighbours.Count > MostNearBalls)
            neighbours = neighbours[..MostNearBalls];
    }

    /// <summary>
    /// Whether the bubble is held: by the top, or by being in a cluster that has both clouds and other kinds. If not,
    /// <paramref name="cluster"/> ends up holding everything that hangs together with it.
    /// </summary>
    public bool checkNearestBall(BubbleGroup cluster)
    {
        if (Tag == Tags.Cloud)
            Level.existCloudball = true;
        else
            Level.existColorball = true;

        if (IsAtTop(Center) || (Level.existCloudball && Level.existColorball) || Level.controlArray.Contains(this))
        {
            Level.controlArray.UnionWith(cluster);
            cluster.Clear();
            return true;
        }

        cluster.Add(this);
        foreach (var neighbour in nearBalls)
        {
            if (neighbour.IsOnBoard && !cluster.Contains(neighbour) && neighbour.checkNearestBall(cluster))
                return true;
        }

        return false;
    }

    /// <summary>Drops the bubble, unless it has popped or is on its way down already.</summary>
    public void StartFall(bool soundlimit)
    {
        if (!this.Exists() || Destroyed || falling || Tag == Tags.Gone)
            return;

        var heldBaby = isTarget;
        FreeBaby(withPraise: true);
        LetFall(new Vector2(Rand.Between(-2, 1), -1), gravityScale: 1);
        var seconds = Rand.Range(0.8f, 1);
        Level.HoldTurn(heldBaby ? 0 : seconds);
        Run(explodeFall(seconds, soundlimit, heldBaby));
    }

    /// <summary>Throws a launcher bubble up, a moment from now.</summary>
    public void PushBallAFterWin()
    {
        Log.Info("push ball after win");
        setTarget = true;
        CallLater(nameof(StartFall_win), ThrowDelay);
    }

    public void StartFall_win()
    {
        FreeBaby(withPraise: false);
        LetFall(LauncherToss + new Vector2(Rand.Range(-1, 2), 4), gravityScale: 2);
        CallLater(nameof(explodeFallWin), Rand.Range(1.3f, 1.5f));
    }

    public void explodeFallWin() => Burst(ThrownScore, soundlimit: false);

    void LetFall(Vector2 velocity, float gravityScale)
    {
        (Enabled, setTarget, stopedBall, falling) = (false, false, false, true);
        LeaveCell();
        Node.Reparent(null);
        (Node.Layer, Tag, Node.DrawOrder) = (PhysicsLayers.Falling, Tags.Gone, DrawOrders.FallingBubble);
        (Circle.Enabled, Circle.Radius) = (true, Radius);
        Node.Attach(new Body { Velocity = velocity, GravityScale = gravityScale, Spin = velocity.X * -90 });
    }

    Routine explodeFall(float time, bool soundlimit, bool heldBaby)
    {
        yield return heldBaby ? Wait.FrameEnd : Wait.Seconds(time);

        // A little higher, clear of the drop score that follows.
        if (heldBaby)
            Level.PopupScoreforBall(BabyBonus, Center + new Vector2(0, Radius), plus: true);
        Burst(ball_data.score_fall, soundlimit);
    }

    void Burst(int score, bool soundlimit)
    {
        Level.PopupScoreforBall(score, Center, plus: true);
        Level.explode(ball_data.IdFall, Center, soundlimit, dataBall.ColorOf(maincolor));
        Node.Remove();
    }
}
