using System.Globalization;
using System.Text;

namespace Brindlepop.Platform;

/// <summary>
/// Text in the game's lettering, within its node's rectangle: it wraps at blanks and shrinks until it fits, so it never
/// clips. It understands &lt;color=#rrggbb&gt; and &lt;size=48&gt; and their closing tags.
/// </summary>
public sealed class Label(string text = "", float fontSize = 48) : Graphic
{
    static readonly Rune Caret = new('|');

    readonly TextLayout layout = new();
    (string?, Vector2, float, int, bool, bool, TextAlign) arranged;
    (int Value, string? Text) number;

    public string Text { get; set; } = text;

    /// <summary>The height of a line without its spacing; capitals stand 85 % as tall.</summary>
    public float FontSize { get; set; } = fontSize;

    public TextAlign Align { get; set; }

    /// <summary>When false, only line breaks begin a new line.</summary>
    public bool Wraps { get; set; } = true;

    /// <summary>Off for text from outside the game, which is shown as it is.</summary>
    public bool ReadsTags { get; set; } = true;

    public Color? OutlineColor { get; set; }

    /// <summary>The outline's thickness in hundredths of the font size.</summary>
    public int OutlineWidth { get; set; } = 10;

    /// <summary>How far a second outline hangs under the first, in hundredths of the font size.</summary>
    public float Shadow { get; set; }

    /// <summary>
    /// When set, the letters shade from <see cref="Graphic.Color"/> at their top to this at their foot.
    /// </summary>
    public Color? FootColor { get; set; }

    /// <summary>The room that the text takes, after any shrinking.</summary>
    public Vector2 TextSize => Arranged().Size;

    /// <summary>The font size at which the text is drawn, after any shrinking.</summary>
    public float FittedFontSize => Arranged().Scale * Lettering.Em;

    internal bool ShowsCaret { get; set; }

    int Outline => OutlineColor == null ? 0 : OutlineWidth;

    /// <summary>Shows a number, at no cost when it is shown already.</summary>
    public void SetNumber(int value)
    {
        if (value != number.Value || !ReferenceEquals(Text, number.Text))
            number = (value, Text = value.ToString(CultureInfo.InvariantCulture));
    }

    protected override void Draw(DrawList list)
    {
        var (box, half) = (Node.Rect, Arranged().Size.X / 2);
        var center = Align switch
        {
            TextAlign.Left => box.At(Anchors.Left) + new Vector2(half, 0),
            TextAlign.Right => box.At(Anchors.Right) - new Vector2(half, 0),
            _ => box.Center,
        };

        // All outlines go under all faces, or each would cut into its neighbour.
        if (OutlineColor is { } outline)
        {
            if (Shadow > 0)
                DrawLetters(list, center - new Vector2(0, Shadow * layout.Scale), outline);
            DrawLetters(list, center, outline);
        }

        DrawLetters(list, center, outline: null);
        if (ShowsCaret)
            DrawGlyph(list, Lettering.Glyph(Caret, 0), center + layout.End, layout.Scale, Color, Color);
    }

    static void DrawGlyph(DrawList list, GlyphSprite glyph, Vector2 place, float scale, Color top, Color foot)
    {
        var flip = new Vector2(scale, -scale);
        var area = Rect.Between(place + glyph.Bounds.Min * flip, place + glyph.Bounds.Max * flip);
        list.Add(glyph, area, Rect.Unit, top, foot, scale);
    }

    void DrawLetters(DrawList list, Vector2 center, Color? outline)
    {
        foreach (var letter in layout.Letters)
        {
            if (letter.IsBlank)
                continue;

            var own = outline ?? letter.Color;
            var (top, foot) = (own ?? Color, own ?? FootColor ?? Color);
            var glyph = Lettering.Glyph(letter.Rune, outline == null ? 0 : OutlineWidth);
            DrawGlyph(list, glyph, center + letter.Place, layout.Scale * letter.Size, top, foot);
        }
    }

    TextLayout Arranged()
    {
        var wanted = (Text, Node.Size, FontSize, Outline, Wraps, ReadsTags, Align);
        if (wanted != arranged)
        {
            layout.Read(Text, FontSize, ReadsTags);
            layout.Arrange(Node.Size, FontSize, Outline, Wraps, Align);
            arranged = wanted;
        }

        return layout;
    }
}
