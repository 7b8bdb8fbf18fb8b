namespace Brindlepop.Game.Core;

// The board moves up and down as one piece, so that its lowest bubble sits on the danger line.
public sealed partial class creatorBall
{
    /// <summary>The lowest that the board goes: its top row is then just under the top bar.</summary>
    public const float HomeHeight = -0.35f;

    const float ScrollDelay = 0.5f, IntroTimeScale = 0.4f;

    /// <summary>A lowest bubble this near to the danger line is left where it is.</summary>
    const float SmallestScroll = 0.5f;

    Tween? scroll;
    int scrollsPending;

    /// <summary>Above this height of the board, the grid grows by a row.</summary>
    public float Ymax { get; private set; } = 35;

    /// <summary>The board is on its way to another height.</summary>
    public bool IsMoving => scroll is { IsRunning: true };

    /// <summary>The board moves, or is about to look whether it should.</summary>
    public bool IsScrolling => IsMoving || scrollsPending > 0;

    public void MoveLevelUp() => Run(MoveUpDownCor(inGameCheck: false));

    public void MoveLevelDown() => Run(MoveUpDownCor(inGameCheck: true));

    /// <summary>
    /// The scroll after a shot or, without <paramref name="inGameCheck"/>, the slow one that opens the level.
    /// </summary>
    public Routine MoveUpDownCor(bool inGameCheck)
    {
        scrollsPending++;
        yield return Wait.Seconds(ScrollDelay);

        // A shot flies to the place where its cell was when it was aimed, so the board keeps still for it.
        while (mainscript.Instance.newBall2 != null || HowToDrawLine.Instance.shooted)
            yield return Wait.NextFrame;

        scrollsPending--;
        var dangerLine = Scene.Get(LevelObjects.DangerLine).Position.Y;
        var rise = dangerLine - LowestBubble();
        if (inGameCheck)
            Follow(rise);
        else
            ScrollIn(rise);
    }

    public void showreadygo()
    {
        G_char.Get<ClipPlayer>().Play();
        Time.Scale = 1;
        if (GamePlay.Instance.GameStatus == GameState.BlockedGame)
            GamePlay.Instance.GameStatus = GameState.PreTutorial;
        endmove();
    }

    public void endmove() => HowToDrawLine.Instance.RoundDistance();

    void ScrollIn(float? rise)
    {
        GamePlay.Instance.GameStatus = GameState.BlockedGame;
        if (rise is not > SmallestScroll)
        {
            showreadygo();
            return;
        }

        Time.Scale = IntroTimeScale;
        scroll = Tween.MoveTo(Meshes, Raised(rise.Value), Math.Clamp(rise.Value * 0.05f, 1, 1.2f)).Then(showreadygo);
    }

    void Follow(float? wanted)
    {
        if (wanted is not { } rise)
            return;

        if (rise >= 0 && Meshes.Position.Y > Ymax)
            AddMesh();
        var target = Raised(rise);
        if (MathF.Abs(rise) > SmallestScroll && !target.Coincides(Meshes.Position))
            scroll = Tween.MoveTo(Meshes, target, Math.Clamp(MathF.Abs(rise) * 0.6f, 0.6f, 1.2f), Ease.InOutQuad)
                .Then(endmove);
    }

    Vector2 Raised(float rise) => Meshes.Position with { Y = MathF.Max(HomeHeight, Meshes.Position.Y + rise) };

    static float? LowestBubble() =>
        mainscript.Instance.BoardBubbles().Where(bubble => !bubble.Destroyed)
            .Min(bubble => (float?)bubble.Node.Position.Y);
}
