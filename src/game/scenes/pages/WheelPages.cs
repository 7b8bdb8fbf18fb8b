/*
 * Builds the lucky wheel's page and joins its two working objects: MiniGame_Controller, which
 * keeps the rounds, and PrizeWheel, which spins. LuckyWheel creates and links them, then passes
 * them to the methods that build the wheel, cats, offers and popup, which fill in their fields and
 * callbacks along the way. From then on the controller's callbacks choose the offer on show, and
 * the wheel's events move the cats and lights. Confetti, Sparkles and ScreenCloseButton serve the
 * gift page as well.
 */
using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

/// <summary>The games of chance: the lucky wheel of the menu and the map, and the map's gift box.</summary>
public static partial class WheelPages
{
    /// <summary>The names of the buttons.</summary>
    public const string RailButton = "Wheel", FreeSpin = "Free spin", VideoSpin = "VideoSpin", PaidSpin = "PaidSpin";

    /// <summary>
    /// The wait is given in seconds: 24 * 3600 = 86400, one day.
    /// </summary>
    const int FreeRounds = 1, VideoRounds = 2, SecondsUntilFreeAgain = 24 * 3600;
    const float WheelY = 110, FloorY = -500, OffersY = -690, OfferHeight = 150, EarnedWidth = 520, PaidWidth = 380;

    /// <summary>
    /// The out argument hands the button's badge to the hub, so that the hub can switch it later.
    /// </summary>
    public static Node WheelButton(HubScreen hub) =>
        PageButton("wheel", RailButton, Pages.LuckyWheel, out hub.Badges.notifyLucky);

    /// <summary>The wheel's page, which asks for a video by the id of its reward.</summary>
    public static Node LuckyWheel(HubScreen hub, Action<int> showVideo)
    {
        var rounds = new MiniGame_Controller
        {
            _StartGameOnEnable = true,
            _InitialFreeRounds = FreeRounds,
            _InitialVideoRounds = VideoRounds,
            _TimeToReset = SecondsUntilFreeAgain,
        };
        // The two objects refer to each other, so one link has to be set after both exist. It is
        // done before the page is built, as the parts below bind to both.
        var wheel = new PrizeWheel { _Controller = rounds };
        rounds._Game = wheel;

        var page = Panel(Pages.LuckyWheel,
            Art("ui/rays", 2100).Colored(Palette.Violet).At(0, WheelY).Spinning(40),
            Art("wheel/stand").At(0, FloorY + 130),
            Wheel(wheel).At(0, WheelY),
            Onlooker(SkinData.Pink, side: -1, wheel),
            Onlooker(SkinData.Blue, side: 1, wheel),
            Ribbon("Lucky Wheel").At(0, 725),
            Offers(wheel, rounds, hub, showVideo).At(0, OffersY),
            PrizePopup(wheel),
            SharedPages.CoinsPill().At(Anchors.TopLeft, 208, -88),
            ScreenCloseButton(wheel.closePopup).As(out Button close),
            new Node(MiniGame_Controller.NodeName).With(rounds).As(out hub.LukyController));
        // DeepDimmer is slightly transparent; an alpha of 255 makes this page cover what lies
        // behind it. The watcher disables the close button for as long as the wheel is playing, so
        // the page cannot be closed with it in the middle of a spin.
        page.Colored(Palette.DeepDimmer with { A = 255 })
            .With(new Watcher<bool>(() => wheel.mIsPlaying, on => close.Interactable = !on));
        // OwedPrize sits on the wrapper rather than on the panel, so hiding the panel does not
        // hide the node that carries it.
        return new Node("Wheel page").Filling().With(new OwedPrize(wheel)).Add(page);
    }

    /// <summary>The round that can be earned now, or the wait for one, beside the round for coins.</summary>
    static Node Offers(PrizeWheel wheel, MiniGame_Controller rounds, HubScreen hub, Action<int> showVideo)
    {
        var free = Offer(
            Button(FreeSpin, Tint.Green, wheel.StartSpinning, "wheel", EarnedWidth, OfferHeight).Pulsing(0.04f),
            Note("This one is on us!"));
        // Unlike the free button, this one does not start the wheel; it only asks for the video by
        // its reward id. The note follows VideoRoundsLeft, for example "Video spins left: 2".
        var video = Offer(
            VideoButton("Spin", () => showVideo(VideoRewards.WheelSpin), EarnedWidth, OfferHeight).Named(VideoSpin),
            Note("").Showing(() => rounds.VideoRoundsLeft, left => $"Video spins left: {left}"));
        // A plain strip and not a button, so there is nothing to tap. The controller receives the
        // empty label as CountTimeText and writes the remaining time there.
        var wait = Offer(
            Strip("ui/button-plum", EarnedWidth, OfferHeight).Faded(0.9f).Add(
                Row(10, Icon("clock", 80), Number("", 48, 360).As(out rounds.CountTimeText)).At(0, 9)),
            Note("More video spins soon"));
        // The price is turned into text once, as the page is built, so a later change of
        // PaidSpinPrice would not show here.
        var paid = Offer(
            Button($"{hub.PaidSpinPrice}", Tint.Gold, hub.PaytoLukyWheel, "coin", PaidWidth, OfferHeight)
                .Named(PaidSpin),
            Note("Spin for coins", PaidWidth));

        var earned = Layers(free, video, wait);
        // The row is 520 + 40 + 380 = 940 wide whichever earned offer is shown, because those
        // three share one place and one width.
        var offers = Row(40, earned, paid).Named("Offers");
        // Collected after the row is complete, so that the paid button is switched together with
        // the earned ones.
        Button[] buttons = [.. offers.AllInBranch<Button>()];

        rounds._DisableAllObj = () => Enable(false);
        rounds._OnUpdateFreeRounds = () => Present(free);
        rounds._OnUpdateVideoRound = () => Present(video);
        rounds._OnVideoRoundEnd = rounds._OnEnableCountDown = () => Present(wait);
        // After a paid round the earned side returns to what is left: with one video round
        // remaining it shows the video offer, with none the wait.
        rounds._OnPayRoundEnd = () => Present(rounds.VideoRoundsLeft > 0 ? video : wait);
        rounds._OnVideoRoundActive = rounds.videoroundactive;
        return offers;

        static Node Offer(Node button, Node note) => Column(14, button, note);

        static Node Note(string text, float width = EarnedWidth) => Number(text, 40, width).Colored(Palette.Lilac);

        void Enable(bool on) => Array.ForEach(buttons, button => button.Interactable = on);

        // Shows one earned offer, hides its siblings, and then enables the buttons again, the paid
        // one included, which undoes _DisableAllObj. The node must be a child of earned: passing
        // paid would hide all three.
        void Present(Node shown)
        {
            foreach (var offer in earned.Children)
                offer.SetActive(offer == shown);
            Enable(true);
        }
    }

