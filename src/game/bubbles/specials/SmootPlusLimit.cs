namespace Brindlepop.Game.Bubbles;

/// <summary>The label of a popped plus or minus bubble, which flies to the ball count and changes it.</summary>
public sealed class SmootPlusLimit : Component
{
    const float Delay = 0.3f, FlightSeconds = 1, ShrinkSeconds = 0.5f;

    /// <summary>The balls that it gives or, below 0, takes.</summary>
    public int limitmovePlus { get; init; }

    static Grid[] Boxs => mainscript.Instance.Slots;

    /// <summary>The level is held for a moment, by a pause, a popup or an item on its way, and will play on.</summary>
    static bool IsHeld =>
        GamePlay.Instance.GameStatus is GameState.Pause or GameState.WaitForItem or GameState.WaitAfterClose
            or GameState.Tutorial;

    public void endmove()
    {
        // Balls that arrive during a pause wait for its end, so that pausing neither loses nor dodges them.
        if (IsHeld)
        {
            mainscript.Instance.RunInTurn(ArriveWhenPlayed());
            return;
        }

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

    Routine ArriveWhenPlayed()
    {
        while (IsHeld)
            yield return Wait.NextFrame;
        endmove();
    }

    protected override void OnStart()
    {
        Node.Reparent(Node.Parent?.Parent);
        Node.Scale = new(1.5f);
        Tween.MoveTo(Node, Scene.FindTagged(Tags.BallCount)!.Position, FlightSeconds, Ease.InOutQuad).After(Delay)
            .Then(endmove);
        mainscript.Instance.HoldTurn(Delay + FlightSeconds);
    }
}
