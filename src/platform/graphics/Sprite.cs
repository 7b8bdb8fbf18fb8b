namespace Brindlepop.Platform;

/// <summary>A picture that the host can put on a texture. Sprites are compared by reference.</summary>
public abstract class Sprite(string name)
{
    /// <summary>One white pixel, for plain fills and lines.</summary>
    public static readonly Sprite White = new BitmapSprite("white", 1, 1, [255, 255, 255, 255]);

    public string Name { get; } = name;

    /// <summary>The picture's area in its own units, y down. Its origin is the point that it turns about.</summary>
    public abstract Rect Bounds { get; }

    /// <summary>The borders that keep their size when the picture is stretched; all zero for most pictures.</summary>
    public virtual Insets Slice => default;

    public Vector2 Size => Bounds.Size;

    public override string ToString() => Name;
}

/// <summary>Distances inward from the four edges of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom);

/// <summary>A picture made of pixels: a download, or the current frame of a video.</summary>
public sealed class BitmapSprite(string name, int width, int height, byte[] pixels) : Sprite(name)
{
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>Rows from the top, four bytes a pixel: red, green, blue and straight alpha.</summary>
    public byte[] Pixels { get; } = pixels;

    /// <summary>Rises with every <see cref="MarkChanged"/>, which tells the host to upload the pixels again.</summary>
    public int Version { get; private set; }

    public override Rect Bounds => new(Vector2.Zero, new Vector2(Width, Height));

    public void MarkChanged() => Version++;
}

/// <summary>
/// One white letter: <see cref="CenterLine"/> (SVG path data) stroked <see cref="StrokeWidth"/> wide with round ends.
/// A letter that the game's alphabet lacks has no centre line; the host fits one from a system font into the bounds.
/// </summary>
public sealed class GlyphSprite(string letter, string? centerLine, float strokeWidth, Rect bounds) : Sprite(letter)
{
    public string? CenterLine { get; } = centerLine;
    public float StrokeWidth { get; } = strokeWidth;
    public override Rect Bounds { get; } = bounds;
}