    /// <summary>It takes the taps from the moment that the wheel stops, and fades by itself.</summary>
    static Node PrizePopup(PrizeWheel wheel)
    {
        // Starts with the first prize's icon and an empty ribbon; both are handed to the wheel,
        // which can then fill in the prize that was won.
        var card = new Node("Prize").At(0, WheelY).Add(
            Shining(Art("wheel/medal", 560)),
            Icon(Prizes[0].Icon, 340).As(out wheel.PopupIcon).At(0, 6).Pulsing(0.08f),
            GoldText("You won!", 130).At(0, 380),
            Ribbon("").As(out wheel.PopupAmount).At(0, -310));

        // Larger than the screen, as the page's content shrinks when it closes.
        var popup = Sheet("PopupItem", Palette.Dimmer).Filling(-Canvas.ReferenceWidth / 2).Blocking().Hidden()
            .Add(card, Confetti().At(0, WheelY).As(out ParticleEmitter confetti));
        // The card grows to full size by 0.45 s, with confetti from 0.1 s, then rests until 2.7 s
        // and is gone at 2.95 s together with the backdrop. The clip does not play on showing, so
        // whoever raises the popup has to start it too.
        var entrance = new Clip()
            .Opacity(popup, (0, 0), (0.15f, 1), (2.75f, 1), (2.95f, 0))
            .Scale(card, (0, 0), (0.45f, 1, Ease.OutBack), (2.7f, 1), (2.95f, 0.4f, Ease.InBack))
            .Event(0.1f, confetti.Play);

        // Both arrays keep the order of Prizes, as the slices do, so one index means the same
        // prize everywhere: 3 is "1 Rainbow" with the rainbow icon.
        wheel.icons = [.. Prizes.Select(prize => IconSprite(prize.Icon))];
        wheel.numb_item = [.. Prizes.Select(prize => prize.Name)];
        return wheel.PopupItem = popup.With(
            new ClipPlayer(entrance) { PlaysWhenShown = false },
            new Speaker(SoundBase.Effect("wheel_prize")));
    }

    /// <summary>A cat that holds its breath during a spin and cheers the prize.</summary>
    static Node Onlooker(int character, int side, PrizeWheel wheel)
    {
        // The side must be -1 or 1. It places the cat at x -375 or 375, and the negative scale
        // mirrors the left one; 0 would flatten it.
        var cat = DressedCat(character, "idle").At(side * 375, FloorY).Scaled(side * 0.72f, 0.72f)
            .As(out RigView view);
        // The worried loop has no end of its own: it lasts until the finish event plays the cheer
        // once and returns to "idle".
        wheel._OnStart += view.Restart;
        wheel._OnStartSpinning += () => view.Play("idle_worry", loop: true);
        wheel._OnFinishSpinning += _ => view.PlayOnce("celebrate", then: "idle");
        return cat;
    }

    /// <summary>
    /// Does not play when shown: each page keeps the emitter and calls Play at its own moment, for
    /// one burst of 90 pieces in the prizes' colours.
    /// </summary>
    static Node Confetti() => new Node("Confetti").With(new ParticleEmitter(Assets.Sprite("effects/confetti"))
    {
        PlaysWhenShown = false,
        Burst = 90,
        Life = (1.4f, 2.4f),
        Speed = (700, 2300),
        Drag = 3,
        Gravity = new(0, -420),
        Size = (26, 46),
        Spin = (-420, 420),
        Colors = [.. Prizes.Select(prize => prize.Color)],
    });

    /// <summary>
    /// The given radius is the inner edge of a ring that reaches 1.3 times as far: 470 around the
    /// wheel gives 470 to 611, outside the pointer's radius.
    /// </summary>
    static Node Sparkles(float radius) => new Node("Sparkles").With(new ParticleEmitter(Assets.Sprite("effects/spark"))
    {
        Rate = 7,
        Radius = (radius, radius * 1.3f),
        Life = (0.8f, 1.4f),
        Speed = (10, 40),
        Size = (30, 70),
        FadeIn = 0.4f,
        Colors = [Color.White, Palette.Lemon],
    });

    /// <summary>
    /// The action is left to the caller, as the gift page simply goes back while the wheel's page
    /// closes through the wheel.
    /// </summary>
    static Node ScreenCloseButton(Action onClose) => CloseButton(onClose).At(Anchors.TopRight, -88, -88);
}
