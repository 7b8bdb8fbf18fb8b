/*
 * Draw sizes a Raster in whole pixels, then paints on its canvas in sprite units through the
 * overload that suits the sprite's type. Glyphs without a centre line go on to SystemLetters. No
 * state is kept here between calls, and the caller must dispose of the raster.
 */
using SkiaSharp;
using Svg.Skia;

namespace Brindlepop.Desktop;

/// <summary>Turns sprites into pixels. Any thread may call it.</summary>
static class Rasteriser
{
    /// <summary>Draws a sprite at about so many pixels per unit; a bitmap keeps its own size.</summary>
    public static Raster Draw(Sprite sprite, float scale)
    {
        // The picture is stretched by a hair to fill whole pixels, so that its edges are the sprite's.
        var size = Vector2.Max(Vector2.One, Vector2.Round(sprite.Size * (sprite is BitmapSprite ? 1 : scale)));
        var raster = new Raster((int)size.X, (int)size.Y);
        raster.Paint(canvas =>
        {
            // A sprite 10.3 units wide at scale 2 gets round(20.6) = 21 pixels, so x is scaled by
            // 21 / 10.3, not by 2.
            canvas.Scale(size.X / sprite.Size.X, size.Y / sprite.Size.Y);
            switch (sprite)
            {
                case VectorSprite vector:
                    Paint(canvas, vector);
                    break;
                case GlyphSprite glyph:
                    Paint(canvas, glyph);
                    break;
                case BitmapSprite bitmap:
                    Paint(canvas, bitmap);
                    break;
                default:
                    throw new NotSupportedException($"A {sprite.GetType().Name} cannot be drawn.");
            }
        });
        return raster;
    }

    static void Paint(SKCanvas canvas, VectorSprite sprite)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(sprite.ReadSvg()) ?? throw new InvalidDataException("The document is empty.");
        // Maps the document's own size to the sprite's: one 200 wide for a sprite of 50 is scaled
        // by 0.25.
        canvas.Scale(sprite.Size.X / picture.CullRect.Width, sprite.Size.Y / picture.CullRect.Height);
        canvas.DrawPicture(picture);
    }

    static void Paint(SKCanvas canvas, GlyphSprite glyph)
    {
        // Glyph coordinates may start anywhere, so the bounds' corner moves to the origin.
        canvas.Translate(-glyph.Bounds.Min.X, -glyph.Bounds.Min.Y);
        using var pen = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = glyph.StrokeWidth,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        if (glyph.CenterLine == null)
        {
            // This changes the pen's width and style.
            SystemLetters.Paint(canvas, glyph, pen);
            return;
        }

        using var centerLine = SKPath.ParseSvgPathData(glyph.CenterLine);
        canvas.DrawPath(centerLine, pen);
    }

    static unsafe void Paint(SKCanvas canvas, BitmapSprite sprite)
    {
        var format = new SKImageInfo(sprite.Width, sprite.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // AsSpan throws if the array holds fewer than width * height * 4 bytes. The image borrows
        // the pixels without copying, so they stay pinned until it is drawn.
        fixed (byte* pixels = sprite.Pixels.AsSpan(0, format.BytesSize))
        {
            using var image = SKImage.FromPixels(format, (nint)pixels);
            canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        }
    }
}
