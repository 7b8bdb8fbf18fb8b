namespace Brindlepop.Game.Scenes;

// A text's box fits the text that it is built with, and whatever it shows later shrinks into that box. So a text that
// changes is given a width, and the number of lines to keep free.
public static partial class Widgets
{
    const float TextShadow = 6, LineSpacing = 1.22f;

    /// <summary>A large violet line on cream.</summary>
    public static Node Heading(string text, float size = 64, float? width = null, int? lines = null) =>
        Boxed(new Label(text, size) { Color = Palette.Violet }, width, lines);

    /// <summary>Running text on cream.</summary>
    public static Node Body(string text, float size = 44, float? width = null, int? lines = null) =>
        Boxed(new Label(text, size) { Color = Palette.Plum }, width, lines);

    /// <summary>White with a plum outline, which reads on anything.</summary>
    public static Node Caption(string text, float size = 48, float? width = null, int? lines = null) =>
        Boxed(Outlined(text, size, Palette.Plum), width, lines);

    /// <summary>Outlined gold, for scores, prizes and banners.</summary>
    public static Node GoldText(string text, float size = 64, float? width = null, int? lines = null)
    {
        var label = Outlined(text, size, Palette.Plum);
        (label.Color, label.FootColor) = (Palette.Lemon, Palette.Gold);
        return Boxed(label, width, lines);
    }

    /// <summary>A count or a countdown: outlined white, and always on one line.</summary>
    public static Node Number(string text, float size, float width) => OneLine(text, size, width, Palette.Plum);

    public static Node Aligned(this Node text, TextAlign align)
    {
        text.Get<Label>().Align = align;
        return text;
    }

    /// <summary>A text from outside the game is shown as it is, tags and all.</summary>
    public static Node Verbatim(this Node text)
    {
        text.Get<Label>().ReadsTags = false;
        return text;
    }

    static Label Outlined(string text, float size, Color outline) =>
        new(text, size) { OutlineColor = outline, Shadow = TextShadow };

    static Node OneLine(string text, float size, float? width, Color outline)
    {
        var label = Outlined(text, size, outline);
        label.Wraps = false;
        return Boxed(label, width, lines: 1);
    }

    static Node Boxed(Label label, float? width, int? lines)
    {
        // The slack keeps rounding from shrinking a text that fits exactly.
        const float slack = 2;
        var node = new Node("Text").Sized(width ?? ContentWidth, 0).With(label);
        var fitted = label.TextSize + new Vector2(slack);
        return node.Sized(
            width ?? (label.Text.Length == 0 ? ContentWidth : MathF.Min(fitted.X, ContentWidth)),
            lines * label.FontSize * LineSpacing ?? fitted.Y);
    }
}
