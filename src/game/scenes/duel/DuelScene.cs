/*
 * Builds the duel's whole node tree in one go, with the arena, the lobby cards and the versus
 * sheet hidden at first. Build creates the multi_controller and the DuelLobby before any screen,
 * because the screen builders store their nodes in fields of those two through As(out ...) and
 * bind buttons to their methods. The scene keeps no state of its own, so a new screen also needs a
 * field to hold it and code that shows it.
 */
using static Brindlepop.Game.Scenes.SharedPages;
using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

/// <summary>The duel: its lobby, its arena and the panels between them.</summary>
public static partial class DuelScene
{
    /// <summary>
    /// These are fixed and not chosen per player, so on either device the player's own cat is the
    /// blue one and the rival the pink one.
    /// </summary>
    const string OwnCat = "cat-blue", RivalCat = "cat-pink", PlainSkin = "skin_0";
    const float CardWidth = 740;

    public static IEnumerable<Node> Build()
    {
        var match = new multi_controller();
        // The two refer to each other: the lobby takes the match in its constructor, and the match
        // then gets the lobby through its Lobby member.
        var lobby = match.Lobby = new DuelLobby(match);
        var arena = Arena(match).Hidden().As(out match.MainGame);
        var canvas = SceneRoots.ScreenCanvas("Canvas", DrawOrders.Hud).Add(
            Lobby(match, lobby).As(out match.Menu),
            Versus().As(out match.VS),
            EndPanel(match).As(out match.PanelEndgame),
            GiveUpQuestion(lobby).As(out lobby.GiveUpQuestion),
            RoundButton("back", Tint.Pink, lobby.GoBack).At(Anchors.TopLeft, 96, -96).DrawnAt(DrawOrders.Toasts));

        // match.Explode_prefab and match.CreateBall are read while this list is made, so they must
        // have their values by then.
        return
        [
            ArenaCamera(),
            SceneRoots.ScreenCanvas("Backdrop", DrawOrders.Backdrop).Add(Backdrop()),
            new Node("ObjectPool").With(new ObjectPool { startupPools = [new(PooledPops, match.Explode_prefab)] }),
            new Node("Match").With(match, match.CreateBall),
            new Node("Server").With(new server_controller(), new ServerInterface(), lobby),
            arena,
            canvas,
            LoadingCanvas(),
        ];
    }

    static Node Backdrop()
    {
        var scenery = Art("scenery/beach");
        var screen = new Vector2(Screen.Aspect * Canvas.ReferenceHeight, Screen.Tallness * Canvas.ReferenceWidth);
        var cover = screen / scenery.Size;
        // One factor for both axes keeps the picture's proportions, and the larger ratio leaves no
        // edge bare: ratios of 1.2 and 0.9 scale it by 1.2. With 0.7 and 0.8 the floor of 1 keeps
        // it at its own size.
        return scenery.Scaled(MathF.Max(1, MathF.Max(cover.X, cover.Y)));
    }

    static Node Lobby(multi_controller match, DuelLobby lobby) => new Node("Menu").Filling().Add(
        Ribbon("Duel", 640).At(0, 720).SlidingIn(0, 400),
        Shining(Icon("duel", 320).Pulsing()).At(0, 380),
        Cat(OwnCat, "wave").Scaled(-1.25f, 1.25f).At(-250, -196).SlidingIn(-500, 0),
        Cat(RivalCat, "idle").Scaled(1.25f).At(250, -196).SlidingIn(500, 0),
        LobbyCard("Online",
            Body("Two players, one board. Clear yours first, or hold out longer as it sinks!", 48, CardWidth),
            Button("Play", Tint.Green, match.PlayMulti, "play", 480, 170).Pulsing(0.04f)).As(out lobby.Online)
            .Add(Toast(Caption("Your rival has left.")).At(Anchors.Bottom, 0, -70).Hidden().As(out lobby.OpponentLeft)),
        LobbyCard("Finding",
            Heading("Looking for a rival", 60),
            BouncingBubbles(84),
            Button("Cancel", Tint.Pink, lobby.Leave, height: 120)).As(out match.Finding),
        LobbyCard("Offline",
            Heading(DuelLobby.ConnectionLost, 54, CardWidth, lines: 1).As(out lobby.Trouble),
            Body("A duel needs the duel server to be running and within reach.", 42, CardWidth),
            Row(
                Button("Menu", Tint.Pink, DuelLobby.GoToMenu, "home", 340, 124),
                Button("Retry", Tint.Green, lobby.Retry, "replay", 340, 124))).As(out lobby.Offline));

    /// <summary>
    /// The cards share one spot and start hidden, so two shown together would overlap.
    /// </summary>
    static Node LobbyCard(string name, params Node[] content) =>
        Art("ui/panel", 900, 580).Named(name).Add(Column(36, content).At(0, 10)).At(0, -480).Hidden().PoppingIn();

