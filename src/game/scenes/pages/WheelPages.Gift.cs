/*
 * Builds the gift box's page and reveals the prize when the box opens. The button only asks the
 * map for a video; the Gift component, which holds both buttons, sits on the box's rig. The page
 * itself starts nothing but the idle animation and waits for the rig's event, whose handler finds
 * the boost through BoostIn and then swaps the hint for the prize.
 */
using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

public static partial class WheelPages
{
    /// <summary>The name of the button that asks for the gift's video.</summary>
    public const string OpenGift = "Open";

    /// <summary>The box that a broken gate leaves behind. A video opens it.</summary>
    public static Node GiftPage(MapFace map)
    {
        // Heights on the page. The token's target is relative to its holder, so buttonY - prizeY =
        // -640 - 270 = -910 brings it down to the level of the buttons.
        const float floorY = -270, prizeY = 270, buttonY = -640;
        var gift = new Gift
        {
            btn_get = VideoButton(OpenGift, () => map.Showvideo(VideoRewards.GiftBox), 480, 160).Pulsing(0.04f),
            btn_ok = Button("OK", Tint.Green, Back, width: 480, height: 160).Hidden().PoppingIn(0.9f),
        };

        // A token of the prize, which the player is seen to pocket.
        var token = Icon(SharedPages.RewardIcon(RewardSlot.RainBow), 130).As(out Picture tokenPicture)
            .With(new effectGiftItem { posTarget = new(-330, buttonY - prizeY) }).PoppingIn(0.5f);

        var page = Panel(Pages.Gift,
            Shining(Spacer(620, 620)).At(0, 20),
            Sparkles(340).At(0, 20),
            Character("gift-box", Gift.Idle).Named(Gift.NodeName).With(gift).As(out RigView box).At(0, floorY),
            Ribbon("A gift for you!").At(0, 680),
            Caption("You broke the gate!\nWatch a video for the boost inside.", 50, 1000).As(out var hint).At(0, -430),
            GoldText("", 100, 960, lines: 1).As(out Label prize).At(0, -430).Hidden().PoppingIn(),
            Layers(gift.btn_get, gift.btn_ok).At(0, buttonY),
            new Node("Token").At(0, prizeY).Hidden().Add(token).As(out var tokenHolder),
            Confetti().As(out ParticleEmitter confetti).At(0, prizeY),
            ScreenCloseButton(Back));

        // The rig's one event is the lid flying off.
        box.EventFired += _ =>
        {
            // The event's own data is ignored: the animation playing at this moment tells which
            // boost it is. Text and sprite are set before their nodes are shown, so the rainbow
            // icon given at first is not seen in place of another prize.
            var boost = BoostIn(box.CurrentAnimation);
            prize.Text = $"+1 {SharedPages.RewardName(boost)}";
            tokenPicture.Sprite = IconSprite(SharedPages.RewardIcon(boost));
            // Showing the holder starts the token's motion, which waits 0.5 s and is fully grown
            // at 0.85 s.
            tokenHolder.SetActive(true);
            hint.SetActive(false);
            prize.Node.SetActive(true);
            confetti.Play();
            SoundBase.Play(SoundBase.Effect("gift_open"));
        };
        return page.Colored(Palette.DeepDimmer);
    }

    /// <summary>
    /// Anything but the two named animations, null included, counts as ThreeBallShow, so a further
    /// prize needs its own case.
    /// </summary>
    static RewardSlot BoostIn(string? animation) => animation switch
    {
        Gift.Rainbow => RewardSlot.RainBow,
        Gift.Dragon => RewardSlot.Dragon,
        _ => RewardSlot.ThreeBallShow,
    };
}
