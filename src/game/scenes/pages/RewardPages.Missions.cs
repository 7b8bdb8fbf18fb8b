/*
 * Builds the toast for completed missions and the missions page with its rows and chests.
 * MissionToast picks the toast's place from the open page and the kind of scene. MissionsPage
 * creates the MissionManager, stores it in the hub, and fills its fields with the rows, the chest
 * strip and the arrow buttons. MissionRow and ChestPlate draw the possible states on top of one
 * another and pass these nodes to their ItemMission or MissionChest, so that a state changes by
 * showing and hiding.
 */
using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

public static partial class RewardPages
{
    const float MissionHeight = 174, MissionTextWidth = 400;
    const float ChestWidth = 600, ChestHeight = 220;

    /// <summary>
    /// A mission type without an entry gets the "missions" icon from the lookup in MissionsPage, so
    /// a new type works before it has a picture.
    /// </summary>
    static readonly Dictionary<MissionType, string> MissionIcons = new()
    {
        [MissionType.Spins] = "wheel",
        [MissionType.WinStreak] = "crown",
        [MissionType.Boosts] = "boost-rainbow",
        [MissionType.Shares] = "friends",
        [MissionType.RedItems] = "item-fire",
        [MissionType.GreenItems] = "item-green",
        [MissionType.BlueItems] = "item-blue",
        [MissionType.YellowItems] = "item-sun",
        [MissionType.Wins] = "ui/star",
        [MissionType.Minutes] = "clock",
        [MissionType.Babies] = BabyIcon,
        [MissionType.Balls] = "bubbles/blue",
    };

    /// <summary>
    /// The root that holds a scene's missions and the toast that announces a completed one. The toast keeps clear of
    /// the bars: in a level it stands in the sky between the board and the launcher, behind all that plays; elsewhere
    /// under the top bar; and over a page, whose bars are shaded, at the foot of the screen.
    /// </summary>
    public static Node MissionToast(bool inLevel)
    {
        // Under the tallest of the scenes' top bars, and narrow enough to pass between the map's rails of buttons.
        const float textWidth = 540, underBars = 200, footMargin = 24, skyHeight = -200, offScreenSide = 1300;

        var plate = Toast(Row(24,
            Icon("missions", 110).Add(Tick(68).At(36, -30)),
            Column(6,
                GoldText("", 42, textWidth, lines: 1).As(out Label title),
                Caption("", 46, textWidth, lines: 1).As(out Label description))));
        // Positions refer to the plate's middle, so half its height is added to keep its edge
        // clear of the bars and the screen's border.
        var half = plate.Size.Y / 2;
        // Each place pairs a resting position with one off the screen. For a plate 160 high, the
        // top place rests at y -280, with its upper edge 200 below the top, and leaves to y 160.
        // The sky place keeps its height and leaves to the left instead.
        ToastPlace underTopBar = new(Anchors.Top, new(0, -underBars - half), new(0, 2 * half), DrawOrders.Toasts),
            atFoot = new(Anchors.Bottom, new(0, footMargin + half), new(0, -2 * half), DrawOrders.Toasts),
            inSky = new(Anchors.Center, new(0, skyHeight), new(-offScreenSide, skyHeight), DrawOrders.SkyToasts);

        // Placing is a function, so the page is read at the time of the call and not when the
        // scene is built. An open page other than the default wins even in a level; with no
        // controller or no current page, the scene's own place is used.
        var toast = new PopupNotify1
        {
            txtTitle = title,
            txtDes = description,
            rectMove = plate,
            Placing = () => popupcontroller.instance.IfExists()?.currentPage is { } page && page != Pages.Default
                ? atFoot
                : inLevel ? inSky : underTopBar,
        };
        return SceneRoots.ScreenCanvas("Canvas_Missions", DrawOrders.Toasts)
            .With(new DailyrewardData(), toast)
            .Add(plate.At(Anchors.Top, 0, 0));
    }

