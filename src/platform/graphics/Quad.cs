namespace Brindlepop.Platform;

/// <summary>How a quad's colour meets what is under it.</summary>
public enum Blend
{
    Normal,
    Additive,
}

/// <summary>
/// A corner of a quad: where it is, which point of the sprite it shows (0 to 1, y down) and its tint.
/// </summary>
public record struct Vertex(Vector2 Position, Vector2 Uv, Color Color);

/// <summary>
/// Two triangles, ABC and ACD, as the host draws them. Positions are fractions of the view: (0, 0) is its top left
/// corner and (1, 1) its bottom right.
/// </summary>
public struct Quad
{
    public Sprite Sprite;
    public Vertex A, B, C, D;
    public Blend Blend;

    /// <summary>
    /// View heights per unit of the sprite: times the view's height in pixels, how sharp the sprite must be.
    /// </summary>
    public float Sharpness;

    /// <summary>The part of the view outside which nothing of the quad shows.</summary>
    public Rect Clip;
}
