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

    /// <summary>
    /// For a big picture with much empty room, the parts of it worth drawing, as fractions of the picture (y down);
    /// null when the whole is.
    /// </summary>
    public Rect[]? Visible { get; private set; }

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
        Visible = IsOpaque ? null : FindVisible();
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

    /// <summary>
    /// Runs of cells, row by row, that hold a pixel which is not wholly clear, or touch one, since filtering reaches a
    /// pixel beyond. What lies outside them would add nothing to the screen but the time it takes to blend.
    /// </summary>
    Rect[]? FindVisible()
    {
        const int cell = 32, smallestSide = 256;
        const float mostWorthCutting = 0.75f;
        var (width, height) = (Width, Height);
        if (width < smallestSide || height < smallestSide)
            return null;

        var pixels = Pixels;
        var (columns, rows) = ((width + cell - 1) / cell, (height + cell - 1) / cell);
        var shows = new bool[columns];
        var (runs, shown) = (new List<Rect>(), 0);
        var size = new Vector2(width - 2 * Border, height - 2 * Border);
        for (var row = 0; row < rows; row++)
        {
            Array.Clear(shows);
            var (top, bottom) = (Math.Max(0, row * cell - 1), Math.Min(height, (row + 1) * cell + 1));
            for (var y = top; y < bottom; y++)
            {
                var line = pixels.Slice(y * width, width);
                for (var column = 0; column < columns; column++)
                {
                    var (left, right) = (Math.Max(0, column * cell - 1), Math.Min(width, (column + 1) * cell + 1));
                    shows[column] |= line[left..right].ContainsAnyExcept(0u);
                }
            }

            for (var column = 0; column < columns; column++)
            {
                if (!shows[column])
                    continue;

                var end = Array.IndexOf(shows, false, column);
                end = end < 0 ? columns : end;
                shown += end - column;
                var min = (new Vector2(column * cell, row * cell) - new Vector2(Border)) / size;
                var max = (new Vector2(Math.Min(width, end * cell), Math.Min(height, (row + 1) * cell))
                    - new Vector2(Border)) / size;
                runs.Add(new Rect(Vector2.Clamp(min, Vector2.Zero, Vector2.One),
                    Vector2.Clamp(max, Vector2.Zero, Vector2.One)));
                column = end;
            }
        }

        return shown > mostWorthCutting * columns * rows ? null : [.. runs];
    }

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
