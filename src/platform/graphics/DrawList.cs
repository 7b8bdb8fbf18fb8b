namespace Brindlepop.Platform;

/// <summary>One frame's picture: the visible quads, back to front. The host keeps one and has it refilled.</summary>
public sealed class DrawList
{
    Quad[] quads = new Quad[1024];

    // The draw order in the high half and the quad's index in the low half, so that sorting keeps the tree's order.
    long[] keys = new long[1024];
    float aspect;

    public int Count { get; private set; }

    /// <summary>How the quads added next are blended; back to normal for each graphic.</summary>
    public Blend Blend { get; set; }

    internal DrawState State;

    public ref readonly Quad this[int index] => ref quads[(int)keys[index]];

    /// <summary>Adds a sprite at its natural size, with its origin and axes (y up) where a matrix puts them.</summary>
    public void Add(Sprite sprite, in Matrix3x2 placement, Color color)
    {
        var bounds = sprite.Bounds;
        var area = new Rect(new(bounds.Min.X, -bounds.Max.Y), new(bounds.Max.X, -bounds.Min.Y));
        Add(sprite, placement * State.ToView, area, Rect.Unit, color, color, unitScale: 1);
    }

    /// <summary>Adds a sprite stretched over an area of the node being drawn.</summary>
    public void Add(Sprite sprite, Rect area, Color color)
    {
        var scale = area.Size / sprite.Size;
        Add(sprite, area, Rect.Unit, color, color, MathF.Max(scale.X, scale.Y));
    }

    /// <summary>
    /// Adds a part of a sprite; <paramref name="unitScale"/> is the node's units per unit of the sprite.
    /// </summary>
    public void Add(Sprite sprite, Rect area, Rect uv, Color top, Color bottom, float unitScale) =>
        Add(sprite, State.ToView, area, uv, top, bottom, unitScale);

    /// <summary>
    /// Adds any four corners, given in the units of the node being drawn. A triangle repeats its last.
    /// </summary>
    public void Add(Sprite sprite, Vertex a, Vertex b, Vertex c, Vertex d, float unitScale) =>
        Add(sprite, State.ToView, a, b, c, d, unitScale);

    internal void Begin(float viewAspect)
    {
        Array.Clear(quads, 0, Count);
        Count = 0;
        aspect = viewAspect;
    }

    internal Span<Quad> AddedSince(int start) => quads.AsSpan(start, Count - start);

    internal void End() => keys.AsSpan(0, Count).Sort();

    void Add(Sprite sprite, in Matrix3x2 toView, Rect area, Rect uv, Color top, Color bottom, float unitScale) =>
        Add(sprite, toView,
            new Vertex(new(area.Min.X, area.Max.Y), uv.Min, top),
            new Vertex(area.Max, new(uv.Max.X, uv.Min.Y), top),
            new Vertex(new(area.Max.X, area.Min.Y), uv.Max, bottom),
            new Vertex(area.Min, new(uv.Min.X, uv.Max.Y), bottom),
            unitScale);

    void Add(Sprite sprite, in Matrix3x2 toView, Vertex a, Vertex b, Vertex c, Vertex d, float unitScale)
    {
        Place(ref a, toView);
        Place(ref b, toView);
        Place(ref c, toView);
        Place(ref d, toView);
        var extent = Rect.Between(a.Position, c.Position).Union(Rect.Between(b.Position, d.Position));
        if (!extent.Overlaps(State.Clip) || (a.Color.A | b.Color.A | c.Color.A | d.Color.A) == 0)
            return;

        if (Count == quads.Length)
        {
            Array.Resize(ref quads, Count * 2);
            Array.Resize(ref keys, Count * 2);
        }

        var inViewHeights = toView * Matrix3x2.CreateScale(aspect, 1);
        keys[Count] = (long)State.Order << 32 | (uint)Count;
        quads[Count++] = new Quad
        {
            Sprite = sprite,
            A = a,
            B = b,
            C = c,
            D = d,
            Blend = Blend,
            Sharpness = inViewHeights.Stretch() * unitScale,
            Clip = State.Clip,
        };
    }

    void Place(ref Vertex vertex, in Matrix3x2 toView)
    {
        vertex.Position = Vector2.Transform(vertex.Position, toView);
        if (State.Opacity < 1)
            vertex.Color = vertex.Color.Faded(State.Opacity);
    }
}

/// <summary>What a node inherits from its ancestors while the tree is walked for drawing or pointing.</summary>
internal record struct DrawState(Matrix3x2 ToView, float Opacity, int Order, Rect Clip)
{
    public static DrawState Root => new(Camera.WorldToView, 1, 0, Rect.Unit);

    /// <summary>The state inside <paramref name="node"/>; false when nothing in it can be seen.</summary>
    public readonly bool Enter(Node node, out DrawState inner)
    {
        inner = this;
        if (!node.IsActive)
            return false;

        inner.ToView = node.DrawnMatrix * ToView;
        if (node.CullRadius > 0 && !ReachOf(node).Transformed(inner.ToView).Overlaps(Clip))
            return false;

        inner.Opacity *= node.Opacity;
        inner.Order = node.DrawOrder ?? Order;
        if (node.ClipsChildren)
            inner.Clip = Clip.Intersect(node.Rect.Transformed(inner.ToView));
        return true;
    }

    static Rect ReachOf(Node node) => Rect.Around(default, new(node.CullRadius * 2));
}
