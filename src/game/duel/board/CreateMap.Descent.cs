namespace Brindlepop.Game.Duel;

public sealed partial class CreateMap
{
    /// <summary>How far above the bottom line the lowest bubble starts.</summary>
    public const float Headroom = 3.8f;

    const float ScrollInSeconds = 1, FirstStepAfter = 10, StepEvery = 7, StepSeconds = 1.975f;

    // Steps that add up to the whole way home must not leave a rounding error to take one more for.
    const float HomeSlack = 0.001f;

    /// <summary>The own board's height, and the miniature's position, when the scene started.</summary>
    public float MeshBeginPosi { get; private set; }

    public Vector2 EnemyBeginPosi { get; private set; }

    /// <summary>Lifts the board until its lowest bubble has its headroom.</summary>
    public void StartMoveMap()
    {
        var limit = GameOverBorder.Position.Y + Headroom;
        var lift = limit - multi_controller.current.GetMinPosi();
        if (lift <= 0)
            return;

        MoveBoard(lift, ScrollInSeconds);
        MirrorHeight(multi_controller.current.MapPosition);
    }

    /// <summary>Starts the descent.</summary>
    public void AutoDowMap() => CallRepeatedly(nameof(UpdateMoveMap), FirstStepAfter, StepEvery);

    /// <summary>Ends the descent, and stops the board where it is.</summary>
    public void StopDescent()
    {
        CancelCalls(nameof(UpdateMoveMap));
        Tween.CancelAll(Meshes);
    }

    /// <summary>One step of the descent, which is also when a bubble at the bottom loses the game.</summary>
    public void UpdateMoveMap()
    {
        var match = multi_controller.current;
        if (Meshes.Position.Y <= MeshBeginPosi + HomeSlack)
        {
            StopDescent();
        }
        else if (match.PreOver)
        {
            match.GameStatus = GameState.GameOver;
            StopDescent();
            Log.Info("GameOver");
            server_controller.instance.EndGame(false);
        }
        else if (match.GameStatus == GameState.Playing)
        {
            MoveBoard(-DuelLayout.RowHeight, StepSeconds);
        }
    }

    void MoveBoard(float rise, float seconds)
    {
        var goal = Meshes.Position + new Vector2(0, rise);
        multi_controller.current.MapPosition = goal.Y;
        Tween.MoveTo(Meshes, goal, seconds);
    }

    void MirrorHeight(float height) =>
        EnemyMesh.Position = EnemyBeginPosi + new Vector2(0, (height - MeshBeginPosi) * tl);
}
