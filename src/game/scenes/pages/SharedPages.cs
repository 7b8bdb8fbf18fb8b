/*
 * Builds the status pills, loading screen and popups as trees of nodes. A popup's controller is
 * made before its tree, because the buttons take its methods as handlers; With then attaches it,
 * and it gets the nodes it works on through constructor arguments or assignments. Figures that
 * change while the game runs are passed to Showing as functions, or sit on a node with a Counter,
 * where the node's name tells coins from lives. The coin shop is reached through
 * popupcontroller.instance.
 */
using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

/// <summary>The pages and the pieces of screen that more than one scene has.</summary>
public static partial class SharedPages
{
    /// <summary>Lives and coins along the top of a canvas. The right corner stays free for one round button.</summary>
    public static Node StatusBar(out LivesDisplay lives)
    {
        // The controller has to exist before the pill, whose add button takes its method, and it
        // joins the tree on the finished row.
        var menu = new AnimationManager();
        return Row(44, LivesPill(menu.BuyLifeShop).As(out lives), CoinsPill(OpenCoinShop))
            .Named("StatusBar").Pivoted(Anchors.Left).At(Anchors.TopLeft, 48, -88).With(menu);
    }

    /// <summary>The lives and the wait for the next, or the unlimited time left. A scene has only one.</summary>
    public static Node LivesPill(Action? onAdd = null)
    {
        // The width grows from 320 to 380 to hold the add button. The unlimited pill gets the same
        // width but no button, so swapping the two leaves the size of the bar alone.
        var width = onAdd == null ? 320 : 380;
        var normal = Pill("heart", "FULL", width, onAdd).Named("Lives").As(out Label wait);
        wait.Node.With(new LIFESAddCounter());
        normal.Child("Icon").Add(LivesCount(50));

        var unlimited = Pill("heart-infinite", Countdown.Text(0), width).Named("UnlimitedLives").As(out Label left);
        // Both pills lie on one spot and the unlimited one starts hidden; LivesDisplay gets both,
        // with the label for the time left.
        return Layers(normal, unlimited.Hidden()).With(new LivesDisplay(normal, unlimited, left));
    }

    public static Node CoinsPill(Action? onAdd = null)
    {
        var pill = Pill("coin", "0", onAdd == null ? 320 : 380, onAdd).Named("Coins").As(out Label coins);
        // The Counter takes no arguments, so the node's name is what marks this label as the coin
        // count. LivesCount pairs a name and a Counter in the same way.
        coins.Node.Named(Counter.Coins).With(new Counter());
        return pill;
    }

    /// <summary>The root that holds the <see cref="LoadingCover"/>.</summary>
    public static Node LoadingCanvas()
    {
        // The cover starts hidden and blocks input while shown. The cat at its foot sinks by half
        // of SpareHeight: with 200 to spare it stands at -1030 instead of -930.
        var cover = Sheet("Cover", Color.Hex(0x3d1c5c)).Blocking().Hidden()
            .With(new Gradient { topColor = Color.Hex(0x5a2a86), bottomColor = Color.Hex(0x2a1142) }).Add(
            Art("ui/rays", 2600).Colored(Palette.Violet).At(0, 200).Spinning(30),
            Art("ui/logo", 940).At(0, 260),
            Character("baby-bubble", "blink", "blue").Scaled(1.6f).At(-230, -170).Bobbing(20, 1.2f),
            Character("baby-bubble", "struggle", "pink").Scaled(2.4f).At(0, -130).Bobbing(24, 1),
            Character("baby-bubble", "blink", "green").Scaled(1.6f).At(230, -170).Bobbing(20, 0.85f),
            Caption("Loading", 64, 360, lines: 1).Aligned(TextAlign.Left).At(56, -380).As(out Label word),
            BigCat().At(0, -930 - SpareHeight / 2));
        word.Node.With(new LoadingText(word));

        // The LoadingCover sits on the canvas, not on the cover, so the node that holds it is not
        // the one that starts hidden.
        return SceneRoots.ScreenCanvas("Canvas_Loading", DrawOrders.LoadingCover)
            .With(new LoadingCover(cover)).Add(cover);
    }

    /// <summary>The player's cat, large, waving from the foot of the loading screen.</summary>
    static Node BigCat()
    {
        // Both rigs are loaded before the node is built, and the node itself starts with the blue
        // one.
        var (blue, pink) = (Rig.Load(CatRig(SkinData.Blue)), Rig.Load(CatRig(SkinData.Pink)));
        return Character(CatRig(SkinData.Blue), "wave").Named("BigTobbin").Scaled(1.3f)
            .With(new BigTobbin(blue, pink, pink, pink));
    }

