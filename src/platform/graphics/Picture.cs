namespace Brindlepop.Platform;

/// <summary>How a <see cref="Picture"/> shows only a share of itself.</summary>
public enum Fill
{
    None,
    FromLeft,

    /// <summary>Like a clock's hand, from twelve.</summary>
    Clockwise,
}

/// <summary>
/// Draws a sprite over its node's rectangle, keeping the borders of a sliced one. On a node without a size the sprite
/// is drawn at its natural size about its own origin.
/// </summary>
public sealed class Picture(Sprite? sprite = null) : Graphic
{
    const float DegreesPerOctant = 45;

    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>
    /// The node's units per unit of the sprite, for its natural size and for the borders of a sliced one.
    /// </summary>
    public float UnitScale { get; set; } = 1;

    /// <summary>Shrinks the picture to fit the rectangle instead of stretching it.</summary>
    public bool KeepsAspect { get; set; }

    public Fill Fill { get; set; }

    public float FillAmount { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>Shifts the picture within its rectangle, wrapping round; 1 is its whole width or height.</summary>
    public Vector2 Scroll { get; set; }

    protected override void Draw(DrawList list)
    {
        if (Sprite is not { } shown)
            return;

        if (Node.Size == default)
        {
            list.Add(shown, Matrix3x2.CreateScale(UnitScale), Color);
            return;
        }

        var scale = Node.Size / shown.Size;
        var area = KeepsAspect ? Rect.Around(Node.Rect.Center, shown.Size * MathF.Min(scale.X, scale.Y)) : Node.Rect;
        if (shown.Slice != default)
            DrawSliced(list, shown, area);
        else if (Fill == Fill.Clockwise)
            DrawSector(list, shown, area);
        else if (Scroll != default)
            DrawScrolled(list, shown, area);
        else
            DrawPart(list, shown, area, Filled, Filled);
    }

    /// <summary>The fractions of the rectangle, y up, that a straight fill leaves visible.</summary>
    Rect Filled => new(default, new(Fill == Fill.FromLeft ? FillAmount : 1, 1));

    static float ScaleOf(Sprite shown, Rect area) => MathF.Max(area.Size.X / shown.Size.X, area.Size.Y / shown.Size.Y);

    void DrawPart(DrawList list, Sprite shown, Rect area, Rect ofArea, Rect ofSprite, float? unitScale = null)
    {
        if (ofArea.Size.X <= 0 || ofArea.Size.Y <= 0)
            return;

        var uv = new Rect(new(ofSprite.Min.X, 1 - ofSprite.Max.Y), new(ofSprite.Max.X, 1 - ofSprite.Min.Y));
        var part = new Rect(area.At(ofArea.Min), area.At(ofArea.Max));
        list.Add(shown, part, uv, Color, Color, unitScale ?? ScaleOf(shown, area));
    }

    // A filled sliced picture shrinks instead of being cut, so that a bar keeps its round end.
    void DrawSliced(DrawList list, Sprite shown, Rect area)
    {
        area = area with { Max = area.At(Filled.Max) };
        if (area.Size.X <= 0 || area.Size.Y <= 0)
            return;

        var low = new Vector2(shown.Slice.Left, shown.Slice.Bottom);
        var high = new Vector2(shown.Slice.Right, shown.Slice.Top);

        // Where the area is too small for both borders, they shrink until they meet.
        var largestScale = area.Size / Vector2.Max(low + high, Vector2.One);
        var border = Vector2.Min(new Vector2(UnitScale), largestScale) / area.Size;
        ReadOnlySpan<Vector2> ofArea = [default, low * border, Vector2.One - high * border, Vector2.One];
        ReadOnlySpan<Vector2> ofSprite = [default, low / shown.Size, Vector2.One - high / shown.Size, Vector2.One];
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
                DrawPart(list, shown, area, Cell(ofArea, x, y), Cell(ofSprite, x, y), UnitScale);
        }
    }

    void DrawScrolled(DrawList list, Sprite shown, Rect area)
    {
        var start = Scroll - new Vector2(MathF.Floor(Scroll.X), MathF.Floor(Scroll.Y));
        ReadOnlySpan<Vector2> seams = [default, Vector2.One - start, Vector2.One];
        for (var y = 0; y < 2; y++)
        {
            for (var x = 0; x < 2; x++)
            {
                var (part, shift) = (Cell(seams, x, y), start - new Vector2(x, y));
                DrawPart(list, shown, area, part, new(part.Min + shift, part.Max + shift));
            }
        }
    }

    void DrawSector(DrawList list, Sprite shown, Rect area)
    {
        var (center, end) = (new Vertex(area.Center, Anchors.Center, Color), FillAmount * 360);
        for (var from = 0f; from < end; from += DegreesPerOctant)
        {
            var last = Rim(MathF.Min(from + DegreesPerOctant, end));
            list.Add(shown, center, Rim(from), last, last, ScaleOf(shown, area));
        }

        Vertex Rim(float degrees)
        {
            var direction = Vector2.UnitY.Turned(-degrees);
            var point = Anchors.Center + direction / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y)) / 2;
            return new Vertex(area.At(point), new(point.X, 1 - point.Y), Color);
        }
    }

    static Rect Cell(ReadOnlySpan<Vector2> lines, int x, int y) =>
        new(new(lines[x].X, lines[y].Y), new(lines[x + 1].X, lines[y + 1].Y));
}
