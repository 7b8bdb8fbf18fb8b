using SkiaSharp;

namespace Brindlepop.Desktop;

/// <summary>
/// Premultiplied pixels on their way to a texture. A border repeats the outermost of them, so that filtering neither
/// fades a picture's edge, which would show as a seam, nor picks up its neighbour on an atlas.
/// </summary>
sealed class Raster(int pictureWidth, int pictureHeight) : IDisposable
{
    public const int Border = 1;

    readonly SKBitmap bitmap =
        new(pictureWidth + 2 * Border, pictureHeight + 2 * Border, SKColorType.Bgra8888, SKAlphaType.Premul);

    public int Width => bitmap.Width;
    public int Height => bitmap.Height;
    public nint Address => bitmap.GetPixels();
    public int Pitch => bitmap.RowBytes;
    public unsafe Span<uint> Pixels => new((void*)Address, Width * Height);
    public bool IsOpaque { get; private set; }

    /// <summary>Has the picture painted on a clear canvas of its size, and adds the border.</summary>
    public void Paint(Action<SKCanvas> paint)
    {
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(Border, Border);
            paint(canvas);
        }

        RepeatEdges();
        using var pixmap = bitmap.PeekPixels();
        IsOpaque = pixmap.ComputeIsOpaque();
    }

    /// <summary>
    /// Turns the pixels to straight alpha. A clear pixel takes a neighbour's colour, since filtering would otherwise
    /// mix its black into the picture's edge.
    /// </summary>
    public void Straighten()
    {
        const uint colorMask = 0xffffff;
        var width = Width;
        var pixels = Pixels;
        foreach (ref var pixel in pixels)
        {
            if (pixel >> 24 is > 0 and < 255 and var alpha)
                pixel = alpha << 24 | Divide(pixel, 16, alpha) | Divide(pixel, 8, alpha) | Divide(pixel, 0, alpha);
        }

        ReadOnlySpan<int> neighbours = [-1, 1, -width, width, -width - 1, -width + 1, width - 1, width + 1];
        for (var i = 0; i < pixels.Length; i++)
        {
            if (pixels[i] > colorMask)
                continue;

            foreach (var offset in neighbours)
            {
                if ((uint)(i + offset) < pixels.Length && pixels[i + offset] > colorMask)
                    pixels[i] = pixels[i + offset] & colorMask;
            }
        }
    }

    public void Dispose() => bitmap.Dispose();

    static uint Divide(uint pixel, int shift, uint alpha) =>
        Math.Min(255, (pixel >> shift & 255) * 255 / alpha) << shift;

    void RepeatEdges()
    {
        var (width, height) = (Width, Height);
        var pixels = Pixels;
        for (var y = 1; y < height - 1; y++)
        {
            var row = pixels.Slice(y * width, width);
            (row[0], row[^1]) = (row[1], row[^2]);
        }

        pixels.Slice(width, width).CopyTo(pixels);
        pixels[^(2 * width)..^width].CopyTo(pixels[^width..]);
    }
}
