/*
 * Builds the win page in two stages on one card: a celebration with cats, stars and fireworks,
 * then a plate with score, coins and buttons. The results start hidden and go to the
 * AnimationManager through menu.Win, which controls when they appear. Showing the plate also
 * pushes the celebration upwards, since the clip for that sits on the plate. Fireworks loop on
 * their own, each rocket offset by its turn but all with one common period.
 */
using static Brindlepop.Game.Scenes.SharedPages;
using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

public static partial class LevelPages
{
    /// <summary>Where each firework bursts, and in which colour.</summary>
    static readonly (float X, float Y, BallColor Color)[] FireworkBursts =
    [
        (-350, 640, BallColor.yellow), (360, 540, BallColor.pink), (-390, 90, BallColor.blue),
        (120, 790, BallColor.green), (400, 20, BallColor.red),
    ];

    /// <summary>The win popup. The celebration starts mid-screen and makes way for the results.</summary>
    public static Node MenuComplete()
    {
        var menu = new AnimationManager();
        // Both cats go into the celebration and to AnimationWin, hence the variables. The left one
        // is mirrored by its negative x scale, and they slide in from opposite sides.
        var left = DressedCat(SkinData.Blue, "celebrate_loop").Scaled(-0.85f, 0.85f).At(-290, -130)
            .SlidingIn(-600, 0);
        var right = DressedCat(SkinData.Pink, "celebrate_loop").Scaled(0.85f).At(290, -130).SlidingIn(600, 0);
        // The title node and the manager, as logo, must share this one view.
        var title = new RigView(Rig.Load("win-title")) { StartAnimation = "animation_1" };
        // StarArc applies Stamped to the stars. There the shrinking star reaches 0.85 at 0.18
        // seconds, and the sparks wait for the same 0.18, so the two values have to change
        // together for the impact to match.
        var celebration = new Node("Celebration").At(0, -320).Add(
            new Node("Title").At(0, 380)
                .With(title, new AnimationWin(left, right) { EndOpen = "end_open", Like = "cheer" }),
            Fireworks().As(out var fireworks),
            Ribbon("", 620).At(0, 790).As(out Label level).SlidingIn(0, 700, 0.1f),
            GoldText("Complete!", 140, 900).At(0, 630).PoppingIn(0.4f),
            StarArc(220, out var stars, Stamped).At(0, 380).PoppingIn(0.7f),
            left,
            right,
            CheeringMouse(-70, 1.5f),
            CheeringMouse(70, 1.8f));
        level.Node.ShowingLevel();

        // The coin spins on its upright axis, as a prize does.
        var bonus = Result(Icon("coin", 104).With(new Rotate()), "Bonus", new CoinBonusScript());
        // Hidden until the results are due; it then rises from 900 units below its place.
        var plate = Art("ui/panel", 872, 440).Named("Plate").At(0, -352).Hidden().SlidingIn(0, -900);
        // The clip is on the plate though it moves the celebration, so the move from -320 to 0
        // goes with the plate's arrival and not with the opening of the page.
        plate.With(new ClipPlayer(new Clip().Y(celebration, (0, -320), (0.4f, 0, Ease.OutCubic))));
        // Score and coins are hidden separately from the plate, so that they can follow one after
        // the other. Result gives the figure the name it is passed, here Counter.Target, so that
        // name belongs to the label and not to the row.
        plate.Add(
            Heading("0", 76, ContentWidth, lines: 1).Named("FinalScore").At(0, 100).Hidden().As(out Label score),
            Well(Row(Result(Icon(BabyIcon, 104), Counter.Target, new Counter()), bonus))
                .Named("CoinGroup").At(0, -50).Hidden().As(out var coins));

        // This button, the next one and the offer all start hidden, and their pop-in is tied to
        // being shown.
        var home = RoundButton("home", Tint.Blue, menu.Home, 140).At(-340, -680).Hidden().PoppingIn().Reported("Won_Home");
        var next = Button("Next", Tint.Green, menu.Next, width: 440, height: 160).At(0, -680).Hidden().PoppingIn()
            .Reported("Won_Next");
        var offer = MultiplierOffer(out var multiplier).At(350, -680).Hidden().PoppingIn().Wiggling();
        var card = new Node("Card").Add(celebration, plate, home, next, offer);

        (menu.logo, menu.Stars, menu.Departure) = (title, stars, Departure(card, 0.9f));
        // The arguments are positional, so their order must follow the constructor. Result returns
        // a whole row, which is why the bonus figure is searched for in its branch; the search
        // counts on the row containing a Label.
        menu.Win = new(fireworks, plate, score, coins, bonus.FindInBranch<Label>()!, home, next, offer, multiplier);
        return Panel(Pages.MenuComplete, card).Colored(Palette.DeepDimmer).With(menu);
    }

    /// <summary>
    /// The two delays differ by 0.3 seconds, so the mice pop up one after the other.
    /// </summary>
    static Node CheeringMouse(float x, float delay) =>
        Character("mouse", "win").Scaled(1.5f).At(x, -130).PoppingIn(delay);