    /// <summary>The sign of waiting: bubbles that hop in turn.</summary>
    static Node BouncingBubbles(float size)
    {
        // Bubble n hops from 0.12n to 0.12n + 0.4 seconds. Up to seven bubbles fit the period, as
        // the seventh lands at 1.12; an eighth would land at 1.24, after the closing key at 1.2.
        // That closing key gives each track the same length, so the bubbles stay in step when the
        // clip loops.
        const float stagger = 0.12f, hop = 0.4f, period = 1.2f;
        Node[] bubbles = [.. BubbleSprites().Select(sprite => new Node().Sized(size, size).With(new Picture(sprite)))];
        var row = Row(size * 0.1f, bubbles);
        var clip = new Clip { Loops = true };
        foreach (var (index, bubble) in bubbles.Index())
        {
            var start = index * stagger;
            clip.Y(bubble,
                (start, 0), (start + hop / 2, size * 0.3f, Ease.OutQuad), (start + hop, 0, Ease.InQuad), (period, 0));
        }

        return row.With(new ClipPlayer(clip));
    }

    static Node Versus() => Sheet("VS", Color.Hex(0x3d1c5c)).Blocking().Hidden().Add(
        Art("ui/rays", 2600).Colored(Palette.Violet).Spinning(20),
        Contender("blue", OwnCat, "You", side: -1).At(0, 400).SlidingIn(-1400, 0),
        Contender("pink", RivalCat, "Rival", side: 1).At(0, -400).SlidingIn(1400, 0, delay: 0.15f),
        Shining(Icon("duel", 420)).PoppingIn(delay: 0.45f));

    /// <summary>
    /// The side is -1 or 1; it mirrors the cat and puts cat and name at opposite ends of the
    /// banner. The height offsets follow the 7 degree tilt, since 280 across rises about 34 and 220
    /// about 27. The further 190 down is the same for both cats.
    /// </summary>
    static Node Contender(string color, string rig, string name, int side) => new Node(name).Add(
        Art($"duel/banner-{color}").Turned(7),
        Cat(rig, "wave").Scaled(side * 1.35f, 1.35f).At(side * 280, side * 34 - 190),
        GoldText(name, 150).At(side * -220, side * -26).Turned(7));

    static Node EndPanel(multi_controller match)
    {
        const float width = 560;
        // Nothing here hides either outcome, so the choice rests with whoever holds match.WinView
        // and match.LossView. The same goes for each button and the waiting sign stacked with it
        // below.
        var outcome = Layers(
            Outcome("You win!", "The crown is yours.", Shining(Standing(Cat(OwnCat, char_action.Celeb_loop))))
                .Add(Icon("trophy", 170).At(280, -90).Wiggling(), Icon("crown", 150).At(-280, -90).Wiggling())
                .As(out match.WinView),
            Outcome("You lose", "Your rival won this one.", Row(0,
                    Standing(Cat(OwnCat, char_action.Lose_loop).Scaled(-1, 1), width: 340),
                    Standing(Cat(RivalCat, char_action.Celeb_loop), width: 340)
                        .Add(Icon("crown", 110).At(170, 20).Wiggling())))
                .As(out match.LossView));
        var replay = Layers(
            Button("Replay", Tint.Green, match.Replay, "replay", width).As(out match.btn_replay),
            Awaiting("Waiting for your rival").As(out match.Replaying));
        var exit = Layers(
            Button("Exit", Tint.Pink, match.ExitTable, "exit", width).As(out match.btn_exit),
            Awaiting("Leaving").As(out match.Exiting));
        return Overlay("PanelEndgame", "Duel", onClose: null, outcome, replay, exit);

        static Node Outcome(string title, string line, Node picture) =>
            Column(10, GoldText(title, 110).DrawnAt(DrawOrders.Overlays + 1), picture, Body(line, 46));

        // The spacer gives the layout a fixed size whatever the rig draws. From its middle the cat
        // is set down 200 of the 220 units to the lower edge.
        static Node Standing(Node cat, float width = 400) => Spacer(width, 440).Add(cat.At(0, -200));

        static Node Awaiting(string text) => Column(22, Heading(text, 46), BouncingBubbles(46));
    }

    static Node GiveUpQuestion(DuelLobby lobby) => Overlay("GiveUp", "Give up?", lobby.GoBack,
        Body("The match goes on meanwhile. If you leave, your rival wins.", 48),
        Button("Play on", Tint.Green, lobby.GoBack, width: 520),
        Button("Give up", Tint.Pink, lobby.Leave, width: 520));

    static Node Cat(string rig, string animation) => Character(rig, animation, PlainSkin);
}
