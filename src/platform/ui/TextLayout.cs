using System.Globalization;
using System.Text;

namespace Brindlepop.Platform;

/// <summary>Where the lines of a text stand within its box.</summary>
public enum TextAlign
{
    Center,
    Left,
    Right,
}

/// <summary>Breaks a text into lines and places its letters, shrinking it until it fits its box.</summary>
internal sealed class TextLayout
{
    const float ShrinkStep = 0.96f, SmallestShrink = 0.1f;
    const string ColorTag = "color=", SizeTag = "size=";

    /// <summary>From the place of a letter on the baseline.</summary>
    static readonly Vector2 TopLeftOfLetter = new(Lettering.Bearing, Lettering.CapHeight);

    readonly List<Line> lines = [];

    /// <summary>
    /// After <see cref="Arrange"/>, each with the place of its top left centre line relative to the block's centre.
    /// </summary>
    public List<Letter> Letters { get; } = [];

    /// <summary>The size of the block, outline included.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Where the next letter would begin.</summary>
    public Vector2 End { get; private set; }

    /// <summary>The box's units per unit of the lettering, for a letter of the base size.</summary>
    public float Scale { get; private set; }

    public void Read(string text, float fontSize, bool readsTags)
    {
        Letters.Clear();
        var (color, size) = ((Color?)null, 1f);
        for (var rest = text.AsSpan(); !rest.IsEmpty;)
        {
            if (readsTags && rest[0] == '<' && rest.IndexOf('>') is > 0 and var end
                && ReadTag(rest[1..end], fontSize, ref color, ref size))
            {
                rest = rest[(end + 1)..];
                continue;
            }

            Rune.DecodeFromUtf16(rest, out var rune, out var length);
            rest = rest[length..];
            Letters.Add(new Letter(rune, color, size, Lettering.Advance(rune) * size));
        }
    }

    /// <summary>A side of the box that is 0 has no limit.</summary>
    public void Arrange(Vector2 box, float fontSize, int outline, bool wraps, TextAlign align)
    {
        var room = new Vector2(box.X > 0 ? box.X : float.MaxValue, box.Y > 0 ? box.Y : float.MaxValue);
        var margin = 2f * outline;
        for (var shrink = 1f; ; shrink *= ShrinkStep)
        {
            Scale = fontSize / Lettering.Em * shrink;
            Size = (Break(wraps ? room.X / Scale - margin : float.MaxValue) + new Vector2(margin)) * Scale;
            if ((Size.X <= room.X && Size.Y <= room.Y) || shrink < SmallestShrink)
                break;
        }

        var width = Size.X / Scale - margin;
        var top = (Size.Y / Scale - margin) / 2;
        End = new Vector2(0, Lettering.CapHeight / 2) * Scale;
        foreach (var line in lines)
        {
            var x = align switch
            {
                TextAlign.Left => -width / 2,
                TextAlign.Right => width / 2 - line.Width,
                _ => -line.Width / 2,
            };
            var baseline = top - (Lettering.Em + Lettering.CapHeight) / 2 * line.Size;
            for (var i = line.Start; i < line.End; i++)
            {
                var letter = Letters[i];
                var corner = new Vector2(x, baseline) + TopLeftOfLetter * letter.Size;
                Letters[i] = letter with { Place = corner * Scale };
                x += letter.Advance;
            }

            End = new Vector2(x, baseline + Lettering.CapHeight) * Scale;
            top -= Lettering.LineHeight * line.Size;
        }
    }

    static bool ReadTag(ReadOnlySpan<char> tag, float fontSize, ref Color? color, ref float size)
    {
        if (tag is "/color")
            color = null;
        else if (tag is "/size")
            size = 1;
        else if (tag.StartsWith(ColorTag) && Color.TryParse(tag[ColorTag.Length..], out var named))
            color = named;
        else if (tag.StartsWith(SizeTag) && TryReadSize(tag[SizeTag.Length..], out var units))
            size = units / fontSize;
        else
            return false;
        return true;
    }

    static bool TryReadSize(ReadOnlySpan<char> text, out float units) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out units) && units > 0;

    /// <summary>
    /// Breaks at line breaks, and at blanks where a line would be too wide. Returns the block's size.
    /// </summary>
    Vector2 Break(float widest)
    {
        lines.Clear();
        var (start, lastBlank, width) = (0, -1, 0f);
        for (var i = 0; i < Letters.Count; i++)
        {
            var letter = Letters[i];
            if (letter.IsBlank && width > 0)
                lastBlank = i;
            if (width > 0 || !letter.IsBlank)
                width += letter.Advance;

            var forced = letter.Rune.Value == '\n';
            if (!forced && (letter.IsBlank || width <= widest || lastBlank < 0))
                continue;

            i = forced ? i : lastBlank;
            AddLine(start, i);
            (start, lastBlank, width) = (i + 1, -1, 0);
        }

        AddLine(start, Letters.Count);
        var block = new Vector2(0, (Lettering.Em - Lettering.LineHeight) * lines[^1].Size);
        foreach (var line in lines)
            block = new(MathF.Max(block.X, line.Width), block.Y + Lettering.LineHeight * line.Size);
        return block;
    }

    void AddLine(int start, int end)
    {
        while (start < end && Letters[start].IsBlank)
            start++;
        while (end > start && Letters[end - 1].IsBlank)
            end--;

        var (width, size) = (0f, start == end ? 1f : 0f);
        for (var i = start; i < end; i++)
            (width, size) = (width + Letters[i].Advance, MathF.Max(size, Letters[i].Size));
        lines.Add(new Line(start, end, width, size));
    }

    public readonly record struct Letter(Rune Rune, Color? Color, float Size, float Advance, Vector2 Place = default)
    {
        public bool IsBlank => Rune.IsWhiteSpace(Rune) || Rune.IsControl(Rune);
    }

    readonly record struct Line(int Start, int End, float Width, float Size);
}