    /// <summary>An icon and a figure that a component keeps up to date.</summary>
    static Node Result(Node icon, string name, Component keeper) =>
        Row(12, icon, Number("0", 68, 190).Aligned(TextAlign.Left).Named(name).With(keeper));

    static Node MultiplierOffer(out Label multiplier)
    {
        // One instance serves both as a component of the button and as the target of its tap.
        var reward = new KV_VideoReward { PrefsName = PrefKeys.NextBonusVideo, WinPop = true };
        var button = Art("ui/round-gold", 170).Named("Multiply").With(reward);
        return button.Tappable(() => reward.Showvideo(VideoRewards.BonusMultiplier)).Add(
            Number("x2", 68, 130).At(0, 10).As(out multiplier),
            Icon("coin", 70).At(-62, 58),
            Icon("video", 76).At(50, -62));
    }

    /// <summary>A star that comes down hard and throws sparks.</summary>
    static void Stamped(Node star) => star.With(
        new ClipPlayer(new Clip()
            .Scale(star, (0, 2.6f), (0.18f, 0.85f, Ease.InQuad), (0.6f, 1, Ease.OutElastic))
            .Rotation(star, (0, 50), (0.18f, 0, Ease.InQuad))
            .Opacity(star, (0, 0), (0.1f, 1))),
        new ParticleEmitter(Assets.Sprite("effects/star"))
        {
            Burst = 18,
            Delay = 0.18f,
            Radius = 90,
            Speed = (350, 800),
            Drag = 3,
            Life = (0.5f, 0.9f),
            Size = (26, 54),
            Spin = (-300, 300),
            Colors = [Palette.Lemon, Palette.Gold, Color.White],
        });

    /// <summary>
    /// The rockets come from FireworkBursts, and the confetti takes its colours from the same
    /// table, so a colour changed there changes both. Select passes the position in the table as
    /// the turn of each rocket.
    /// </summary>
    static Node Fireworks() => new Node("Fireworks").Add(
    [
        .. FireworkBursts.Select(Firework),
        FireworkSound(effectsound.Launch, "firework_launch", 1),
        FireworkSound(effectsound.Bursts, "firework_burst", 0.4f),
        new Node("Confetti").At(0, 100).With(new ParticleEmitter(Assets.Sprite("effects/confetti"))
        {
            Burst = 40,
            Rate = 22,
            Area = new(1440, 2300),
            Direction = (245, 295),
            Speed = (160, 340),
            Life = (2, 3.5f),
            Size = (22, 40),
            Spin = (-260, 260),
            FadeIn = 0.1f,
            FadeOut = 0.2f,
            Colors = [.. FireworkBursts.Select(burst => BubbleVisuals.TintOf(burst.Color))],
        }),
    ]);

    /// <summary>A rocket that rises and bursts again and again, taking turns with the others.</summary>
    static Node Firework((float X, float Y, BallColor Color) firework, int turn)
    {
        // The five turns launch at 0, 0.45, 0.9, 1.35 and 1.8 seconds, and the last bursts at 2.5,
        // just inside the period of 2.6. A sixth would burst at 2.95, after the end of the loop,
        // so a longer table needs a longer period.
        const float rise = 0.7f, secondsPerTurn = 0.45f, period = 2.6f;
        var (launch, burst) = (turn * secondsPerTurn, turn * secondsPerTurn + rise);
        var color = BubbleVisuals.TintOf(firework.Color);
        var rocket = Art("effects/streak", 220).Colored(color).Turned(90);
        // The emitter stays quiet when shown, because only the event in the flight may set it off
        // at the moment of the burst.
        var sparks = new ParticleEmitter(Assets.Sprite("effects/spark"))
        {
            PlaysWhenShown = false,
            Burst = 70,
            Speed = (380, 820),
            Drag = 3,
            Gravity = new(0, -130),
            Life = (0.9f, 1.5f),
            Size = (36, 68),
            EndScale = 0.3f,
            Colors = [color, color, Color.Lerp(color, Color.White, 0.7f)],
        };
        // The height is relative to the burst point, so each rocket rises from 1300 below it to 0.
        // The final opacity key changes nothing visible but stretches the loop to the full period;
        // without it each rocket would repeat after its own burst and the turns would drift apart.
        var flight = new Clip { Loops = true }
            .Y(rocket, (launch, -1300), (burst, 0, Ease.OutQuad))
            .Opacity(rocket, (launch, 0), (launch + 0.1f, 1), (burst - 0.1f, 1), (burst, 0), (period, 0))
            .Event(burst, sparks.Play);
        // The sparks belong to the outer node, not to the rocket, which is transparent by the time
        // they fly. That node stands still at the burst point, where the rocket ends its climb.
        return new Node("Firework").At(firework.X, firework.Y).With(sparks, new ClipPlayer(flight)).Add(rocket);
    }

    static Node FireworkSound(string name, string clip, float volume) =>
        new Node(name).With(new Speaker(SoundBase.Effect(clip)) { Volume = volume }, new effectsound());
}
