using System.Globalization;

namespace Brindlepop.Game.Scenes;

public static partial class Widgets
{
    const float ButtonHeight = 140, RoundButtonSize = 130;

    /// <summary>A glossy pill, named after its text. Without a width it is as wide as its text needs.</summary>
    public static Node Button(
        string text, Tint tint, Action onClick, string? icon = null, float? width = null, float height = ButtonHeight)
    {
        var (margins, iconSize, gap) = (height * 0.56f, height * 0.58f, height * 0.08f);
        var label = OneLine(text, height * 0.44f, width: null, Palette.OutlineOn(tint)).As(out Label lettering);
        var besideText = margins + (icon == null ? 0 : iconSize + gap);
        var fullWidth = width ?? MathF.Min(MathF.Max(label.Size.X + besideText + 2 * gap, height * 3), ContentWidth);

        // Alone, the text takes the whole face, in case it changes. Beside an icon, the pair is centred.
        var room = fullWidth - besideText;
        label.Size = label.Size with { X = icon == null ? room : MathF.Min(room, label.Size.X) };
        var face = icon == null ? label : Row(gap, Icon(icon, iconSize), label);

        var button = Strip(ButtonArt("button", tint), fullWidth, height).Named(text).Add(face.At(0, height * 0.06f));
        return Greying(button.Tappable(onClick), "button", tint, lettering);
    }

    /// <summary>A button that costs coins. It is named "Buy", as its text is only the price.</summary>
    public static Node PriceButton(int coins, Action onClick, float? width = null, float height = ButtonHeight) =>
        Button(coins.ToString(CultureInfo.InvariantCulture), Tint.Green, onClick, "coin", width, height).Named("Buy");

    /// <summary>A button that is paid for by watching a video.</summary>
    public static Node VideoButton(string text, Action onClick, float? width = null, float height = ButtonHeight) =>
        Button(text, Tint.Blue, onClick, "video", width, height);

    /// <summary>A round button, named after its icon.</summary>
    public static Node RoundButton(string icon, Tint tint, Action onClick, float size = RoundButtonSize)
    {
        var glyph = Icon(icon, size * 0.62f).Named("Icon").At(0, size * 0.04f);
        var button = Art(ButtonArt("round", tint), size).Named(icon).Add(glyph);
        return Greying(button.Tappable(onClick), "round", tint);
    }

    /// <summary>A medallion for a screen's side rail, named after the caption under it.</summary>
    public static Node MenuButton(string icon, string caption, Action onClick, float size = 160) =>
        new Node(caption).Sized(size, size * 1.12f).Tappable(onClick).Add(
            Art("hud/booster-slot", size).At(0, size * 0.06f),
            Icon(icon, size * 0.72f).Named("Icon").At(0, size * 0.11f),
            Number(caption, size * 0.22f, size * 1.15f).At(0, size * -0.4f));

    /// <summary>A <see cref="MenuButton"/> that opens a page, with a badge that starts hidden.</summary>
    public static Node PageButton(string icon, string caption, string page, out Node badge) =>
        MenuButton(icon, caption, () => Show(page)).Add(Badge().Hidden().As(out badge));

    /// <summary>Has each tap of a button go to the analytics under that name.</summary>
    public static Node Reported(this Node button, string eventName) =>
        button.With(new EventFB().On(button.Get<Button>(), eventName));

    /// <summary>Reports each button under its place and its name, such as "Menu_Shop".</summary>
    public static Node[] Reported(this IEnumerable<Node> buttons, string place) =>
        [.. buttons.Select(button => button.Reported($"{place}_{button.Name.Replace(" ", "")}"))];

    /// <summary>Makes any widget a button.</summary>
    public static Node Tappable(this Node widget, Action onClick) => widget.With(new Button(Audibly(onClick)));

    /// <summary>A switch, built on. Whoever owns the setting shows the green mark and moves the knob.</summary>
    public static Node Switch(string name, Action onClick, out Node mark, out Node knob) =>
        Art("ui/switch-off").Named(name).Tappable(onClick).Add(
            Art("ui/switch-on").As(out mark),
            Art("ui/switch-knob", 116).At(70, 0).As(out knob));

    /// <summary>A box with a <see cref="Toggle"/>.</summary>
    public static Node CheckBox(string name, bool ticked, Action? onClick = null)
    {
        var tick = Art("ui/check-tick").At(6, 6);
        return Art("ui/check-box").Named(name).Add(tick).With(new Toggle(tick, Audibly(onClick)) { IsOn = ticked });
    }

    /// <summary>A line to type in, with a <see cref="TextField"/>.</summary>
    public static Node InputBox(string name, string hint, float width = 600)
    {
        const float height = 110, margins = 70, size = 50;
        var typed = Body("", size, width - margins, lines: 1).As(out Label label);
        var placeholder = Body(hint, size, width - margins, lines: 1).Faded(0.4f);
        return Art("ui/field", width, height).Named(name).Add(typed, placeholder)
            .With(new TextField(label, placeholder));
    }

    static string ButtonArt(string shape, Tint tint) => $"ui/{shape}-{tint.ToString().ToLowerInvariant()}";

    /// <summary>Turns a button grey for as long as it is not interactable.</summary>
    static Node Greying(Node button, string shape, Tint tint, Label? lettering = null)
    {
        button.Get<Button>().InteractableChanged += interactable =>
        {
            var shown = interactable ? tint : Tint.Grey;
            button.Get<Picture>().Sprite = Assets.Sprite(ButtonArt(shape, shown));
            lettering?.OutlineColor = Palette.OutlineOn(shown);
        };
        return button;
    }

    /// <summary>Every tap is heard: as a click, unless its action plays an effect of its own.</summary>
    static Action Audibly(Action? onClick) => () =>
    {
        var played = SoundBase.EffectsPlayed;
        onClick?.Invoke();
        if (SoundBase.EffectsPlayed == played)
            SoundBase.Play(s => s.click_ok);
    };
}
