namespace Brindlepop.Game.Core;

// The end of a shot, and the drop pass, which lets fall whatever no longer hangs from the top.
public sealed partial class mainscript
{
    const float ShortestDropDelay = 0.6f, DropDelayPerBubble = 0.02f;
    const int MostNeighbours = 6;

    /// <summary>
    /// Spreads the pass over frames, so that a tall board neither stalls one nor keeps the scroll waiting.
    /// </summary>
    const int CandidatesPerFrame = 60;

    /// <summary>The bubbles that the current drop pass has found to be held.</summary>
    public readonly HashSet<ball> controlArray = [];

    /// <summary>The size of the group that was collected last.</summary>
    public int countOfPreparedToDestroy;

    /// <summary>What the search from the current candidate has met.</summary>
    public bool existColorball, existCloudball;

    /// <summary>A drop pass waits or searches.</summary>
    public bool destringAloneBall { get; private set; }

    /// <summary>Rises whenever the bubbles' lists of neighbours go out of date.</summary>
    public int BoardVersion { get; private set; }

    public static bool findInArray(IEnumerable<ball> list, ball bubble) => list.Contains(bubble);

    /// <summary>Has every bubble look for its neighbours anew, the next time that it is asked for them.</summary>
    public void connectNearBallsGlobal() => BoardVersion++;

    /// <summary>Asks for a drop pass.</summary>
    public void delayDestroyAloneBall(float time)
    {
        Log.Info("Died");
        RunInTurn(destroyAloneBall(time, checkDestroy: true, checkMove: true));
    }

    /// <summary>Frees the launcher for the next shot, and starts the drop pass or else the scroll.</summary>
    public Routine destroyAloneBall(float time, bool checkDestroy, bool checkMove)
    {
        yield return Wait.Seconds(time);

        // An earlier shot's blast may get here while the next is in the air.
        if (newBall is not { IsUnderWay: true })
            newBall = newBall2 = null;
        if (checkDestroy)
            RunInTurn(destroyaloneball());
        else if (checkMove)
            creatorBall.MoveLevelDown();
    }

    /// <summary>The drop pass. It begins with the newest bubbles, which are the lowest.</summary>
    public Routine destroyaloneball()
    {
        destringAloneBall = true;
        yield return Wait.Seconds(MathF.Max(ShortestDropDelay, countOfPreparedToDestroy * DropDelayPerBubble));

        connectNearBallsGlobal();
        controlArray.Clear();
        foreach (var candidates in Enumerable.Reverse(BoardBubbles()).Chunk(CandidatesPerFrame))
        {
            yield return Wait.FrameEnd;
            foreach (var candidate in candidates)
                DropIfLoose(candidate);
        }

        destringAloneBall = false;
        getBallsForMesh();
        yield return Wait.FrameEnd;

        for (var check = checkcoloringame(); check.MoveNext();)
            yield return check.Current;
        creatorBall.MoveLevelDown();
        randColorball();
        canonball();
    }

    public void getBallsForMesh() => creatorBall.getBallsForMesh(reach: 0.1f);

    /// <summary>Lets the bubbles fall.</summary>
    public void destroy(IEnumerable<ball> bubbles)
    {
        foreach (var bubble in bubbles)
            bubble.StartFall(soundlimit: false);
    }

    /// <summary>Pops one bubble at once.</summary>
    public void destroy(ball bubble) => bubble.growUp(limitsound: false, limitpop: false);

    /// <summary>Pops a cluster of clouds that holds nothing.</summary>
    public void destroyAloneCloud(BubbleGroup clouds)
    {
        foreach (var cloud in clouds)
            cloud.Node.Layer = PhysicsLayers.Popped;
        clouds[0].destroy(clouds, ball.QuickPace);
    }

    public void destroyAllballs()
    {
        foreach (var bubble in BoardBubbles().Where(bubble => bubble.Tag != Tags.Immovable))
            destroy(bubble);
    }

    void DropIfLoose(ball candidate)
    {
        // A bubble that is surrounded is reached from the rim of its cluster. Its list counts the bubble itself.
        if (!candidate.IsOnBoard || controlArray.Contains(candidate) || candidate.countNEarBalls > MostNeighbours)
            return;

        existColorball = existCloudball = false;
        BubbleGroup cluster = [];
        if (candidate.checkNearestBall(cluster))
            return;

        if (existCloudball)
            destroyAloneCloud(cluster);
        else
            destroy(cluster);
    }
}
