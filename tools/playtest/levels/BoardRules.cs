using Brindlepop.Game.Bubbles;

namespace Brindlepop.Playtest;

/// <summary>
/// The rules that a level must keep however it is played. Made for one level scene; <see cref="Watch"/> is called after
/// every frame and throws when a rule is broken.
/// </summary>
public sealed class BoardRules
{
    const double LongestStandstill = 15, LongestReload = 5;
    const float CellTolerance = 0.001f;
    const int BallsPerPlusOrMinus = 2;

    readonly mainscript level = mainscript.Instance;

    /// <summary>The board and the ball count as they were at the last rest.</summary>
    List<ball> board = [];
    float? balls;

    /// <summary>The bubbles that a drop pass has judged since the last rest.</summary>
    HashSet<ball> judged = [];

    ball? lastShot;
    int shots;
    int? babiesAtStart;
    bool wasResting, wasDropping;
    (GameState, string, int, float, int) progress;
    double progressAt = Time.Now, loadedAt = Time.Now;

    /// <summary>The level waits for the player's next shot.</summary>
    public bool AwaitsShot => State == GameState.Playing && level is { IsAtRest: true, boxCatapult.Busy.newBall: true }
        && LevelData.LimitAmount > 0 && !Grid.waitForAnim;

    static GameState State => GamePlay.Instance.GameStatus;

    /// <summary>The player has done something that may grant balls, so the count starts afresh.</summary>
    public void AllowGrant() => balls = null;

    public void Watch()
    {
        if (level.newBall is { } shot && shot != lastShot)
            (lastShot, shots) = (shot, shots + 1);
        if (wasDropping && !level.destringAloneBall)
            judged = [.. level.BoardBubbles()];
        wasDropping = level.destringAloneBall;

        var resting = State is GameState.Playing or GameState.Tutorial && level.IsAtRest;
        if (resting && !wasResting)
            CheckBoard();
        wasResting = resting;
        CheckProgress();
    }

    static void Require(bool holds, string rule)
    {
        if (!holds)
            throw new HeadlessException($"Level {game_controller.current.current_level}, frame {Time.Frame}: {rule}");
    }

    static bool IsPopped(ball bubble, BallColor first, BallColor last) =>
        !bubble.IsOnBoard && !bubble.falling && bubble.maincolor >= first && bubble.maincolor <= last;

    void CheckBoard()
    {
        CheckBallCount();
        board = level.BoardBubbles().FindAll(bubble => bubble.IsOnBoard);
        CheckCells();
        CheckNothingHangsFree();

        var trapped = board.Count(bubble => bubble.isTarget);
        babiesAtStart ??= trapped;
        Require(level.TargetCounter2 <= babiesAtStart - trapped, "more babies were rescued than have left the board.");
    }

    void CheckBallCount()
    {
        var taken = BallsPerPlusOrMinus * board.Count(bubble => IsPopped(bubble, BallColor.blue_sub, BallColor.pink_sub));
        var given = BallsPerPlusOrMinus * board.Count(bubble => IsPopped(bubble, BallColor.blue_plus, BallColor.pink_plus));

        // The count stops at 0, so the order of a gain and a loss in one turn can matter.
        var left = balls - shots - taken;
        Require(left == null || (LevelData.LimitAmount >= left + given && LevelData.LimitAmount <= MathF.Max(0, left.Value) + given),
            $"{balls} balls became {LevelData.LimitAmount} by {shots} shots, {given} given and {taken} taken.");
        (balls, shots) = (LevelData.LimitAmount, 0);
    }

    void CheckCells()
    {
        foreach (var bubble in board)
        {
            if (bubble.mesh is not { } cell || cell.Busy != bubble || Vector2.Distance(cell.Node.Position, bubble.Node.Position) > CellTolerance)
                Require(false, $"the {bubble.Tag} bubble at {Cell.At(bubble.Node.Position)} is not at the centre of a cell of its own.");
        }

        Require(creatorBall.Instance.squares.Count(cell => cell?.Busy != null) == board.Count, "a cell holds a bubble that has left.");
    }

    void CheckNothingHangsFree()
    {
        if (judged.Count == 0)
            return;

        var cells = board.ToDictionary(bubble => Cell.At(bubble.Node.Position));
        var held = Cell.Flood(cells.Keys.Where(cell => cell.Row == 0 || cells[cell].Tag == Tags.Cloud), cells.ContainsKey);
        foreach (var cell in cells.Keys.Except(held))
            Require(!judged.Contains(cells[cell]), $"the {cells[cell].Tag} bubble at {cell} hangs free after a drop pass.");
        judged.Clear();
    }

    void CheckProgress()
    {
        var page = popupcontroller.instance.currentPage;
        if (State != GameState.Playing || LevelData.LimitAmount <= 0 || level.boxCatapult.Busy is { newBall: true })
            loadedAt = Time.Now;
        if (Time.Now - loadedAt > LongestReload)
            Require(false, $"no bubble gets loaded although {LevelData.LimitAmount} balls are left.");

        var now = (State, page, level.Score, LevelData.LimitAmount, level.TargetCounter2);
        if (now != progress || AwaitsShot || page != Pages.Default || (State == GameState.Tutorial && LessonAwaitsInput))
            (progress, progressAt) = (now, Time.Now);
        if (Time.Now - progressAt > LongestStandstill)
            Require(false, $"nothing has moved on for {LongestStandstill} s in the state {State}.");
    }

    static bool LessonAwaitsInput => GamePlay.LessonRuns || Tutorial.Instance.ShownHands.Any();
}
