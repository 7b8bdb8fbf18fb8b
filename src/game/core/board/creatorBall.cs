namespace Brindlepop.Game.Core;

/// <summary>
/// The board builder: lays out the cells and bubbles of a level, makes new bubbles and scrolls the board.
/// </summary>
public sealed partial class creatorBall : Component
{
    public const int columns = LevelFile.Columns, rows = LevelFile.Rows;
    public const float CellWidth = 0.6f, RowHeight = 0.52f;

    /// <summary>The sideways shift of the odd rows.</summary>
    public const float offsetStep = CellWidth / 2;

    const float LoadFailureSeconds = 3;

    /// <summary>The cells, at row × 12 + column. The last column of an odd row is null.</summary>
    public readonly List<Box?> squares = [];

    readonly List<Collider> cellColliders = [];
    int cellSearches;

    public static creatorBall Instance { get; private set; } = null!;

    /// <summary>The board, which moves as one piece.</summary>
    public Node Meshes { get; private set; } = null!;

    /// <summary>The parent of the board's bubbles.</summary>
    public Node Bubbles { get; private set; } = null!;

    public required Template CellTemplate { get; init; }

    /// <summary>The launcher characters, who walk in when the board is in place.</summary>
    public required Node G_char { get; init; }

    /// <summary>The holder of the four gauge buttons.</summary>
    public required Node FreeItem { get; init; }

    public required bottombar BottomBar { get; init; }

    /// <summary>Tells the player that the level cannot be played.</summary>
    public required Node LoadFailure { get; init; }

    public int[,] map { get; private set; } = new int[rows, columns];

    /// <summary>The lowest row of cells made so far.</summary>
    public int lastRow { get; private set; } = -1;

    public Box? GetSquare(int row, int col) => squares[col + row * columns];

    public void createMesh()
    {
        while (lastRow < rows)
            AddRow();
    }

    public void AddMesh()
    {
        AddRow();
        Ymax += RowHeight;
    }

    public void LoadMap(int[,] pMap)
    {
        map = pMap;
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                if (map[row, column] > 0 && GetSquare(row, column) is { } cell)
                    createBall(cell.Node.Position, (BallColor)map[row, column], newball: false);
            }
        }
    }

    public void createItemfree(bool[] ID)
    {
        for (var gauge = 0; gauge < ID.Length; gauge++)
        {
            if (ID[gauge])
                FreeItem.Children[gauge].SetActive(true);
        }
    }

    /// <summary>Makes the cells visible to queries until every caller has switched them off again.</summary>
    public void EnableGridColliders()
    {
        if (cellSearches++ == 0)
            SwitchCells(on: true);
    }

    public void OffGridColliders()
    {
        if (--cellSearches == 0)
            SwitchCells(on: false);
    }

    /// <summary>The empty cells that a circle reaches, in the order of the board.</summary>
    public List<Box> FreeCellsAround(Vector2 point, float radius)
    {
        EnableGridColliders();
        var found = Physics.OverlapCircle(point, radius, PhysicsLayers.Cell);
        OffGridColliders();
        return [.. found.Select(collider => collider.Node.Get<Box>()).Where(cell => cell.Busy == null)];
    }

    /// <summary>Records in each empty cell the bubble that sits on it, if any.</summary>
    public void getBallsForMesh(float reach = 0.2f)
    {
        List<Collider> found = [];
        foreach (var cell in squares)
        {
            if (cell is { Busy: null }
                && Physics.OverlapCircle(cell.Node.Position, reach, PhysicsLayers.Ball, found) is [.., var last])
                cell.Busy = last.Node.Get<ball>();
        }
    }

    protected override void OnStart()
    {
        Instance = this;
        Meshes = Scene.Get(LevelObjects.Board);
        Bubbles = Meshes.Child(LevelObjects.Bubbles);
        try
        {
            LevelData.LoadDataFromXML(game_controller.current.current_level);
        }
        catch (LevelFileException exception)
        {
            Run(GiveUp(exception));
            return;
        }

        createMesh();
        LoadMap(LevelData.map);
        BottomBar.resizebottombar();
        createItemfree(LevelData.Id_item);
        MoveLevelUp();
        mainscript.Instance.connectNearBallsGlobal();
        getBallsForMesh();
        mainscript.Instance.InitCount();
    }

    /// <summary>A level that cannot be played says so, costs no life and returns to the map.</summary>
    Routine GiveUp(LevelFileException exception)
    {
        Log.Error(exception.Message);
        mainscript.Instance.Enabled = false;
        // The record still holds the level before; its balls must not show on the launcher.
        LevelData.LimitAmount = 0;
        if (!game_controller.current.UnLimitTime)
            InitScript.Instance.AddLife(1);

        LoadFailure.FindInBranch<Label>()!.Text = $"Level {game_controller.current.current_level}\ncould not be loaded.";
        LoadFailure.SetActive(true);
        yield return Wait.Seconds(LoadFailureSeconds);
        game_controller.current.win = false;
        game_controller.current.LoadScene(SceneNames.Map);
    }

    /// <summary>A cell's place within the board. The builder's own position is that of the top left one.</summary>
    Vector2 PlaceOf(int row, int column) =>
        Node.Position + new Vector2(column * CellWidth + row % 2 * offsetStep, -row * RowHeight);

    void AddRow()
    {
        var row = ++lastRow;
        for (var column = 0; column < columns; column++)
            squares.Add(column < LevelFile.ColumnsIn(row) ? MakeCell(row, column) : null);
    }

    Box MakeCell(int row, int column)
    {
        var cell = CellTemplate.Draft().At(PlaceOf(row, column)).Scaled(CellWidth, RowHeight);
        cell.Name += squares.Count;
        cell.Get<Box>().offset = row % 2 * offsetStep;
        cellColliders.Add(cell.Get<Collider>());
        cellColliders[^1].Enabled = cellSearches > 0;
        cell.SetParent(Meshes);
        return cell.Get<Box>();
    }

    void SwitchCells(bool on)
    {
        foreach (var collider in cellColliders)
            collider.Enabled = on;
    }
}
