/*
 * Builds what the player sees after losing: the offer to continue, the thief's run across the
 * screen and the final card with its buttons. Each page creates its own AnimationManager first,
 * because the buttons and clips take its methods as handlers, and attaches that same instance to
 * the page at the end. Parts that the manager handles later, such as hidden buttons and texts, are
 * handed to it through its fields before the page is returned. The run leads to the final card by
 * calling ShowGameOver.
 */
using static Brindlepop.Game.Scenes.SharedPages;
using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

public static partial class LevelPages
{
    /// <summary>The continue offer. A level lost with balls left cannot be bought back, and the page says so.</summary>
    public static Node MenuPreGameOver()
    {
        var menu = new AnimationManager();
        // The two columns share one place on the page and both exist from the start. ShowOffer
        // activates one and deactivates the other, so they never show together after it has run.
        var offer = Column(
            Shining(Icon("boost-ten-balls", 270).Pulsing()),
            Heading("Out of bubbles!"),
            Body("Play on with 10 more?"),
            PriceButton(AnimationManager.ContinuePrice, menu.Play, 440, 150).Reported("Lost_Continue"));
        var noOffer = Column(
            Layers(Icon("bubbles/death", 300).Bobbing()),
            Heading("A Death Bubble got you!", lines: 1, width: ContentWidth),
            Body("Take care to steer clear\nof them next time."));

        // The watcher passes on AnimationManager.CanContinue, which picks the column. Closing the
        // popup and giving up go to the same method, so neither is a way around the other.
        var page = Popup(Pages.MenuPreGameOver, "Oh no!", menu.CloseMenu,
            Layers(offer, noOffer).With(new Watcher<bool>(() => AnimationManager.CanContinue, ShowOffer)),
            Button("Give up", Tint.Pink, menu.CloseMenu, width: 340, height: 112).Reported("Lost_GiveUp"));
        // The lookup needs a child named "Content" in the popup. mainscript.Instance is read
        // inside the lambda, when the button is tapped, because the scene builds its pages before
        // it creates the level. The button starts hidden and is passed to the manager as
        // FreeBallButton.
        page.Child("Content").Add(
            CoinsPill().At(Anchors.Top, 0, -230),
            VideoButton("+1 bubble", () => mainscript.Instance.Rewardgetball())
                .Named("FreeBall").At(0, -660).Hidden().As(out var freeBall));
        menu.FreeBallButton = freeBall;
        return page.With(menu);

        void ShowOffer(bool stands)
        {
            // Once the balls are bought, the page leaves as it was.
            if (popupcontroller.instance.currentPage != Pages.MenuPreGameOver)
                return;

            offer.SetActive(stands);
            noOffer.SetActive(!stands);
        }
    }

    /// <summary>The Black Cat runs across the screen with a baby mouse; the game-over popup follows him.</summary>
    public static Node BannerOver()
    {
        // The last key of the run and the event share this time, so the game-over card is called
        // just as the thief reaches his end point.
        const float seconds = 2.4f;
        var menu = new AnimationManager();
        // The baby is a child of the thief, so moving the one node carries both, while the baby
        // bobs on its own.
        var thief = new Node("Thief").At(0, 110).Add(
            Character("black-cat", "flee").Scaled(1.5f),
            Character("baby-bubble", "cry", "pink").Scaled(1.7f).At(250, 250).Bobbing(20, 0.36f));
        // He dashes from 950 to 60 in 0.6 seconds, then drifts to -120 over 1.2 seconds, which is
        // about 150 units a second and gives time to recognise him, and finally speeds off to the
        // left.
        var run = new Clip()
            .X(thief, (0, 950), (0.6f, 60, Ease.OutQuad), (1.8f, -120, Ease.Linear), (seconds, -1150, Ease.InQuad))
            .Event(seconds, menu.ShowGameOver);
        var banner = Ribbon("He's getting away!", 1000).SlidingIn(1200, 0);
        return Panel(Pages.BannerOver, banner, thief.With(new ClipPlayer(run))).With(menu);
    }

    public static Node MenuGameOver()
    {
        var menu = new AnimationManager();
        // Kept in a variable because the card shows it and the manager receives the same view as
        // lose_icon.
        var picture = new RigView(Rig.Load("game-over")) { StartAnimation = "animation_1" };
        var map = Button("Map", Tint.Blue, menu.CloseMenu, "map", 340, 150).At(-250, -600).Reported("Lost_Map");
        var retry = Button("Retry", Tint.Green, menu.PlayAgain, "replay", 460, 150).At(190, -600)
            .Reported("Lost_Retry");
        // The verdict and the lives start at scale 0 and the buttons start hidden, so the card
        // opens without them. The manager gets them as two arrays, texts and buttons, to bring
        // them in. A negative x scale mirrors the cat, so that it faces the other way.
        var card = new Node("Card").Add(
            Ribbon("", 620).At(0, 640).As(out Label level).SlidingIn(0, 700),
            Caption("Failed!", 140, 900).Colored(Palette.Lilac).At(0, 470).PoppingIn(0.3f),
            Art("ui/glow", 1500, 1000).Colored(Palette.Violet).At(0, 90),
            Art("ui/glow", 860).Colored(Palette.Lilac).At(250, 70),
            DressedCat(SkinData.Blue, "lose_loop").Scaled(-1.15f, 1.15f).At(-270, -130),
            new Node("Gloating").Scaled(1.5f).At(250, -130).With(picture),
            Caption("The Black Cat wins this time...", 56, 900).At(0, -270).Scaled(0).As(out var verdict),
            LivesPill().At(0, -410).Scaled(0).As(out var lives),
            map.Hidden().PoppingIn(),
            retry.Hidden().PoppingIn());
        // The ribbon was created with an empty text; this is what gives it the level to show.
        level.Node.ShowingLevel();

        (menu.lose_icon, menu.Departure) = (picture, Departure(card, 0.45f));
        (menu.GameOverTexts, menu.GameOverButtons) = ([verdict, lives], [map, retry]);
        return Panel(Pages.MenuGameOver, card).Colored(Palette.DeepDimmer).With(menu);
    }
}
