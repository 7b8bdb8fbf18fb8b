using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

/// <summary>What shows the maker's other games and its sales. None of it is built until its address is set.</summary>
public static class PromotionPages
{
    const string Placeholder = "more-games";

    /// <summary>How far a framed picture's edge lies under the frame.</summary>
    const float FrameInset = 15;

    const int TileVideoSide = 256;

    static PromotionSettings Sources => App.Settings.Promotion;

    /// <summary>The app-wide manager, with its video players and its two panels.</summary>
    public static Node[] AppWide()
    {
        // A second copy would only remove itself, and its textures are large.
        if (Sources.Sheet.Length == 0 || MoregameManager.Ins.Exists())
            return [];

        var manager = new MoregameManager
        {
            smallMoreGameVideos = [new(TileVideoSide, TileVideoSide), new(TileVideoSide, TileVideoSide)],
            fullMoreGameVideos = Screen.Aspect < 1 ? new(720, 960) : new(1280, 720),
            verFull = FullPanel("verFull", 840, 1120),
            horFull = FullPanel("horFull", 1600, 900),
            AndroidSheetId = Sources.AndroidSheetId,
            AndroidSheetIdIOS = Sources.AndroidSheetIdIOS,
            GridId = Sources.GridId,
        };
        var players = manager.smallMoreGameVideos.Append(manager.fullMoreGameVideos).Select(item => item.videoPlayer);
        return
        [
            SceneRoots.ScreenCanvas("MoregameManager", DrawOrders.Overlays).With(manager).Add(
                new Node("Videos").With([.. players]),
                manager.verFull.Node,
                manager.horFull.Node),
        ];
    }

    /// <summary>A tile at a place of its parent, one of <see cref="Anchors"/>.</summary>
    public static Node[] Tile(Vector2 anchor, float x, float y)
    {
        const float size = 200;
        if (Sources.Sheet.Length == 0)
            return [];

        var tile = new MoregameItemUi();
        tile.Frame = Plated(size, "", out tile.IconView).Named("PromotedGame").Tappable(tile.OnClick).PoppingIn();
        tile.GameName = tile.Frame.FindInBranch<Label>()!;
        var close = RoundButton("close", Tint.Pink, tile.OnClickClose, 68).Named("CloseTile")
            .At(size / 2 - 12, size / 2 - 12).As(out tile.CloseButton).PoppingIn(0.15f);
        return [new Node("Promotion").Sized(size, size).At(anchor, x, y).With(tile).Add(tile.Frame, close)];
    }

    /// <summary>The main menu's sale badge, over its buttons, and its promoted app in a corner.</summary>
    public static Node[] FeedOffers()
    {
        if (Sources.Feed.Length == 0)
            return [];

        var ad = new TarvelAD();
        var bonus = Row(2,
            GoldText("100", 56, lines: 1).Aligned(TextAlign.Right).As(out ad.Percentage),
            GoldText("% more", 44),
            Icon("coin", 70));
        ad.Sale = Strip("ui/toast", 430, 116).Named("Sale").Tappable(() => popupcontroller.instance.OnClick_MorCoin())
            .Add(bonus.At(20, 6), Icon("sale", 140).At(Anchors.Left, 4, 10).Wiggling())
            .At(16, 306).PoppingIn().Hidden();
        ad.AppButton = Plated(160, "Try it!", out ad.AppIcon).Named("PromotedApp").Tappable(ad.onlcick)
            .At(Anchors.BottomLeft, 104, 290).PoppingIn().Hidden();
        return [new Node("TarvelAD").Filling().With(ad).Add(ad.Sale, ad.AppButton)];
    }

    /// <summary>The map's card for a pushed game, between the buttons in its lower corners.</summary>
    public static Node[] PushCard(MapFace map)
    {
        const float textWidth = 290;
        if (Sources.Feed.Length == 0)
            return [];

        var push = new TarvelPush(map);
        var name = Heading("", 44, textWidth, lines: 1).Verbatim().As(out push.Gamename);
        var prize = Amount("coin", $"+{TarvelPush.Coins}", 44);
        push.Card = Card(CardLook.Highlighted, Row(14,
                Framed(140, 140, out push.icon),
                Column(0, name, prize),
                Button("Visit", Tint.Green, push.download, width: 200, height: 104).Pulsing()))
            .Named("PushCard").Blocking().At(Anchors.Bottom, 0, 122).SlidingIn(0, -260).Hidden();
        return [new Node("TarvelPush").Filling().With(push).Add(push.Card)];
    }

    static MoregameFull FullPanel(string name, float width, float height)
    {
        const float footHeight = 290;
        var panel = new MoregameFull { platformStoreSprites = [IconSprite("shop")] };
        var poster = Framed(width, height, out panel.IconView).Named("Poster").Tappable(panel.OnClick);
        var install = Button("Get it!", Tint.Green, panel.OnClick, "shop", 480);
        panel.platformStore = install.AllInBranch<Picture>().Last();
        panel.imgBlack = Column(22,
            poster,
            Heading("", 72, width, lines: 1).Verbatim().As(out panel.GameName),
            install.Pulsing(0.04f));

        var waiting = Shining(Icon(Placeholder, 300));
        var stage = Spacer(width, height + footHeight).Add(waiting, panel.imgBlack)
            .With(new Watcher<bool>(() => !panel.imgBlack.IsActive, waiting.SetActive));
        var box = PopupBox("More games", panel.OnClickClose, stage);
        if (width > height)
            box.Scaled(MathF.Min(1, Canvas.ReferenceHeight * Screen.Aspect * 0.94f / box.Size.X));

        // The click that brings the window to the front must not open the store.
        OverlayPanel(name, box).With(panel, new DoubleTapGuard());
        return panel;
    }

    /// <summary>A gold frame around a picture from outside, which may have any shape.</summary>
    static Node Framed(float width, float height, out Picture picture) =>
        Spacer(width, height).Add(
            Sheet("Backing", Palette.Plum).Filling(FrameInset),
            Icon(Placeholder).Filling(FrameInset).As(out picture),
            Art("ui/picture-frame", width, height));

    /// <summary>A framed square with a name plate across its foot.</summary>
    static Node Plated(float size, string text, out Picture picture) => Framed(size, size, out picture)
        .Add(Strip("ui/pill", size + 24, 58).At(Anchors.Bottom, 0, -4).Add(Number(text, 32, size - 12).Verbatim()));
}
