namespace Brindlepop.Game.Scenes;

/// <summary>The looks of a card.</summary>
public enum CardLook
{
    Normal,
    Highlighted,
    Disabled,
}

// A plate is as large as the column of its content, which stays centred when the plate is given another size.
public static partial class Widgets
{
    /// <summary>A hollow in a popup's face.</summary>
    public static Node Well(params IEnumerable<Node> content) => Plate("ui/well", new(36, 26), content);

    /// <summary>A raised tile.</summary>
    public static Node Card(params IEnumerable<Node> content) => Card(CardLook.Normal, content);

    public static Node Card(CardLook look, params IEnumerable<Node> content) =>
        Plate(CardArt(look), new(24, 26), content, lift: 8);

    public static Sprite CardSprite(CardLook look) => Assets.Sprite(CardArt(look));

    /// <summary>A dark plate for a passing notice.</summary>
    public static Node Toast(params IEnumerable<Node> content) => Plate("ui/toast", new(48, 34), content, lift: 3);

    /// <summary>A speech bubble whose tail hangs that far to the right of its middle.</summary>
    public static Node Speech(float tailX, params IEnumerable<Node> content) =>
        Plate("ui/speech", new(48, 42), content, lift: 3).Add(Art("ui/speech-tail").At(Anchors.Bottom, tailX, -12));

    /// <summary>A dark counter with an icon on its left end and, with an action, a plus on its right.</summary>
    public static Node Pill(string icon, string text, float width = 280, Action? onAdd = null)
    {
        const float height = 84, iconRoom = 88;
        var endRoom = onAdd == null ? 26 : 80;
        var pill = Strip("ui/pill", width, height).Add(
            Icon(icon, 104).Named("Icon").At(Anchors.Left, 34, 0),
            Number(text, 48, width - iconRoom - endRoom).At((iconRoom - endRoom) / 2, 0));
        return onAdd == null
            ? pill
            : pill.Tappable(onAdd).Add(RoundButton("plus", Tint.Green, onAdd, height).At(Anchors.Right, -36, -1));
    }

    /// <summary>An icon with a figure beside it, such as a prize.</summary>
    public static Node Amount(string icon, string text, float size = 60, float? width = null) =>
        Row(size * 0.2f, Icon(icon, size * 1.5f), OneLine(text, size, width, Palette.Plum).Aligned(TextAlign.Left));

    /// <summary>A red call for attention on the top right corner of the widget that it is added to.</summary>
    public static Node Badge(string text = "!") => Dot("ui/badge", text).At(Anchors.TopRight, -20, -20).Pulsing(0.14f);

    /// <summary>A green stock count on the bottom right corner of the widget that it is added to.</summary>
    public static Node CountBadge(string text) => Dot("ui/count-badge", text).At(Anchors.BottomRight, -20, 22);

    /// <summary>A bar with a <see cref="Slider"/>, which starts full.</summary>
    public static Node ProgressBar(float width, float height = 48, bool gold = false)
    {
        var rim = height / 4;
        var fill = Strip(gold ? "ui/progress-fill-gold" : "ui/progress-fill", width - rim, height - rim);
        fill.Get<Picture>().Fill = Fill.FromLeft;
        return Strip("ui/progress-track", width, height).Add(fill).With(new Slider(fill.Get<Picture>()) { Value = 1 });
    }

    /// <summary>The pink banner that titles are written on.</summary>
    public static Node Ribbon(string title, float width = 780) =>
        Strip("ui/ribbon", width, 180).Add(Number(title, 76, width - 200).Named("Title").At(0, 22));

    /// <summary>A player's picture in a gold frame. Its first <see cref="Picture"/> is the portrait.</summary>
    public static Node Avatar(float size = 140) =>
        Layers(Art("ui/avatar", size * 0.76f), Art("ui/avatar-frame", size)).Named("Avatar");

    static string CardArt(CardLook look) => look switch
    {
        CardLook.Highlighted => "ui/card-highlighted",
        CardLook.Disabled => "ui/card-disabled",
        _ => "ui/card",
    };

    static Node Dot(string art, string text) => Art(art, 64).Add(Number(text, 34, 48).At(0, 1));

    static Node Plate(string art, Vector2 padding, IEnumerable<Node> content, float lift = 0)
    {
        var plate = LineUp(Art(art).Add(content), -Vector2.UnitY, ListGap);
        plate.Size += padding * 2;
        foreach (var child in plate.Children)
            child.LocalPosition += new Vector2(0, lift);
        return plate;
    }
}
