/*
 * Assembles every node of the level scene and wires the objects that need each other. Build runs
 * to its end when called, as it returns a finished list instead of yielding nodes one by one.
 * Factories hand out the parts that later steps need through out parameters, so the order of the
 * statements follows those dependencies. The creatorBall and the mainscript come late because they
 * collect parts of the board, the characters, the launcher and the canvas. The order of the
 * returned list is a second, separate order, on which the start of the components depends.
 */
using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

/// <summary>The scene in which a level is played.</summary>
public static partial class GameScene
{
    // The order matters: the state machine starts before the controller, and the builder, which loads the level, before
    // everything that shows it. The aiming lines run before their controller, which posts their release.
    public static IEnumerable<Node> Build()
    {
        LetLayersTouch();
        var backdrop = SceneRoots.ScreenCanvas("CanvasBackdrop", DrawOrders.Backdrop).Add(
            new Node("Backdrop").With(new Picture(), new chagelevelgb { Layer = Backdrops.StillName }),
            DriftingClouds());
        var board = Board(out var bubbles, out var topBorder);
        // The launcher below needs both the character controller and the crate, so the characters
        // are built first. catAside is only completed further down, once the lessons have produced
        // the looks of the hands.
        var characters = Characters(out var crate, out var catAside).As(out Char_controller characterController);
        var launcher = Launcher(characterController, crate, out var slots, out var lines, out var cover,
            out var catapultFlash);
        var canvas = SceneRoots.ScreenCanvas(LevelObjects.Canvas, DrawOrders.Hud);
        // Two different things are called effects. This canvas reaches the level as CanvasScore,
        // while the level's Effects receives the flyers, which come from the node named "Effects"
        // on the HUD canvas.
        var effects = SceneRoots.ScreenCanvas("CanvasScore", DrawOrders.Effects);
        var pages = new popupcontroller();
        // The top bar takes pauseMenu.ShowMenu as its handler, so the page is built before the
        // bar. It joins the canvas only after the bar and the banners, which makes it a later
        // child than they are.
        var pausePage = LevelPages.Pause().As(out AnimationManager pauseMenu);

        // Both are shared between places and must stay single instances. boosts sits on the canvas
        // and also serves the ten-balls button and the booster bar. offer sits on the GamePlay
        // node, while GetMoreBall builds its page around it.
        var (boosts, offer) = (new AnimationManager(), new MoreBallScript());
        var templates = Templates();
        // Arguments are evaluated from left to right, and this call relies on it: BoosterBar
        // assigns bar before Lessons reads it. Lessons also receives the canvas itself, which at
        // that moment has its components but none of these children yet.
        canvas.With(pages, boosts).Add(
            TopBar(pauseMenu.ShowMenu, out var litStars, out var pauseButton, out var pauseCorner),
            Gauges(out var gauges).As(out var gaugeButtons),
            new Node("Effects").Add(GaugeLayout.Select((layout, id) => FlyingItem(id, layout.Icon))).As(out var flyers),
            TenBallsButton(boosts),
            BoosterBar(boosts, out var bar),
            Lessons(canvas, bar, out var boardHints, out var handLooks),
            ReadyBanner(), FewBallsBanner(), WinBanner(),
            LoadFailureNotice().As(out var loadFailure));
        canvas.Add(pausePage, LevelPages.GetMoreBall(offer)).Add(AllPages(pages));
        catAside.Hands = handLooks;

        // The builder shares its parts with other owners: FreeItem is the same object as the
        // level's objitemsGroup, and BottomBar is the bar that the lessons were given. It has to
        // exist before the level, which holds it as creatorBall.
        var builder = new creatorBall
        {
            CellTemplate = new(Cell),
            G_char = characters,
            FreeItem = gaugeButtons,
            LoadFailure = loadFailure,
            BottomBar = bar,
        };
        // The names differ only in case: TopBorder is the node, topBorder the height that the node
        // has at this moment. The side borders mirror each other, both coming from WallX. The
        // templates are the same ones that fill the ObjectPool's startup pools, so the two must be
        // given one and the same variable.
        var level = new mainscript
        {
            boxCatapult = slots.Catapult,
            boxSecond = slots.Second,
            boxFirst = slots.First,
            creatorBall = builder,
            Characters = characterController,
            TopBorder = topBorder,
            Balls = bubbles,
            btnPause = pauseButton,
            starsObject = litStars,
            CanvasScore = effects,
            Effect_catapult = catapultFlash,
            Gauges = gauges,
            objitemsGroup = gaugeButtons,
            Effects = flyers,
            Box_animation = cover,
            Templates = templates,
            btnPause2 = pauseCorner,
            leftBorder = -WallX,
            rightBorder = WallX,
            bottomBorder = GroundY,
            topBorder = topBorder.Position.Y,
        };
        // This creates the demonstration that the aiming object takes, so it precedes it. The
        // parts themselves become children of the Aiming node in the list below.
        var demonstrationParts = AimDemonstration(out var demonstration);
        // The first line goes to drawLine and the rest to twoDrawLines, so the launcher has to
        // supply at least one line. With exactly one, the rest is simply empty.
        var aiming = new HowToDrawLine
        {
            drawLine = lines[0],
            twoDrawLines = lines[1..],
            Mesh = board,
            characterController = characterController,
            Demonstration = demonstration,
        };

        return
        [
            new Node("GamePlay").With(new GamePlay(), offer),
            new Node("ObjectPool").With(new ObjectPool { startupPools = StartupPools(templates) }),
            SceneRoots.MainCamera().With(level),
            new Node("creator").Tagged(Tags.KindTable).At(TopLeftCell).With(new dataBall(), builder),
            backdrop, board, Surroundings(), BallsLine(), Pinwheel(), launcher,
            new Node("Aiming").At(Catapult).With(aiming).Add(demonstrationParts),
            characters, RescuedBabies(), Critters(), boardHints, effects, canvas,
            SharedPages.LoadingCanvas(),
        ];
    }

    /// <summary>The level's pages and overlays.</summary>
    static IEnumerable<Node> AllPages(popupcontroller pages) =>
    [
        LevelPages.QuitScene(),
        LevelPages.MenuComplete(),
        LevelPages.MenuPreGameOver(),
        LevelPages.BannerOver(),
        LevelPages.MenuGameOver(),
        SharedPages.NoCoin(),
        LevelPages.Instruction(),
        LevelPages.InfoPanel(),
        .. ShopPages.InLevel(),
        .. SocialPages.InLevel(pages),
        SharedPages.RewardPopup(),
    ];

    /// <summary>A place in the world whose children are laid out in canvas units.</summary>
    static Node InCanvasUnits(string name, Vector2 position) => new Node(name).At(position).Scaled(Camera.ArtScale);

    /// <summary>
    /// What shows, without a way to close it, while a level that cannot be read waits to return to the map. Its first
    /// text names the level.
    /// </summary>
    static Node LoadFailureNotice() => OverlayPanel("LoadFailure", PopupBox("Oh no!", null,
        Spacer(ContentWidth, 390).Add(DressedCat(SkinData.Blue, "idle_worry").At(0, -185)),
        Heading("", 56, ContentWidth, lines: 2),
        Body("Back to the map in a moment.")));
}
