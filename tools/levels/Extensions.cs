namespace Brindlepop.Levels;

/// <summary>Small helpers for drawing lots and for the board's symmetry.</summary>
static class Extensions
{
    public static T[] Shuffled<T>(this Random random, IEnumerable<T> items)
    {
        var shuffled = items.ToArray();
        random.Shuffle(shuffled);
        return shuffled;
    }

    public static T Pick<T>(this Random random, params IReadOnlyList<T> items) => items[random.Next(items.Count)];

    public static Cell Mirrored(this Cell cell) =>
        cell with { Column = LevelFile.ColumnsIn(cell.Row) - 1 - cell.Column };

    public static bool IsLeftOfMiddle(this Cell cell) => cell.Column <= cell.Mirrored().Column;

    /// <summary>The distance between two cells, in which neighbours are 1 apart.</summary>
    public static float DistanceTo(this Cell cell, Cell other) =>
        Vector2.Distance(cell.Place, other.Place) / creatorBall.CellWidth;

    /// <summary>
    /// The next cell to the right (0), up to the right (1) or up to the left (2), as chains count directions.
    /// </summary>
    public static Cell Step(this Cell cell, int direction) =>
        direction == 0
            ? cell with { Column = cell.Column + 1 }
            : new(cell.Row - 1, cell.Column + cell.Row % 2 - (direction - 1));
}
