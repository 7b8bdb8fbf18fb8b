namespace Brindlepop.Game.Core;

/// <summary>
/// One of the launcher's three slots, told apart by name. A bubble appears in the first slot, glides to the second and
/// hops into the catapult; each slot fills itself from the one behind it and lets go once its bubble has left.
/// </summary>
public sealed class Grid : Component
{
    const float GlideSeconds = 0.5f;

    /// <summary>How far its bubble must have moved for a slot to let go of it.</summary>
    const float FirstSlotReach = 0.5f, SecondSlotReach = 1.1f;

    /// <summary>A swap is under way, during which no slot fills or lets go.</summary>
    public static bool waitForAnim { get; set; }

    public ball? Busy { get => field.IfExists(); set; }

    public float offset { get; init; }

    /// <summary>The slot from which the second slot fills itself.</summary>
    public Grid? boxFirst { get; init; }

    /// <summary>The slot from which the catapult fills itself, and the characters who then throw.</summary>
    public Grid? boxSecond { get; init; }

    /// <inheritdoc cref="boxSecond"/>
    public Char_controller? character { get; init; }

    static mainscript Level => mainscript.Instance;

    static GameState State => GamePlay.Instance.GameStatus;

    /// <summary>After balls were added: fills the slot if it may now hold a bubble.</summary>
    public void PlusLimitBall()
    {
        var ballsAhead = Node.Name switch { LevelObjects.Catapult => 0, LevelObjects.FirstSlot => 1, _ => 2 };
        if (Busy != null || waitForAnim || State != GameState.Playing || LevelData.LimitAmount <= ballsAhead)
            return;

        Busy = Level.createFirstBall(Node.Position);
        if (Node.Name == LevelObjects.Catapult)
            Busy.Node.Get<bouncer>().newBall();
    }

    /// <summary>After balls were taken away: empties the slot if it may no longer hold a bubble.</summary>
    public void SubLimitBall()
    {
        var ballsAhead = Node.Name switch { LevelObjects.Catapult => 0, LevelObjects.SecondSlot => 1, _ => 2 };
        if (!waitForAnim && State == GameState.Playing && LevelData.LimitAmount <= ballsAhead)
            Empty();
    }

    public void destroy()
    {
        Node.Tag = Tags.Cell;
        Empty();
    }

    /// <summary>Removes the slot's bubble, unless it has been shot.</summary>
    public void Empty()
    {
        if (Busy is { setTarget: false })
            Busy.Node.RemoveNow();
        Busy = null;
    }

    protected override void OnWake() => waitForAnim = false;

    protected override void OnFrame()
    {
        if (Busy == null && !waitForAnim)
            Refill();
        if (Busy is { } bubble && !waitForAnim && HasLeft(bubble))
            Busy = null;
    }

    protected override void OnTouching(Collider other) => Busy ??= other.Node.Find<ball>();

    void Refill()
    {
        switch (Node.Name)
        {
            case LevelObjects.Catapult when boxSecond?.Busy is { } next && State != GameState.Win:
                character?.pushball();
                next.Node.Get<bouncer>().bounceToCatapult(Node.Position);
                Busy = next;
                break;
            case LevelObjects.SecondSlot when boxFirst?.Busy is { } next:
                Busy = next;
                next.ShowHigherLayer();
                if (State != GameState.Win)
                    Tween.MoveTo(next.Node, Node.Position, GlideSeconds, Ease.OutQuad);
                break;
            case LevelObjects.FirstSlot when NeedsNewBubble():
                Busy = Level.createFirstBall(Node.Position);
                break;
        }
    }

    static bool NeedsNewBubble() => State switch
    {
        GameState.Playing => BallsNotShot() > BubblesAhead(),
        GameState.Win => LevelData.LimitAmount > 0,
        _ => false,
    };

    /// <summary>
    /// The balls still to be dealt into the launcher. A shot in flight takes its ball only as it arrives, and the
    /// launcher must not offer a bubble for that ball meanwhile.
    /// </summary>
    static float BallsNotShot() =>
        LevelData.LimitAmount - (Level.newBall is { launched: true, moveIsSpent: false } ? 1 : 0);

    static int BubblesAhead()
    {
        var (loaded, next) = (Level.boxCatapult.Busy, Level.boxSecond.Busy);
        return (loaded == null ? 0 : 1) + (next == null || next == loaded ? 0 : 1);
    }

    bool HasLeft(ball bubble) => Node.Name switch
    {
        LevelObjects.Catapult => bubble.setTarget || bubble.launched,
        LevelObjects.SecondSlot => Vector2.Distance(bubble.Node.Position, Node.Position) > SecondSlotReach,
        _ => Vector2.Distance(bubble.Node.Position, Node.Position) > FirstSlotReach,
    };
}
