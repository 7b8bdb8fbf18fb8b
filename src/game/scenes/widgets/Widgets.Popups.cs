namespace Brindlepop.Game.Scenes;

public static partial class Widgets
{
    const string ShowClip = "show", HideClip = "hide";

    /// <summary>The frame's share of a popup: beside, above (with the ribbon's foot) and under its content.</summary>
    const float FrameSide = 76, FrameTop = 136, FrameBottom = 96;

    /// <summary>A popup's box that comes out larger than this is scaled down to it.</summary>
    static Vector2 LargestBox => new(1020, 1660 + SpareHeight);

    /// <summary>
    /// A hidden panel of the page system, covering the screen with a dimmer. Its children, which may be anchored to the
    /// screen's edges, spring in and out together.
    /// </summary>
    public static Node Panel(string name, params IEnumerable<Node> children) =>
        Dimmed(name, children, playsItself: false).DrawnAt(DrawOrders.Pages)
            .With(new CPanel { show = ShowClip, hide = HideClip });

    /// <summary>A <see cref="Panel"/> that holds one <see cref="PopupBox"/>.</summary>
    public static Node Popup(string name, string title, Action? onClose, params IEnumerable<Node> content) =>
        Panel(name, PopupBox(title, onClose, content));

    /// <summary>A <see cref="Popup"/> whose close button just goes <see cref="Back"/>.</summary>
    public static Node ClosablePopup(string name, string title, params IEnumerable<Node> content) =>
        Popup(name, title, Back, content);

    /// <summary>Like a <see cref="Panel"/> outside the page system: it springs in when made active.</summary>
    public static Node OverlayPanel(string name, params IEnumerable<Node> children) =>
        Dimmed(name, children, playsItself: true).Tagged(Pages.OverlayTag).DrawnAt(DrawOrders.Overlays);

    /// <summary>An <see cref="OverlayPanel"/> that holds one <see cref="PopupBox"/>, and misses a double tap.</summary>
    public static Node Overlay(string name, string title, Action? onClose, params IEnumerable<Node> content) =>
        OverlayPanel(name, PopupBox(title, onClose, content)).With(new DoubleTapGuard());

    /// <summary>A wooden frame around a column of content, with a title and, given an action, a close button.</summary>
    public static Node PopupBox(string title, Action? onClose, params IEnumerable<Node> content)
    {
        var column = Column(content).Named("Body").At(0, (FrameBottom - FrameTop) / 2);
        var inner = MathF.Max(ContentWidth, column.Size.X);
        foreach (var text in column.Children.Where(child => child.Find<Label>() != null))
            text.Size = text.Size with { X = inner };

        var box = Art("ui/panel", inner + 2 * FrameSide, column.Size.Y + FrameTop + FrameBottom).Named("Box");
        box.Add(column, Ribbon(title, ContentWidth).At(Anchors.Top, 0, -24));
        if (onClose != null)
            box.Add(CloseButton(onClose).At(Anchors.TopRight, -34, -30));

        var fit = Vector2.Min(Vector2.One, LargestBox / box.Size);
        return box.At(0, -20).Scaled(MathF.Min(fit.X, fit.Y));
    }

    public static Node CloseButton(Action onClose) => RoundButton("close", Tint.Pink, onClose, 116);

    /// <summary>For a button that opens a page.</summary>
    public static void Show(string page) => popupcontroller.instance.ShowPage(page);

    /// <summary>For a button that closes its page.</summary>
    public static void Back() => AnimationManager.CloseAudibly(popupcontroller.instance.PreviousPage);

    /// <summary>Hands out the label on a popup's ribbon, for a title that changes.</summary>
    public static Node Titled(this Node popup, out Label title)
    {
        title = popup.Branch().Last(node => node is { Name: "Title", Parent.Name: "ribbon" }).Get<Label>();
        return popup;
    }

    /// <summary>A strip of tabs over their pages, with a <see cref="tabs_controller"/>. The first is open.</summary>
    public static Node Tabs(float width, params (string Title, Node Page)[] tabs) => Tabs(width, onTap: null, tabs);

    /// <summary>Tabs whose taps go to their owner, who then selects one.</summary>
    public static Node Tabs(float width, Action<int>? onTap, params (string Title, Node Page)[] tabs)
    {
        const float height = 100, gap = 8, margin = 36;
        var (buttons, pages) = (new Node("Buttons"), Layers(tabs.Select(tab => tab.Page)).Named("Pages"));
        var controller = new tabs_controller { btn_group = buttons, PanelGroup = pages };
        var tabWidth = (width - 2 * margin + gap) / tabs.Length - gap;
        var textWidth = tabWidth - margin;
        foreach (var (index, (title, page)) in tabs.Index())
        {
            var selected = Look(tabs_controller.SelectedLook, "ui/tab-on", Number(title, 46, textWidth));
            var idle = Look(tabs_controller.IdleLook, "ui/tab-off", Number(title, 40, textWidth).At(0, -6));
            buttons.Add(Layers(idle, selected).Named(title).Tappable(() => (onTap ?? controller.changTab)(index)));
            page.At(0, (pages.Size.Y - Extent(page).Y) / 2).SetActive(index == 0);
            selected.SetActive(index == 0);
            idle.SetActive(index != 0);
        }

        var rail = Strip("ui/progress-fill-gold", width, 14);
        var strip = Column(-6, LineUp(buttons, Vector2.UnitX, gap), rail);
        return Column(ListGap, strip, pages).Named("Tabs").With(controller);

        Node Look(string name, string art, Node caption) => Strip(art, tabWidth, height).Named(name).Add(caption);
    }

    static Node Dimmed(string name, IEnumerable<Node> children, bool playsItself)
    {
        var content = new Node("Content").Filling().Add(children);
        var panel = Sheet(name, Palette.Dimmer).Blocking().Hidden().Add(content);
        var show = new Clip(ShowClip)
            .Opacity(panel, (0, 0), (0.14f, 1))
            .Scale(content, (0, 0.6f), (0.3f, 1, Ease.OutBack));
        var hide = new Clip(HideClip)
            .Opacity(panel, (0.04f, 1), (0.18f, 0))
            .Scale(content, (0, 1), (0.18f, 0.75f, Ease.InBack));
        return panel.With(new ClipPlayer(show, hide) { PlaysWhenShown = playsItself, InRealTime = true });
    }
}