    /// <summary>The popup that starts the level tapped on the map.</summary>
    public static Node LevelPopup()
    {
        // The popup needs the handlers of this object, and the object needs the stars and the hint
        // of the finished popup, so it is made first and filled last.
        var menu = new AnimationManager();
        var page = Popup(Pages.MenuPlay, "Level", menu.CloseMenuPlay,
            StarArc(190, out var stars, star => star.PoppingIn(0.25f)),
            Well(
                Heading("Rescue the baby mice!", 52),
                Row(70,
                    Figure(BabyIcon, () => (int)LevelData.target_num),
                    Figure("bubbles/blue", () => (int)LevelData.MaxAmount))),
            Body("", 44, ContentWidth, lines: 1).Showing(() => Prefs.GetInt(PrefKeys.OpenLevel), BestScore),
            Layers(Button("Play", Tint.Green, menu.Play, "play", 460, 160).Pulsing(0.04f))).Titled(out var title);
        title.Node.ShowingLevel();

        // The bubble hangs below the box, so its tail is moved to its top edge and turned by 180
        // degrees to point up at the popup. It starts hidden and is handed to the menu.
        var hint = Speech(0, Body("Tap Play to go on!", 48)).Named("Hint");
        hint.Child("speech-tail").At(Anchors.Top, 0, 12).Turned(180);
        page.Child("Content/Box").Add(hint.At(Anchors.Bottom, 0, -50).Hidden().Bobbing());
        (menu.Stars, menu.Hint) = (stars, hint);
        return page.With(menu);

        // The count is a function because the popup is built before a level is chosen; a plain
        // number would keep the value from building time.
        static Node Figure(string icon, Func<int> count) =>
            Row(14, Icon(icon, 110), Number("", 72, 120).Showing(count, number => $"{number}"));
    }

    public static Node LiveShop()
    {
        // The cast to int drops fractions, so a rest of 0.6 seconds already counts as 0 and reads
        // "All your lives are back!".
        var menu = new AnimationManager();
        return Popup(Pages.LiveShop, "More Lives", menu.CloseMenu,
            Shining(Icon("heart", 260).Add(LivesCount(120)).Pulsing()),
            Body("", 48, ContentWidth, lines: 1).Showing(
                () => (int)InitScript.RestLifeTimer,
                seconds => seconds > 0 ? $"Next life in {Countdown.ShortText(seconds)}" : "All your lives are back!"),
            Offer("Refill all", PriceButton(AnimationManager.RefillPrice, () => menu.BuyLife(), 320, 124)),
            Offer("One life", VideoOffers.Life(320, 124))).With(menu);

        static Node Offer(string text, Node button) => Well(Row(Heading(text, 54, 300, lines: 1), button));
    }

    /// <summary>
    /// The instance is looked up at the tap, so this method can be handed to buttons before the
    /// popup controller exists.
    /// </summary>
    public static void OpenCoinShop() => popupcontroller.instance.OnClick_MorCoin();

    public static Node NoCoin() =>
        ClosablePopup(Pages.NoCoin, "Oops!", [.. NotEnoughCoins(OpenCoinShop), VideoOffers.CoinRow()]);

    /// <summary>The content of a popup that says so, and points to the coin packs.</summary>
    public static Node[] NotEnoughCoins(Action getCoins) =>
    [
        Shining(Icon("coin-pack-3", 260)),
        Heading("Not enough coins"),
        Body("The shop has plenty more!"),
        Button("Get coins", Tint.Gold, getCoins, "coin"),
    ];

    /// <summary>Three empty stars in an arc, each with its gold fill hidden on it.</summary>
    public static Node StarArc(float size, out Node[] fills, Action<Node> dressFill)
    {
        // The order is left, middle, right, and the fills keep it. With size 190 the middle star
        // is 237.5 wide and 9.5 up; the side stars are 190 wide, 216.6 to either side, 26.6 down
        // and turned by 14 degrees, the left one by +14 and the right one by -14.
        Node[] stars = [Star(size, -1), Star(size * 1.25f, 0), Star(size, 1)];
        // The gold fill is found as the first child, so nothing may be added to a star ahead of
        // it.
        fills = [.. stars.Select(star => star.Children[0])];
        Array.ForEach(fills, dressFill);
        return Spacer(size * 3.3f, size * 1.35f).Named("Stars").Add(stars);

        Node Star(float width, int side) =>
            Art("ui/star-off", width).At(side * size * 1.14f, side == 0 ? size * 0.05f : size * -0.14f)
                .Turned(side * -14).Add(Art("ui/star", width).Hidden());
    }

    /// <summary>
    /// A score of 0 or less counts as no score and gives the encouragement instead.
    /// </summary>
    static string BestScore(int level) =>
        game_controller.ScoreOf(level) is > 0 and var best ? $"Best score: {best}" : "Aim for three stars!";

    /// <summary>
    /// The box and the offset follow the size: 50 gives a box 70 wide, raised by 3.
    /// </summary>
    static Node LivesCount(float size) =>
        Number("5", size, size * 1.4f).Named(Counter.Lives).At(0, size * 0.06f).With(new Counter());
}
