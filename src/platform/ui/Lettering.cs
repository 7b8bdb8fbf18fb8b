using System.Globalization;
using System.Text;
using System.Xml.Linq;

namespace Brindlepop.Platform;

/// <summary>
/// The game's alphabet: centre lines in units of a hundredth of the font size, y down from the capitals' top.
/// </summary>
internal static class Lettering
{
    public const float Em = 100, CapHeight = 70, Stroke = 15, LineHeight = 122;

    /// <summary>The room that an advance leaves on each side of a letter's centre line.</summary>
    public const float Bearing = 11.5f;

    const float Ascent = 8, Descent = 24, Overhang = 6;
    const float FallbackAdvance = 72, WideFallbackAdvance = 104;
    const int FirstWideLetter = 0x2E80;

    static readonly Dictionary<Rune, (string CenterLine, float Advance)> letters = Read();
    static readonly Dictionary<(Rune, int), GlyphSprite> glyphs = [];

    public static float Advance(Rune letter) => letters.TryGetValue(letter, out var known) ? known.Advance
        : letter.Value >= FirstWideLetter ? WideFallbackAdvance
        : FallbackAdvance;

    /// <summary>The letter, grown on every side by <paramref name="outline"/>.</summary>
    public static GlyphSprite Glyph(Rune letter, int outline)
    {
        if (glyphs.TryGetValue((letter, outline), out var glyph))
            return glyph;

        var width = Stroke + 2 * outline;
        var right = Advance(letter) - 2 * Bearing + Overhang;
        var area = new Rect(new(-Overhang, -Ascent), new(right, CapHeight + Descent));
        var centerLine = letters.GetValueOrDefault(letter).CenterLine;
        return glyphs[(letter, outline)] = new GlyphSprite(letter.ToString(), centerLine, width, area.Grown(width / 2));
    }

    static Dictionary<Rune, (string, float)> Read() =>
        XDocument.Parse(Assets.Sprite("lettering").ReadSvg()).Descendants()
            .Where(element => element.Name.LocalName == "path")
            .ToDictionary(
                path => new Rune(int.Parse(((string)path.Attribute("id")!)[1..], NumberStyles.HexNumber)),
                path => ((string)path.Attribute("d")!, (float)path.Attribute("data-advance")!));
}
