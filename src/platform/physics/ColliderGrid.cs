namespace Brindlepop.Platform;

/// <summary>The cells from one corner to the other, both included.</summary>
internal readonly record struct CellRange(int Left, int Bottom, int Right, int Top)
{
    /// <summary>Keeps the cell of a body that has fallen for ever within an int.</summary>
    const float Farthest = 1e6f;

    public long Count => (Right - Left + 1L) * (Top - Bottom + 1L);

    public static CellRange Covering(Rect area) =>
        new(Cell(area.Min.X), Cell(area.Min.Y), Cell(area.Max.X), Cell(area.Max.Y));

    public static int Cell(float coordinate) => (int)MathF.Floor(Math.Clamp(coordinate, -Farthest, Farthest));
}

/// <summary>
/// A spatial index over squares of one world unit, measured from the node that its colliders move with. It only
/// proposes candidates; the shapes themselves decide.
/// </summary>
internal sealed class ColliderGrid(Node? carrier)
{
    const int MostCellsOfOneCollider = 16;

    // Covers the rounding between a shape's place in the world and its place relative to the carrier.
    const float Margin = 0.001f;

    readonly Dictionary<(int X, int Y), List<Collider>> cells = [];
    readonly List<Collider> large = [];
    readonly float unit = carrier?.ToWorld.Stretch() ?? 1;
    Rect? extent;

    public Node? Carrier => carrier;

    public void Add(Collider collider)
    {
        var area = collider.Bounds.Transformed(FromWorld).Grown(Margin);
        var range = collider.Cells = CellRange.Covering(area);
        if (range.Count > MostCellsOfOneCollider)
        {
            large.Add(collider);
            return;
        }

        extent = extent?.Union(area) ?? area;
        for (var y = range.Bottom; y <= range.Top; y++)
        {
            for (var x = range.Left; x <= range.Right; x++)
            {
                if (!cells.TryGetValue((x, y), out var cell))
                    cells[(x, y)] = cell = [];
                cell.Add(collider);
            }
        }
    }

    public void Remove(Collider collider)
    {
        var range = collider.Cells;
        if (range.Count > MostCellsOfOneCollider)
        {
            large.Remove(collider);
            return;
        }

        for (var y = range.Bottom; y <= range.Top; y++)
        {
            for (var x = range.Left; x <= range.Right; x++)
                cells[(x, y)].Remove(collider);
        }
    }

    public void CollectNear(Rect worldArea, in Candidates candidates)
    {
        candidates.Offer(large);
        var area = worldArea.Transformed(FromWorld);
        if (extent is { } used && used.Overlaps(area))
            Collect(CellRange.Covering(area.Intersect(used)), candidates);
    }

    public void CollectAlong(Vector2 worldFrom, Vector2 worldDirection, float length, in Candidates candidates)
    {
        candidates.Offer(large);
        if (extent is not { } used)
            return;

        var matrix = FromWorld;
        var (from, direction) = (Vector2.Transform(worldFrom, matrix), Vector2.TransformNormal(worldDirection, matrix));
        var (enter, leave, _) = BoxCollider.Span(used, from, direction);
        (enter, leave) = (MathF.Max(enter, 0), MathF.Min(leave, length));
        for (var piece = 0; enter + piece <= leave; piece++)
        {
            var (start, end) = (enter + piece, MathF.Min(enter + piece + 1, leave));
            Collect(CellRange.Covering(Rect.Between(from + direction * start, from + direction * end)), candidates);
        }
    }

    Matrix3x2 FromWorld => carrier != null && Matrix3x2.Invert(carrier.ToWorld, out var inverse)
        ? inverse * Matrix3x2.CreateScale(unit)
        : Matrix3x2.Identity;

    void Collect(CellRange range, in Candidates candidates)
    {
        for (var y = range.Bottom; y <= range.Top; y++)
        {
            for (var x = range.Left; x <= range.Right; x++)
            {
                if (cells.TryGetValue((x, y), out var cell))
                    candidates.Offer(cell);
            }
        }
    }
}

/// <summary>The running colliders on some layers that one query has met, each once.</summary>
internal readonly record struct Candidates(List<Collider> Found, LayerSet Layers, long Query)
{
    public void Offer(List<Collider> colliders)
    {
        foreach (var collider in colliders)
        {
            if (collider.Visit == Query || !collider.IsRunning || !Layers.Contains(collider.Node.Layer))
                continue;

            collider.Visit = Query;
            Found.Add(collider);
        }
    }
}
