namespace Brindlepop.Game.Bubbles;

/// <summary>The label of a popped plus or minus bubble, which flies to the ball count and changes it.</summary>
public sealed class SmootPlusLimit : Component
{
    const float Delay = 0.3f, FlightSeconds = 1, ShrinkSeconds = 0.5f;

    /// <summary>The balls that it gives or, below 0, takes.</summary>
    public int limitmovePlus { get; init; }

    static Grid[] Boxs => mainscript.Instance.Slots;

    public void endmove()
    {
        if (GamePlay.Instance.GameStatus != GameState.Playing)
        {
            delay();
            return;
        }

        var level = mainscript.Instance;
        LevelData.LimitAmount += limitmovePlus;
        if (limitmovePlus > 0)
            level.PreGameOver = level.isDelay = false;
        foreach (var slot in Boxs)
        {
            if (limitmovePlus > 0)
                slot.PlusLimitBall();
            else
                slot.SubLimitBall();
        }

        Tween.ScaleTo(Node, Vector2.Zero, ShrinkSeconds, Ease.InOutQuad).After(Delay).Then(delay);
    }

    public void delay() => Node.Remove();

    protected override void OnStart()
    {
        Node.Reparent(Node.Parent?.Parent);
        Node.Scale = new(1.5f);
        Tween.MoveTo(Node, Scene.FindTagged(Tags.BallCount)!.Position, FlightSeconds, Ease.InOutQuad).After(Delay)
            .Then(endmove);
        mainscript.Instance.HoldTurn(Delay + FlightSeconds);
    }
}
