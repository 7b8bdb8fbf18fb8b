namespace Brindlepop.Platform;

public sealed partial class Node
{
    Matrix3x2 local = Matrix3x2.Identity, world = Matrix3x2.Identity;
    bool localIsStale, worldIsStale;

    // A move only marks the node itself. Those under it notice by this count when they are next asked.
    int worldVersion, parentVersionSeen;

    /// <summary>
    /// The position in the parent's units, from the parent's origin or from the <see cref="Anchor"/>.
    /// </summary>
    public Vector2 LocalPosition { get; set => Change(ref field, value); }

    /// <summary>Degrees counter-clockwise, relative to the parent.</summary>
    public float Rotation { get; set => Change(ref field, value); }

    public Vector2 Scale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>The point of the parent's rectangle, as fractions of it, that the position is measured from.</summary>
    public Vector2? Anchor
    {
        get;
        set
        {
            field = value;
            MarkMoved();
        }
    }

    /// <summary>The size of the node's rectangle, which pictures fill, texts fit and controls answer in.</summary>
    public Vector2 Size { get; set => Resize(ref field, value); }

    /// <summary>Where the node's origin lies in its rectangle, as fractions of it.</summary>
    public Vector2 Pivot { get; set => Resize(ref field, value); } = Anchors.Center;

    /// <summary>When set, the width follows the parent's, less this margin on each side.</summary>
    public float? StretchX { get; set => Restretch(ref field, value); }

    /// <summary>When set, the height follows the parent's, less this margin on each side.</summary>
    public float? StretchY { get; set => Restretch(ref field, value); }

    public Rect Rect => new(-Size * Pivot, Size * (Vector2.One - Pivot));

    public Rect WorldRect => Rect.Transformed(ToWorld);

    /// <summary>The position in the world, also for nodes on a canvas.</summary>
    public Vector2 Position
    {
        get => ToWorld.Translation;
        set => LocalPosition = (Parent?.ToLocal(value) ?? value) - AnchorPoint;
    }

    public float WorldRotation
    {
        get => Rotation + (Parent?.WorldRotation ?? 0);
        set => Rotation = value - (Parent?.WorldRotation ?? 0);
    }

    public Vector2 WorldScale => Scale * (Parent?.WorldScale ?? Vector2.One);

    /// <summary>From the node's own units to the world.</summary>
    public Matrix3x2 ToWorld
    {
        get
        {
            RefreshWorld();
            return world;
        }
    }

    /// <summary>A shift that only the eye sees: it smooths a body's motion between physics steps.</summary>
    internal Vector2 DrawnOffset { get; set; }

    /// <summary>
    /// A scale that only the eye sees: a button's squash, which must not fight its clips or shrink its target.
    /// </summary>
    internal Vector2 DrawnScale { get; set; } = Vector2.One;

    internal Matrix3x2 DrawnMatrix
    {
        get
        {
            var matrix = DrawnScale == Vector2.One ? LocalMatrix : Matrix3x2.CreateScale(DrawnScale) * LocalMatrix;
            matrix.Translation += DrawnOffset;
            return matrix;
        }
    }

    Vector2 AnchorPoint => Anchor is { } anchor && Parent != null ? Parent.Rect.At(anchor) : default;

    Matrix3x2 LocalMatrix
    {
        get
        {
            if (localIsStale)
            {
                local = Matrix3x2.CreateScale(Scale);
                if (Rotation != 0)
                    local *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
                local.Translation = LocalPosition + AnchorPoint;
                localIsStale = false;
            }

            return local;
        }
    }

    /// <summary>A world point in this node's own units.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(ToWorld, out var inverse) ? Vector2.Transform(worldPoint, inverse) : default;

    void RefreshWorld()
    {
        Parent?.RefreshWorld();
        if (!worldIsStale && (Parent == null || Parent.worldVersion == parentVersionSeen))
            return;

        world = Parent == null ? LocalMatrix : LocalMatrix * Parent.world;
        parentVersionSeen = Parent?.worldVersion ?? 0;
        worldIsStale = false;
        worldVersion++;
    }

    void Change<T>(ref T slot, T value) where T : IEquatable<T>
    {
        if (slot.Equals(value))
            return;

        slot = value;
        MarkMoved();
    }

    void MarkMoved()
    {
        localIsStale = worldIsStale = true;
        MarkCollidersMoved();
    }

    void MarkCollidersMoved()
    {
        if (MovesAsOne || !Holds(NodeContents.Colliders))
            return;

        foreach (var component in ComponentSpan)
            (component as Collider)?.MarkMoved();
        foreach (var child in ChildSpan)
            child.MarkCollidersMoved();
    }

    void Resize(ref Vector2 slot, Vector2 value)
    {
        if (slot == value)
            return;

        slot = value;
        foreach (var child in ChildSpan)
            child.FollowParentRect();
    }

    void Restretch(ref float? slot, float? margin)
    {
        slot = margin;
        FollowParentRect();
    }

    void FollowParentRect()
    {
        MarkMoved();
        if (Parent == null)
            return;

        Size = new(
            StretchX is { } marginX ? Parent.Size.X - marginX * 2 : Size.X,
            StretchY is { } marginY ? Parent.Size.Y - marginY * 2 : Size.Y);
    }
}

/// <summary>The usual anchors and pivots.</summary>
public static class Anchors
{
    public static readonly Vector2 TopLeft = new(0, 1), Top = new(0.5f, 1), TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f), Center = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0), Bottom = new(0.5f, 0), BottomRight = new(1, 0);
}
