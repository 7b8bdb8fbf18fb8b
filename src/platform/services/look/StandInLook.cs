
/*
 * Builds the node trees from which cards, buttons and notices are put together. Text, Art and
 * Sheet make single pieces, Pill turns Art into a button, and LineUp sets pieces in a row or
 * column centred on its own origin. LineUp goes by the sizes its children have when it is called,
 * so they need their final sizes first. Root gives a tree its own canvas, and the order constants
 * decide which tree lies on top.
 */
namespace Brindlepop.Platform.Services;

/// <summary>The plain pieces that the stand-ins' cards are made of, in canvas units.</summary>
public static class StandInLook
{
    public const float ContentWidth = 760;

    /// <summary>Over everything that a game draws.</summary>
    internal const int BannerOrder = 1000, NoticeOrder = 1001, DialogOrder = 1002;

    internal static readonly Color Ink = Color.Hex(0x4a2457), Accent = Color.Hex(0x7b46a8);
    internal static readonly Color Backing = Color.Hex(0x241038);

    const float ButtonHeight = 130, Gap = 30;

    /// <summary>A text that is shown as it is, in a box as tall as it needs.</summary>
    public static Node Text(string text, float size = 44, float width = ContentWidth, Color? color = null)
    {
        const float slack = 2;
        var label = new Label(text, size) { Color = color ?? Ink, ReadsTags = false };
        // The node gets its width before TextSize is read, because the height depends on where the
        // lines wrap; the second sizing then applies the measured height.
        return new Node("Text").Sized(width, 0).With(label).Sized(width, label.TextSize.Y + slack);
    }

    /// <summary>A green button, named after its text.</summary>
    public static Node Confirm(string text, Action onClick) => Pill(text, "green", onClick);

    /// <summary>A plum button, named after its text.</summary>
    public static Node Cancel(string text, Action onClick) => Pill(text, "plum", onClick);

    public static Node Row(params Node[] children) => LineUp(children, Vector2.UnitX);

    public static Node Column(params Node[] children) => LineUp(children, -Vector2.UnitY);

    public static Node Art(string path, float width, float height) =>
        new Node(Path.GetFileName(path)).Sized(width, height).With(new Picture(Assets.Sprite(path)));

    internal static Node Pill(string text, string tint, Action onClick, float height = ButtonHeight)
    {
        // Two pills and their gap fill the content width: 2 × 365 + 30 = 760.
        const float width = (ContentWidth - Gap) / 2;
        var face = Art($"ui/button-{tint}", width, height).Named(text).With(new Button(onClick));
        var picture = face.Get<Picture>();
        // The art scales with the button: a sprite 260 high in a pill 130 high gets a scale of
        // 0.5.
        picture.UnitScale = height / picture.Sprite!.Size.Y;
        var label = new Label(text, height * 0.42f) { OutlineColor = Ink, Wraps = false, ReadsTags = false };
        return face.Add(
            new Node("Text").Sized(width - height * 0.56f, height * 0.6f).At(0, height * 0.06f).With(label));
    }

    internal static Node Sheet(string name, Color color) =>
        new Node(name).Blocking().With(new Picture(Sprite.White) { Color = color });

    internal static Node Root(string name, int order) => new Node(name).DrawnAt(order).With(new Canvas());

    static Node LineUp(Node[] children, Vector2 direction)
    {
        // A column runs along negative Y, which puts its first child on top, but lengths need the
        // axis without its sign.
        var along = Vector2.Abs(direction);
        var length = children.Sum(child => Vector2.Dot(child.Size, along) + Gap) - Gap;
        var start = -length / 2;
        foreach (var child in children)
        {
            var room = Vector2.Dot(child.Size, along);
            // A child is placed by its middle, over any position it had. Widths of 100 and 60 make
            // a length of 190, so start is -95 and the middles fall at -45 and 65.
            child.LocalPosition = direction * (start + room / 2);
            start += room + Gap;
        }

        // Across the line the largest child counts: a row of 100 × 40 and 60 × 80 measures 190 ×
        // 80. StandInDialog sizes its card by this.
        var largest = children.Select(child => child.Size).Aggregate(Vector2.Zero, Vector2.Max);
        return new Node("Line") { Size = along * length + (Vector2.One - along) * largest }.Add(children);
    }
}
