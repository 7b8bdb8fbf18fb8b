/*
 * Feeds the duel's launcher with bubbles, which move from First through Second to Catapult. While
 * the match is playing, an empty slot pulls the bubble out of the slot behind it, and First has a
 * new one made. The slots work together through Busy: Second and Catapult read it on their
 * neighbour, and each slot clears its own once the bubble has left.
 */
namespace Brindlepop.Game.Duel;

/// <summary>A slot of the duel's launcher. Its name says which of the three it is.</summary>
public sealed class Square : Component
{
    public const string First = "boxFirst", Second = "boxSecond", Catapult = "boxCatapult";

    const float MoveSeconds = 0.5f, LoadDelay = 1;

    /// <summary>How far a bubble must have moved on for the slot to be free again.</summary>
    const float FirstHold = 0.2f, SecondHold = 0.5f;

    public Square? boxFirst { get; init; }
    public Square? boxSecond { get; init; }

    /// <summary>The bubble in the slot.</summary>
    public Node? Busy { get => field.IfExists(); set; }

    static multi_controller Match => multi_controller.current;

    /// <summary>The loaded bubble has arrived.</summary>
    public void BallInHand() => Match.ballInHand = true;

    protected override void OnFrame()
    {
        if (Busy == null && Match.GameStatus == GameState.Playing)
            Fill();
        if (Busy is { } bubble && HasLeft(bubble))
            Busy = null;
    }

    protected override void OnTouching(Collider other)
    {
        if (other.Node.Name.Contains(DuelLayout.BubblePrefix))
            Busy ??= other.Node;
    }

    void Fill()
    {
        switch (Node.Name)
        {
            case Catapult when boxSecond?.Busy is { } waiting:
                waiting.Get<ball_multi>().newBall = true;
                Take(waiting).After(LoadDelay).Then(Node, nameof(BallInHand));
                break;
            case Second when boxFirst?.Busy is { } fresh:
                Take(fresh);
                break;
            case First:
                // Must come before createFirstBall, which takes the queued colour and picks one at
                // random when none is queued.
                Match.StockNextBall();
                Busy = Match.createFirstBall(Node.Position);
                Tween.ScaleTo(Busy.Get<ball_multi>().Image.Node.Scaled(0), Vector2.One, MoveSeconds, Ease.OutBack);
                break;
        }
    }

    /// <summary>
    /// The slot claims the bubble as the move starts, while the slot behind may still hold it too.
    /// </summary>
    Tween Take(Node bubble) => Tween.MoveTo(Busy = bubble, Node.Position, MoveSeconds, Ease.OutQuad);

    /// <summary>
    /// A bubble 0.3 away has left First but not yet Second. The catapult goes by setToMesh instead,
    /// whatever the distance.
    /// </summary>
    bool HasLeft(Node bubble) => Node.Name switch
    {
        Catapult => bubble.Get<ball_multi>().setToMesh,
        Second => Vector2.Distance(bubble.Position, Node.Position) > SecondHold,
        First => Vector2.Distance(bubble.Position, Node.Position) > FirstHold,
        _ => false,
    };
}
