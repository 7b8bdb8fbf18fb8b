using Brindlepop.Packets;

namespace Brindlepop.Game.Duel;

/// <summary>
/// The duel's board builder: the own board's grid, bubbles and descent, and the opponent's miniature.
/// </summary>
public sealed partial class CreateMap(Template cell, Template bubble, Template enemyBubble) : Component
{
    /// <summary>The pitch of the cells, in the board's local units.</summary>
    public const float sizeX = 65, sizeY = 56;

    /// <summary>The scale of the miniature.</summary>
    public const float tl = 0.47f;

    /// <summary>The shift of the odd rows.</summary>
    public const float offsetStep = sizeX / 2;

    public const float sizeXEnemy = sizeX * tl, sizeYEnemy = sizeY * tl, offsetStepEnemy = offsetStep * tl;

    /// <summary>As the miniature's height, leaves it where it is.</summary>
    public const float KeepHeight = -1000;

    const float ScanDelay = 0.5f, ScanRadius = 0.1f;

    /// <summary>Every grid position, row by row; null for the missing last cell of an odd row.</summary>
    readonly List<Node?> squares = [];

    /// <summary>Numbers the bubbles' names.</summary>
    int TotalBall;

    public static CreateMap Instance { get; private set; } = null!;

    public int Maxcolumns { get; init; } = MapText.Columns;

    /// <summary>The index of the grid's last row.</summary>
    public int Maxrows { get; init; }

    /// <summary>The holders of the own board, of the miniature and of the launcher's bubbles.</summary>
    public Node Meshes = null!, EnemyMesh = null!, NewBall = null!;

    /// <summary>The holders of the two boards' bubbles.</summary>
    public Node Bubbles = null!, EnemyBubbles = null!;

    public Node GameOverBorder = null!;

    /// <summary>The own board's colours at the start of the match, row by row.</summary>
    public List<int> Map { get; } = [];

    public required Sprite[] BallSprite { get; init; }

    public static string SetTag(int color) => color is >= 1 and <= MapText.Colors ? $"{(BallColor)color}" : "";

    public Node? GetSquare(int row, int col) => squares[col + row * Maxcolumns];

    /// <summary>Clears both boards and the launcher, and puts the boards back home.</summary>
    public void InitMap()
    {
        Log.Info("InitMap");
        Clear(EnemyBubbles);
        Clear(Bubbles);
        Clear(NewBall);
        StopDescent();
        Meshes.Position = Meshes.Position with { Y = MeshBeginPosi };
        EnemyMesh.Position = EnemyBeginPosi;
        multi_controller.current.MapPosition = MeshBeginPosi;
    }

    public void CreatMap()
    {
        LoadMap();
        LoadEnemyMap(Map, KeepHeight);
    }

    public void LoadMap()
    {
        foreach (var (row, column, color) in Occupied(Map))
            createBall(GetSquare(row, column)!.Position, color, newball: false);
        Run(getBallsForMesh());
        StartMoveMap();
    }

    /// <summary>Draws the miniature anew, for an opponent's board that is at that height.</summary>
    public void LoadEnemyMap(List<int> EnemyMap, float posi)
    {
        Clear(EnemyBubbles);
        foreach (var (row, column, color) in Occupied(EnemyMap))
            createEnemyBall(new(row % 2 * offsetStepEnemy + sizeXEnemy * column, -sizeYEnemy * row), color);
        if (posi != KeepHeight)
            MirrorHeight(posi);
    }

    /// <summary>Makes a bubble at a point of the world, for the launcher or for the board.</summary>
    public Node createBall(Vector2 position, int color, bool newball)
    {
        TotalBall = newball ? TotalBall + 1 : Bubbles.Children.Count + 1;
        var holder = newball ? NewBall : Bubbles;
        var made = bubble.Draft().Tagged(SetTag(color)).At(holder.ToLocal(position));
        made.Name += TotalBall;

        var rules = made.Get<ball_multi>();
        (rules.mainColor, rules.Image.Sprite, rules.Enabled) = (color, BallSprite[color - 1], newball);
        if (newball)
            made.OnLayer(PhysicsLayers.Launcher).Get<CircleCollider>().Enabled = false;
        made.SetParent(holder);
        return made;
    }

    /// <summary>Makes a bubble of the miniature, at a point in its local units.</summary>
    public Node createEnemyBall(Vector2 position, int color)
    {
        var made = enemyBubble.Spawn(EnemyBubbles).At(position).Scaled(tl);
        made.Get<Picture>().Sprite = BallSprite[color - 1];
        return made;
    }

    public void EnableGridColliders() => SwitchCells(true);

    public void OffGridColliders() => SwitchCells(false);

    protected override void OnStart()
    {
        Instance = this;
        (MeshBeginPosi, EnemyBeginPosi) = (Meshes.Position.Y, EnemyMesh.Position);
        createMesh();
    }

    static void Clear(Node holder)
    {
        while (holder.Children is [.., var last])
            last.RemoveNow();
    }

    void createMesh()
    {
        for (var index = 0; index < (Maxrows + 1) * Maxcolumns; index++)
        {
            var (row, column) = Math.DivRem(index, Maxcolumns);
            var square = MapText.HasCell(row, column, Maxcolumns) ? cell.Spawn(Meshes) : null;
            squares.Add(square);
            if (square == null)
                continue;

            var box = square.Get<box_multi>();
            (box.offset, box.col) = (row % 2 * offsetStep, column);
            square.At(box.offset + sizeX * column, -sizeY * row).Name += index;
        }

        OffGridColliders();
    }

    /// <summary>Tells each cell which bubble lies on it.</summary>
    Routine getBallsForMesh()
    {
        yield return Wait.Seconds(ScanDelay);
        foreach (var square in squares.OfType<Node>())
        {
            foreach (var found in Physics.OverlapCircle(square.Position, ScanRadius, PhysicsLayers.Ball))
                square.Get<box_multi>().Busy = found.Node;
        }
    }

    /// <summary>The bubbles of a map's whole rows.</summary>
    IEnumerable<(int Row, int Column, int Color)> Occupied(List<int> map) =>
        from index in Enumerable.Range(0, map.Count / Maxcolumns * Maxcolumns)
        let place = Math.DivRem(index, Maxcolumns)
        where map[index] > 0 && MapText.HasCell(place.Quotient, place.Remainder, Maxcolumns)
        select (place.Quotient, place.Remainder, map[index]);

    void SwitchCells(bool on)
    {
        foreach (var square in squares)
            square?.Get<BoxCollider>().Enabled = on;
    }
}
