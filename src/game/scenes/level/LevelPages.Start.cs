/*
 * Builds the popup for a new rule, the help panel and the offer of extra bubbles. The pages leave
 * empty places, such as a blank text or an empty picture node, and hand them to a component that
 * fills them. The first two create that component themselves, whereas GetMoreBall works on one it
 * is given, because the scene attaches the same instance elsewhere.
 */
using static Brindlepop.Game.Scenes.SharedPages;
using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

// The pages that explain a level, and the offer at its start.
public static partial class LevelPages
{
    public static Node Instruction()
    {
        // Wide enough for the longest of the lines that the texts break themselves.
        const float width = 820;
        // A picture of 640 by 440, scaled by 1.22, takes about 781 by 537 units and so just fits
        // the spacer of 820 by 540. Change the scale and the spacer together.
        var page = Popup(Pages.Instruction, "Something new!", Close,
            Spacer(width, 540).Add(new Node("Picture").Scaled(1.22f).As(out var picture)),
            Body("", 48, width, lines: 4).As(out Label text),
            Button("Got it!", Tint.Green, Close, width: 420));
        // A template's place in sprites equals its index in InstructionPictures. Templates wrap
        // functions, so the page need not build every picture in advance.
        return page.With(new Instruction
        {
            str_tut = text,
            ui_tut = picture,
            sprites =
            [
                .. Enumerable.Range(0, InstructionPictures.Count)
                    .Select(index => new Template(() => InstructionPictures.Make(index))),
            ],
        });

        // Both the popup's own close and the button come here. The tutorial is looked up at the
        // tap, not while the page is being built.
        static void Close() => Tutorial.Instance.Play();
    }

    /// <summary>The help panel, with a mouse that peeks over its frame.</summary>
    public static Node InfoPanel()
    {
        const string mouse = "characters/mouse-head";
        // The burst does not start with the panel, as PlaysWhenShown is off. It waits for the
        // PreTutorial, which holds this same emitter.
        var sparkles = new ParticleEmitter(Assets.Sprite("effects/star"))
        {
            Burst = 14,
            Life = 0.8f,
            Speed = (160, 340),
            Size = (24, 44),
            Color = Palette.Lemon,
            PlaysWhenShown = false,
        };
        var emblem = Icon(mouse, 130).At(Anchors.TopLeft, 34, -24).Turned(14).As(out Picture image).With(sparkles);
        // Created before the panel, which needs Stop as its close handler, and after the emblem,
        // whose image it takes.
        var info = new PreTutorial { pictures = [IconSprite(mouse)], Image = image, Sparkles = sparkles };
        var panel = Help(Pages.LevelHelp, info.Stop);
        // The path must match the names inside the help panel. Hanging the emblem on the box makes
        // it move with the frame.
        panel.Child("Content/Box").Add(emblem);
        return panel.With(info);
    }

    /// <summary>
    /// This fills offer.ball_text as a side effect, so the offer has no label until its page has
    /// been built. The offer is not attached here; the caller has to put it on a node.
    /// </summary>
    public static Node GetMoreBall(MoreBallScript offer)
    {
        // The centres lie about 140 apart on all sides, less than the 160 of an icon, so the three
        // form a tight triangle.
        var bubbles = Spacer(300, 270).Add(
            Icon("bubbles/blue", 160).At(-70, -54),
            Icon("bubbles/yellow", 160).At(70, -54),
            Icon("bubbles/red", 160).At(0, 66));
        var page = Popup(Pages.GetMoreBall, "More bubbles?", offer.ClosePopup,
            Shining(bubbles.Pulsing()),
            GoldText("", 110, ContentWidth, lines: 1).As(out offer.ball_text),
            Body("Start with a few extra shots!"),
            PriceButton(MoreBallScript.Price, offer.PayToAdd3Move, 440),
            VideoButton("+1 bubble", () => offer.ShowVideo(VideoRewards.FreeBall), 440, 120));

        // It opens unasked, perhaps under a pointer that was about to shoot.
        page.Child("Content/Box").With(new DoubleTapGuard()).Add(CoinsPill().At(Anchors.Top, 16, 150));
        return page;
    }
}
