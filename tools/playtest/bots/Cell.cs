namespace Brindlepop.Playtest;

/// <summary>A cell of the board by row and column.</summary>
public readonly record struct Cell(int Row, int Column)
{
    public bool IsOnBoard => Row >= 0 && Column >= 0 && Column < LevelFile.ColumnsIn(Row);

    /// <summary>The cell's centre, from that of the top left cell.</summary>
    public Vector2 Place =>
        new(Column * creatorBall.CellWidth + Row % 2 * creatorBall.offsetStep, -Row * creatorBall.RowHeight);

    /// <summary>The cell's centre in the level that is being played.</summary>
    public Vector2 Position => Origin + Place;

    static Vector2 Origin => creatorBall.Instance.GetSquare(0, 0)!.Node.Position;

    public static Cell At(Vector2 position)
    {
        var place = position - Origin;
        var row = (int)MathF.Round(-place.Y / creatorBall.RowHeight);
        return new(row, (int)MathF.Round((place.X - (row & 1) * creatorBall.offsetStep) / creatorBall.CellWidth));
    }

    /// <summary>
    /// All that can be reached from some cells by steps onto neighbours that pass a test, those cells included.
    /// </summary>
    public static HashSet<Cell> Flood(IEnumerable<Cell> from, Func<Cell, bool> passable)
    {
        HashSet<Cell> reached = [.. from];
        var pending = new Stack<Cell>(reached);
        while (pending.TryPop(out var cell))
        {
            foreach (var next in cell.Neighbours())
            {
                if (!reached.Contains(next) && passable(next) && reached.Add(next))
                    pending.Push(next);
            }
        }

        return reached;
    }

    public IEnumerable<Cell> Neighbours()
    {
        var left = Column - 1 + Row % 2;
        Cell[] around =
        [
            new(Row, Column - 1), new(Row, Column + 1),
            new(Row - 1, left), new(Row - 1, left + 1), new(Row + 1, left), new(Row + 1, left + 1),
        ];
        return around.Where(static cell => cell.IsOnBoard);
    }

    public override string ToString() => $"row {Row}, column {Column}";
}
