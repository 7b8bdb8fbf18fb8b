namespace Brindlepop.Game.Bubbles;

// A stopped shot finds its cell, and the bubbles around it give way.
public sealed partial class ball
{
    const float TouchReactionDelay = 0.05f;
    const float WobbleReach = 0.5f, NeighbourForce = 0.2f, WobbleStiffness = 35, WobbleSpeed = 5;
    const int MostWobbling = 30;

    /// <summary>The radii of the searches for a free cell, two physics steps apart.</summary>
    static readonly float[] SearchRadii = [0.1f, 0.2f, 0.3f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f];

    /// <summary>The stopped shot looks for a cell.</summary>
    bool findMesh;

    /// <summary>It has one, and the next physics step puts it there.</summary>
    bool stopedBall;

    Vector2 meshPos;

    /// <summary>The bubble wobbles.</summary>
    public bool animStarted { get; private set; }

    public void StopBall()
    {
        (findMesh, setTarget) = (true, false);
        flight?.LetGo();
        SeekContacts(false);
        Node.Find<BoxCollider>()?.Remove();
        Circle.Radius = Radius;
        Level.RunInTurn(pullToMesh());
        if (!ItemBall())
            Level.CallInTurn(this, nameof(checkNearestBallsItems), TouchReactionDelay);
        Level.changeMalBall();
        Level.ChangeMask();
    }

    /// <summary>Spreads a wobble from this bubble through those that touch.</summary>
    public void PlayHitAnim(Vector2 newBallPos, HashSet<ball> animTable)
    {
        var around = Around(Center, WobbleReach);
        foreach (var neighbour in around)
        {
            if (neighbour != this && !animTable.Contains(neighbour) && animTable.Count < MostWobbling)
                neighbour.PlayHitAnimCorStart(newBallPos, NeighbourForce, animTable);
        }

        if (around.Count > 0 && !animTable.Contains(this))
            PlayHitAnimCorStart(around[0].Center, 0, animTable);
    }

    public void PlayHitAnimCorStart(Vector2 newBallPos, float force, HashSet<ball> animTable)
    {
        if (animStarted)
            return;

        Run(PlayHitAnimCor(newBallPos, force, animTable));
        PlayHitAnim(newBallPos, animTable);
    }

    /// <summary>Puts the bubble on the cell that it has found, and hands a main shot to the level.</summary>
    protected override void OnStep()
    {
        if (!stopedBall || Level.gameOver)
            return;

        (Node.Position, stopedBall, lastMovedAt) = (meshPos, false, Time.Frame);
        if (!newBall)
            return;

        (newBall, Enabled, Level.checkBall) = (false, false, this);
        if (!Destroyed)
            Node.Layer = PhysicsLayers.Ball;
        LockLevelRounded.Instance?.Rotate(Node.Position - legStart, Node.Position);
    }

    Routine pullToMesh()
    {
        Node.Reparent(Level.Balls);
        foreach (var radius in SearchRadii)
        {
            var cells = creatorBall.Instance.FreeCellsAround(Center, radius);
            if (cells.MinBy(cell => Vector2.Distance(cell.Node.Position, Center)) is { } free)
                (free.Busy, meshPos, stopedBall, findMesh) = (this, free.Node.Position, true, false);
            yield return Wait.Step;
            yield return Wait.Step;
            if (!findMesh || !this.Exists() || falling)
                break;
        }

        Level.connectNearBallsGlobal();
        if (findMesh)
        {
            DestroyOneBall();
        }
        else if (this.Exists())
        {
            Level.animTable.Clear();
            PlayHitAnim(Center, Level.animTable);
        }
    }

    /// <summary>Only the bubble's look moves: for aiming and matching it stays on its cell.</summary>
    Routine PlayHitAnimCor(Vector2 newBallPos, float force, HashSet<ball> animTable)
    {
        animStarted = true;
        animTable.Add(this);
        if (Tag == Tags.Immovable)
            yield break;

        yield return Wait.Step;
        var away = Center - newBallPos;
        if (away.Length() > FlyingRadius)
        {
            force += 1 / away.Length();
            var reach = away.Direction() * force / WobbleStiffness;

            // The progress runs to 1 on the way out and on to 2 on the way back.
            for (var progress = 0f; progress < 2 && !falling; progress += Time.Delta * force * WobbleSpeed)
            {
                Visual.LocalPosition = reach * (1 - MathF.Abs(1 - progress));
                yield return Wait.FrameEnd;
            }
        }

        Visual.LocalPosition = default;
        animStarted = false;
    }
}