    static Node MissionsPage(HubScreen hub)
    {
        var panel = hub.missionManager = new MissionManager(hub)
        {
            lstSttItemMission = [CardSprite(CardLook.Normal), CardSprite(CardLook.Highlighted)],
            EmblemOf = type => IconSprite(MissionIcons.GetValueOrDefault(type, "missions")),
        };
        Node[] rows = [.. Enumerable.Range(0, MissionManager.RowCount).Select(_ => MissionRow(panel))];
        // Taken from the same array that fills the scroll list, so the manager's order matches the
        // order on the page.
        panel.lstitemsMission = [.. rows.Select(row => row.Get<ItemMission>())];

        // A chest sits at the negative of its StripPlace, so moving the strip to StripPlace(id)
        // brings chest id to the middle of the clipped window, which is one plate wide. The loop
        // needs objGiftAlls filled by the time the manager is constructed.
        var strip = new Node("Chests").As(out panel.objMove);
        foreach (var (id, chest) in panel.objGiftAlls.Index())
            strip.Add(ChestPlate(panel, chest, id).At(-MissionManager.StripPlace(id)));

        return ClosablePopup(Pages.Missions, "Missions",
            Row(16,
                RoundButton("arrow-left", Tint.Blue, panel.PreBtn, 104).As(out panel.btnPre),
                Spacer(ChestWidth, ChestHeight).Clipping().Add(strip),
                RoundButton("arrow-right", Tint.Blue, panel.NextBtn, 104).As(out panel.btnNext)),
            ScrollList(CardWidth, 1124, rows).As(out panel.scrollItem)).With(panel);
    }

    static Node MissionRow(MissionManager panel)
    {
        var row = new ItemMission
        {
            missionManager = panel,
            canSprite = Assets.Sprite("ui/prize-frame-pink"),
            notSprite = Assets.Sprite("ui/prize-frame-blue"),
        };
        // The progress text, the Claim button and the tick share one spot. A row starts with only
        // the text visible, and ItemMission holds all three to switch between them.
        return ListCard("Mission", MissionHeight,
            Icon("missions", 100).As(out row.Emblem),
            Column(10,
                Body("", 36, MissionTextWidth, lines: 1).Aligned(TextAlign.Left).As(out row.txtInfor),
                ProgressBar(MissionTextWidth, 44).As(out row.Bar)
                    .Add(Number("", 32, 140).As(out row.txtProcess).As(out row.rectFrameBtn))),
            Art("ui/prize-frame-blue").As(out row.frame_coin).Add(
                Icon("coin", 58).At(0, 20),
                Number("", 38, 84).At(0, -26).As(out row.txtCoin)),
            Layers(
                Body("In\nprogress", 30, 150).Faded(0.55f).As(out row.btnInfor),
                Button("Claim", Tint.Green, row.OnClaim, width: 160, height: 92)
                    .Hidden().Pulsing().As(out row.btnClaim),
                Tick(96).Hidden().As(out row.btnSuccess))).As(out row.imgFrame).With(row);
    }

    /// <summary>
    /// The id is the chest's index in objGiftAlls. It also selects the chest's slot in
    /// lstImgProcess, which must be at least as long, and is what a tap on the open chest passes to
    /// OnClaimGiftAll.
    /// </summary>
    static Node ChestPlate(MissionManager panel, MissionChest chest, int id)
    {
        const float size = 170, textWidth = 330;
        var open = Shining(Icon("chest-open", size).Wiggling(1.6f)).Named($"Chest{id}")
            .Add(Strip("ui/button-green", 160, 64).At(0, -62).Add(Number("Open!", 36, 130).At(0, 4)))
            .Tappable(() => panel.OnClaimGiftAll(id));
        // A chest with zero coins is taken to hold a boost, so the coin count alone decides the
        // prize shown.
        var prize = chest.Coins > 0 ? Amount("coin", $"{chest.Coins}", 36) : Amount("boost-rainbow", "A boost", 36);
        return Toast(Row(20,
            Layers(
                Icon("chest-closed", size).As(out chest.Closed),
                open.As(out chest.Open),
                Layers(Icon("chest-open", size).Colored(Palette.Lilac).Faded(0.6f), Tick(110)).As(out chest.Taken)),
            Column(6,
                GoldText($"Claim {chest.OpensAt} missions", 38, textWidth, lines: 1),
                ProgressBar(textWidth, 54).As(out panel.lstImgProcess[id])
                    .Add(Number("", 25, 120).Scaled(1.5f).As(out chest.Count)),
                prize))).Sized(ChestWidth, ChestHeight);
    }
}
