namespace Brindlepop.Game.Bubbles;

/// <summary>A bubble's motion in the launcher: the hop into the catapult, which makes it the loaded one.</summary>
public sealed class bouncer : Component
{
    const float HopDelay = 0.3f, HopSeconds = 0.3f, SunCheckDelay = 0.5f;
    const float NearReach = 0.5f, LinkLength = 0.8f, TopShareOfView = 0.828125f;
    const int MostNearBalls = 8;

    /// <summary>The throw at a win may still spend a ball for this bubble.</summary>
    bool flagtest = true;

    /// <summary>The sideways shift of the bubble's row.</summary>
    public float offset { get; set; }

    public IReadOnlyList<ball> nearBalls { get; private set; } = [];

    public int countNEarBalls => nearBalls.Count;

    ball Bubble => Node.Get<ball>();

    public void bounceToCatapult(Vector2 target)
    {
        Run(movetohand(target));
        Grid.waitForAnim = false;
    }

    /// <summary>The landing in the catapult.</summary>
    public void newBall()
    {
        Bubble.newBall = true;
        Bubble.ShowLayer();
        Grid.waitForAnim = false;
        CallLater(nameof(checkYellowBall), SunCheckDelay);
    }

    /// <summary>Shows the lines that suit this bubble, unless it has been shot or swapped out meanwhile.</summary>
    public void checkYellowBall()
    {
        if (mainscript.Instance.boxCatapult.Busy == Bubble)
            mainscript.Instance.SetMultiShot(Tags.IsMultiShot(Node.Tag));
    }

    /// <summary>Spends a ball for the throw at a win.</summary>
    public void pushballUP()
    {
        if (!flagtest)
            return;

        flagtest = false;
        LevelData.LimitAmount--;
        SoundBase.Play(s => s.ball_finish);
    }

    public void bounceTo(Vector2 target)
    {
        var state = GamePlay.Instance.GameStatus;
        if (state is GameState.Playing or GameState.Win)
            Tween.MoveTo(Node, target, state == GameState.Win ? 0 : HopSeconds);
    }

    /// <summary>Moves the bubble to a cell just below it.</summary>
    public void dropDown()
    {
        var here = Node.Position;
        var below = Physics.OverlapCircle(here, NearReach, PhysicsLayers.Cell).Select(collider => collider.Node)
            .Where(cell => Vector2.Distance(cell.Position, here with { X = here.X - offset }) < 0.9f)
            .FirstOrDefault(cell => cell.Position.Y < here.Y - 0.1f);
        if (below?.Find<Grid>() is { offset: > 0 } slot)
            bounceTo(below.Position with { X = here.X + slot.offset });
        else if (below != null)
            bounceTo(below.Position);
    }

    public void connectNearBalls() => nearBalls = [.. ball.Around(Node.Position, NearReach).Take(MostNearBalls)];

    /// <summary>
    /// Whether the bubble hangs from the top of the view; if not, <paramref name="list"/> holds its cluster.
    /// </summary>
    public bool checkNearestBall(BubbleGroup list)
    {
        var held = mainscript.Instance.controlArray;
        var isAtTop = Node.Position.Y >= TopShareOfView * Camera.Main!.HalfHeight;
        if (isAtTop)
            held.UnionWith(list);
        if (isAtTop || held.Contains(Bubble))
        {
            list.Clear();
            return true;
        }

        list.Add(Bubble);
        return nearBalls.Any(near => near.IsOnBoard && !list.Contains(near)
            && Vector2.Distance(near.Node.Position, Node.Position) is > 0 and <= LinkLength
            && near.Node.Get<bouncer>().checkNearestBall(list));
    }

    Routine movetohand(Vector2 targetPrepare)
    {
        yield return Wait.Seconds(HopDelay);
        Tween.MoveTo(Node, targetPrepare, HopSeconds).Then(newBall);
    }
}
