namespace Brindlepop.Platform;

/// <summary>
/// Queries against the running colliders, where they are now. Overlaps come in the order in which the colliders were
/// made, casts nearest first. Pass a list as <c>into</c> to have it refilled in place of a new one.
/// </summary>
public static partial class Physics
{
    static readonly List<ColliderGrid> grids = [];
    static readonly List<Collider> moved = [];
    static readonly List<Collider> candidates = [];
    static long query;

    public static List<Collider> OverlapCircle(
        Vector2 center, float radius, LayerSet layers, List<Collider>? into = null)
    {
        into ??= [];
        into.Clear();
        foreach (var collider in Near(Rect.Around(center, new Vector2(radius * 2)), layers))
        {
            if (collider.Reaches(center, radius))
                into.Add(collider);
        }

        return into;
    }

    /// <summary>Every collider that a segment crosses.</summary>
    public static List<Hit> CastLine(Vector2 from, Vector2 to, LayerSet layers, List<Hit>? into = null) =>
        Cast(from, to - from, Vector2.Distance(from, to), layers, into);

    /// <summary>Every collider that a ray without end crosses.</summary>
    public static List<Hit> CastRay(Vector2 from, Vector2 direction, LayerSet layers, List<Hit>? into = null) =>
        Cast(from, direction, float.PositiveInfinity, layers, into);

    internal static void Refile(Collider collider) => moved.Add(collider);

    internal static ColliderGrid GridOf(Node node)
    {
        var carrier = node;
        while (carrier is { MovesAsOne: false })
            carrier = carrier.Parent;

        foreach (var grid in grids)
        {
            if (grid.Carrier == carrier)
                return grid;
        }

        grids.Add(new ColliderGrid(carrier));
        return grids[^1];
    }

    static List<Hit> Cast(Vector2 from, Vector2 direction, float length, LayerSet layers, List<Hit>? into)
    {
        into ??= [];
        into.Clear();
        direction = direction.Direction();
        if (direction == Vector2.Zero)
            return into;

        var search = BeginQuery(layers);
        foreach (var grid in grids)
            grid.CollectAlong(from, direction, length, search);
        foreach (var collider in candidates)
        {
            if (collider.Cast(from, direction, length) is { } hit)
                into.Add(hit);
        }

        into.Sort(static (a, b) => (a.Distance, a.Collider.Serial).CompareTo((b.Distance, b.Collider.Serial)));
        return into;
    }

    /// <summary>
    /// The colliders that may reach into an area, oldest first. The list is good until the next query.
    /// </summary>
    static List<Collider> Near(Rect area, LayerSet layers)
    {
        var search = BeginQuery(layers);
        foreach (var grid in grids)
            grid.CollectNear(area, search);
        candidates.Sort(static (a, b) => a.Serial.CompareTo(b.Serial));
        return candidates;
    }

    static Candidates BeginQuery(LayerSet layers)
    {
        RefileMoved();
        candidates.Clear();
        return new Candidates(candidates, layers, ++query);
    }

    static void RefileMoved()
    {
        foreach (var collider in moved)
            collider.File();
        moved.Clear();
        grids.RemoveAll(static grid => grid.Carrier is { IsRemoved: true });
    }
}
