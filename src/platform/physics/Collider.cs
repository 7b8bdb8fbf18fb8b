namespace Brindlepop.Platform;

/// <summary>A shape that queries find and that touches others, on the physics layer of its node.</summary>
public abstract class Collider : Component
{
    bool moved;

    /// <summary>A trigger reports contacts but stops nothing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The shape's centre in the node's units.</summary>
    public Vector2 Offset { get; set => Reshape(ref field, value); }

    /// <summary>
    /// The collider looks for contacts at every step, as that of a <see cref="Body"/> always does. Of two colliders
    /// that should touch, one must: a board of resting bubbles then costs nothing.
    /// </summary>
    public bool SeeksContacts
    {
        get;
        set
        {
            field = value;
            if (value && Grid != null)
                Physics.Watch(this);
        }
    }

    public Vector2 Center => Vector2.Transform(Offset, Node.ToWorld);

    /// <summary>The upright rectangle around the shape in the world.</summary>
    public abstract Rect Bounds { get; }

    internal override NodeContents Contents => NodeContents.Colliders;

    internal bool IsSeeker => SeeksContacts || Node.Find<Body>() != null;

    internal ColliderGrid? Grid { get; private set; }
    internal CellRange Cells { get; set; }

    /// <summary>The last query that met the collider, which may be listed in several cells.</summary>
    internal long Visit { get; set; }

    /// <summary>The point of the shape, its inside included, that is nearest to a world point.</summary>
    public abstract Vector2 NearestPoint(Vector2 point);

    /// <summary>Where a ray first meets the shape; one that starts inside meets it at its start.</summary>
    internal Hit? Cast(Vector2 from, Vector2 direction, float length)
    {
        if (NearestPoint(from) == from)
            return new Hit(this, from, -direction, 0);

        return CastFromOutside(from, direction, out var distance, out var normal) && distance <= length
            ? new Hit(this, from + direction * distance, normal, distance)
            : null;
    }

    internal bool Touches(Collider other) => (this, other) switch
    {
        (CircleCollider circle, _) => other.Reaches(circle.Center, circle.WorldRadius),
        (_, CircleCollider circle) => Reaches(circle.Center, circle.WorldRadius),
        _ => Bounds.Overlaps(other.Bounds),
    };

    internal bool Reaches(Vector2 center, float radius) =>
        Vector2.DistanceSquared(NearestPoint(center), center) <= radius * radius;

    internal void MarkMoved()
    {
        if (moved || Grid == null)
            return;

        moved = true;
        Physics.Refile(this);
    }

    /// <summary>Files the collider under the cells that it covers now.</summary>
    internal void File()
    {
        moved = false;
        Grid?.Remove(this);
        Grid = this.Exists() ? Physics.GridOf(Node) : null;
        Grid?.Add(this);
    }

    protected override void OnWake()
    {
        File();
        if (IsSeeker)
            Physics.Watch(this);
    }

    protected override void OnRemove() => File();

    private protected abstract bool CastFromOutside(
        Vector2 from, Vector2 direction, out float distance, out Vector2 normal);

    private protected void Reshape<T>(ref T slot, T value)
    {
        slot = value;
        MarkMoved();
    }
}

/// <summary>
/// Where a line or ray met a collider, the surface's outward direction there, and how far from its start.
/// </summary>
public readonly record struct Hit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    public Node Node => Collider.Node;
}
