using Brindlepop.Game.Bubbles;

namespace Brindlepop.Playtest;

/// <summary>
/// The rules that a level must keep however it is played. Made for one level scene; <see cref="Watch"/> is called after
/// every frame and throws when a rule is broken.
/// </summary>
public sealed class BoardRules
{
    public const int BallsPerPlusOrMinus = 2;

    public const double LongestStandstill = 15;

    const double LongestReload = 5;
    const float CellTolerance = 0.001f;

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
    (GameState, string, int, float, int, Vector2?) progress;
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
            Fail(rule);
    }

    static void Fail(string rule) =>
        throw new HeadlessException($"Level {game_controller.current.current_level}, frame {Time.Frame}: {rule}");

    static bool SitsInOwnCell(ball bubble) => bubble.mesh is { } cell && cell.Busy == bubble
        && Vector2.Distance(cell.Node.Position, bubble.Node.Position) <= CellTolerance;

    /// <summary>How many bubbles of a range of kinds have popped, not fallen, since the last rest.</summary>
    int Popped(BallColor first, BallColor last) => board.Count(bubble =>
        !bubble.IsOnBoard && !bubble.falling && bubble.maincolor >= first && bubble.maincolor <= last);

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
        var taken = BallsPerPlusOrMinus * Popped(BallColor.blue_sub, BallColor.pink_sub);
        var given = BallsPerPlusOrMinus * Popped(BallColor.blue_plus, BallColor.pink_plus);

        // The count stops at 0, so the order of a gain and a loss in one turn can matter.
        var now = LevelData.LimitAmount;
        if (balls - shots - taken is { } left)
        {
            Require(now >= left + given && now <= MathF.Max(0, left) + given,
                $"{balls} balls became {now} by {shots} shots, {given} given and {taken} taken.");
        }

        (balls, shots) = (now, 0);
    }

    void CheckCells()
    {
        if (board.Find(bubble => !SitsInOwnCell(bubble)) is { } stray)
            Fail($"the {stray.Tag} bubble at {Cell.At(stray.Node.Position)} is not centred in a cell of its own.");

        var busyCells = creatorBall.Instance.squares.Count(cell => cell?.Busy != null);
        Require(busyCells == board.Count, "a cell holds a bubble that has left.");
    }

    void CheckNothingHangsFree()
    {
        if (judged.Count == 0)
            return;

        var cells = board.ToDictionary(bubble => Cell.At(bubble.Node.Position));
        var supports = cells.Keys.Where(cell => cell.Row == 0 || cells[cell].Tag == Tags.Cloud);
        var loose = cells.Keys.Except(Cell.Flood(supports, cells.ContainsKey));
        foreach (var cell in loose.Where(cell => judged.Contains(cells[cell])))
            Fail($"the {cells[cell].Tag} bubble at {cell} hangs free after a drop pass.");
        judged.Clear();
    }

    void CheckProgress()
    {
        var page = popupcontroller.instance.currentPage;
        if (State != GameState.Playing || LevelData.LimitAmount <= 0 || level.boxCatapult.Busy is { newBall: true })
            loadedAt = Time.Now;
        if (Time.Now - loadedAt > LongestReload)
            Fail($"no bubble gets loaded although {LevelData.LimitAmount} balls are left.");

        // A shot that zigzags between the walls may fly for longer than the standstill; while it moves, it moves on.
        var now = (State, page, level.Score, LevelData.LimitAmount, level.TargetCounter2, level.newBall?.Node.Position);
        var awaitsPlayer = AwaitsShot || page != Pages.Default || (State == GameState.Tutorial && LessonAwaitsInput);
        if (now != progress || awaitsPlayer)
            (progress, progressAt) = (now, Time.Now);
        if (Time.Now - progressAt > LongestStandstill)
            Fail($"nothing has moved on for {LongestStandstill} s in the state {State}.");
    }

    static bool LessonAwaitsInput => GamePlay.LessonRuns || Tutorial.Instance.ShownHands.Any();
}
