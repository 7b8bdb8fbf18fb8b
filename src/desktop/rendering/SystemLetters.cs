using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Brindlepop.Desktop;

/// <summary>Borrows the letters that the game's alphabet lacks from the system's fonts, if there are any.</summary>
static class SystemLetters
{
    /// <summary>The font size whose capitals are as tall as the alphabet's, and the line that both stand on.</summary>
    const float FontSize = 108, Baseline = 77;

    /// <summary>How much of the alphabet's stroke a bold system letter has already.</summary>
    const float OwnWeight = 14;

    static readonly string[] FontFolders = ["/usr/share/fonts", "/usr/local/share/fonts"];
    static readonly EnumerationOptions Everywhere = new() { RecurseSubdirectories = true };

    // Bold, upright and sans-serif fonts come first, being the most like the alphabet.
    static readonly Lazy<string[]> fontFiles = new(() =>
    [
        .. FontFolders.Where(Directory.Exists)
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*.?t?", Everywhere))
            .OrderBy(file => file.Contains("Italic") || file.Contains("Oblique") || file.Contains("Mono"))
            .ThenByDescending(file => file.Contains("Sans"))
            .ThenByDescending(file => file.Contains("Bold"))
            .ThenBy(file => file, StringComparer.Ordinal),
    ]);

    static readonly ConcurrentDictionary<string, SKTypeface?> typefaces = new();

    /// <summary>Paints the letter within its bounds, or an empty box when no font has it.</summary>
    public static void Paint(SKCanvas canvas, GlyphSprite glyph, SKPaint pen)
    {
        pen.StrokeWidth = MathF.Max(1, glyph.StrokeWidth - OwnWeight);
        var room = glyph.Bounds.Grown(-pen.StrokeWidth / 2);
        using var outline = Outline(glyph.Name);
        if (outline == null)
        {
            pen.StrokeWidth = MathF.Max(1, glyph.StrokeWidth - OwnWeight / 2);
            canvas.DrawRoundRect(room.Center.X - 18, 0, 36, 70, 4, 4, pen);
            return;
        }

        // The letter shrinks towards its baseline as far as it must to fit.
        var ink = outline.TightBounds;
        var above = (Baseline - room.Min.Y) / MathF.Max(1, -ink.Top);
        var below = (room.Max.Y - Baseline) / MathF.Max(1, ink.Bottom);
        var scale = MathF.Min(MathF.Min(1, room.Size.X / MathF.Max(1, ink.Width)), MathF.Min(above, below));
        outline.Transform(SKMatrix.CreateScaleTranslation(scale, scale, room.Center.X - ink.MidX * scale, Baseline));
        pen.Style = SKPaintStyle.StrokeAndFill;
        canvas.DrawPath(outline, pen);
    }

    static SKPath? Outline(string letter)
    {
        Rune.DecodeFromUtf16(letter, out var rune, out _);
        foreach (var typeface in Candidates(rune.Value))
        {
            using var font = new SKFont(typeface, FontSize);
            if (font.ContainsGlyph(rune.Value))
                return font.GetTextPath(letter);
        }

        return null;
    }

    // On Linux the game does without fontconfig, so there is nobody to ask which font has a letter, and each is tried.
    static IEnumerable<SKTypeface> Candidates(int codePoint) =>
        SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, codePoint) is { } match
            ? [match]
            : fontFiles.Value.Select(Open).OfType<SKTypeface>();

    static SKTypeface? Open(string file) => typefaces.GetOrAdd(file, static file => SKTypeface.FromFile(file));
}
