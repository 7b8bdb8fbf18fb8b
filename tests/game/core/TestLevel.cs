using Brindlepop.Desktop;

namespace Brindlepop.Game.Tests;

/// <summary>
/// A level whose board is drawn as text, played in the real scene through the pointer. A cell is "." for empty, a
/// colour's initial (b g r y v p; a capital holds a baby), "#" for iron, or the name of any other kind.
/// </summary>
public sealed class TestLevel : IDisposable
{
    /// <summary>A level with no lesson, no offer of more balls, and none of the later rules.</summary>
    public const int PlainLevel = 2;

    const string Initials = "bgryvp";

    TestLevel(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public mainscript Controller => mainscript.Instance;

    public GameState State => GamePlay.Instance.GameStatus;

    public int Balls => (int)LevelData.LimitAmount;

    public ball Loaded => Controller.boxCatapult.Busy ?? throw new InvalidOperationException("No bubble is loaded.");

    /// <summary>The contents of a level file with that board, which no rescue wins unless a target is given.</summary>
    public static LevelFile File(string board, int balls = 30, int target = 99)
    {
        var tiles = new int[LevelFile.Rows, LevelFile.Columns];
        foreach (var (row, line) in board.Split('\n').Index())
        {
            foreach (var (column, cell) in line.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries).Index())
                tiles[row, column] = (int)KindOf(cell);
        }

        return new LevelFile
        {
            Tiles = tiles,
            Target = target,
            Balls = balls,
            FirstColor = 0,
            Stars = [100, 2000, 5000],
            Boosts = [.. Enumerable.Repeat(LevelFile.NoBoost, LevelFile.BoostSlots)],
            Gains = [0.34f, 0.34f, 0.34f, 0.34f],
        };
    }

    /// <summary>Opens the scene on a level file's text, or on the real level, and runs no frame of it yet.</summary>
    public static TestLevel Open(string? xml, int number = PlainLevel, HeadlessOptions? options = null) =>
        new(new HeadlessHost((options ?? new()) with { Start = LevelRun.StartIn(number, xml) }));

    public static TestLevel Start(BallColor loaded, string board, int balls = 30, int target = 99,
        int number = PlainLevel) =>
        Start(File(board, balls, target), number).Load(loaded);

    /// <summary>Opens a level and runs it until it is being played, with whatever holds its start put away.</summary>
    public static TestLevel Start(LevelFile file, int number = PlainLevel, HeadlessOptions? options = null)
    {
        var level = Open(file.ToXml(), number, options);
        level.Host.WaitUntil(() => level.State == GameState.PreTutorial, 10, "the ready banner");

        // Ends the waits for a lesson and for the offer of more balls.
        foreach (var component in GamePlay.Instance.Node.AllInBranch<Component>())
            component.StopAllRoutines();
        level.Controller.showbuttonpause();
        level.WaitUntilLoaded();
        return level;
    }

    public static Vector2 CellAt(int row, int column) => creatorBall.Instance.GetSquare(row, column)!.Node.Position;

    public static ball? BubbleAt(int row, int column) => creatorBall.Instance.GetSquare(row, column)!.Busy;

    /// <summary>A board as <see cref="SettledBoard"/> would write it: rows may be indented and end early.</summary>
    public static string Normalized(string board)
    {
        var tiles = File(board).Tiles;
        return Describe((row, column) => (BallColor)tiles[row, column]);
    }

    /// <summary>Waits for the next bubble and gives it a kind.</summary>
    public TestLevel Load(BallColor kind)
    {
        WaitUntilLoaded();
        Loaded.initball(kind);
        return this;
    }

    public void WaitUntilLoaded() => Host.WaitUntil(
        () => State == GameState.Playing && Controller is { IsAtRest: true, boxCatapult.Busy.newBall: true }, 20,
        "a loaded bubble");

    /// <summary>Fills the gauges of those free items and taps each.</summary>
    public void UseItems(params BoostType[] items)
    {
        foreach (var item in items)
        {
            WaitUntilLoaded();
            Controller.fullholo((int)item);
            Host.Tap(Controller.Gauges[(int)item].Button);
            Host.WaitUntil(() => State == GameState.Playing, 2, "the item");
        }
    }

    public void ShootAt(int row, int column) => ShootAt(CellAt(row, column));

    /// <summary>Clicks toward a point, and runs until the bubble has left.</summary>
    public void ShootAt(Vector2 point)
    {
        WaitUntilLoaded();
        var bubble = Loaded;
        Host.Tap(PointerToward(point));
        Host.WaitUntil(() => bubble.launched, 0.2f, "the shot to leave");
    }

    /// <summary>A place inside the aim zone from which the line points at that point.</summary>
    public Vector2 PointerToward(Vector2 point)
    {
        var start = Controller.boxCatapult.Node.Position;
        return start + (point - start) * (1.2f / (point.Y - start.Y));
    }

    /// <summary>Asserts the board, once it is at rest.</summary>
    public void Expect(string board) => Assert.Equal(Normalized(board), SettledBoard());

    public void Settle() => Host.WaitUntil(() => Controller.IsAtRest, 20, "the board to come to rest");

    /// <summary>The board once it is at rest, down to its last bubble.</summary>
    public string SettledBoard()
    {
        Settle();
        return Describe((row, column) => BubbleAt(row, column) is { } bubble ? KindOf(bubble) : BallColor.random);
    }

    public void Dispose() => Host.Dispose();

    static BallColor KindOf(ball bubble) =>
        bubble.Tag is Tags.Chain or Tags.Lock ? Enum.Parse<BallColor>(bubble.ball_data.Name) : bubble.maincolor;

    static BallColor KindOf(string cell) => cell switch
    {
        "." => BallColor.random,
        "#" => BallColor.iron,
        [var capital] when char.IsUpper(capital) => BallColor.blue_target + Initials.IndexOf(char.ToLower(capital)),
        [var initial] => BallColor.blue + Initials.IndexOf(initial),
        _ => Enum.Parse<BallColor>(cell),
    };

    static string CellOf(BallColor kind) => kind switch
    {
        BallColor.random => ".",
        BallColor.iron => "#",
        <= BallColor.pink => $"{Initials[kind - BallColor.blue]}",
        <= BallColor.pink_target => $"{char.ToUpperInvariant(Initials[kind - BallColor.blue_target])}",
        _ => $"{kind}",
    };

    static string Describe(Func<int, int, BallColor> kindAt) => string.Join('\n', Enumerable.Range(0, LevelFile.Rows)
        .Select(row => new string(' ', row % 2)
            + string.Join(' ',
                Enumerable.Range(0, LevelFile.ColumnsIn(row)).Select(column => CellOf(kindAt(row, column)))))
        .Reverse().SkipWhile(line => line.Trim(' ', '.').Length == 0).Reverse());
}
