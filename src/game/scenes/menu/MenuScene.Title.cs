using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

public static partial class MenuScene
{
    static readonly string[] BubbleColors = ["blue", "green", "red", "yellow", "violet", "pink"];

    /// <summary>The bubbles that hang around the logo, in the order of <see cref="BubbleColors"/>.</summary>
    static readonly (float X, float Y, float Size)[] FloatingBubbles =
        [(-250, 310, 74), (240, 320, 66), (-610, 560, 110), (-290, -130, 60), (620, 470, 96), (290, -70, 50)];

    /// <summary>How far the logo rises and the characters step forward, to use the room on a tall screen.</summary>
    static float Spread => SpareHeight / 3;

    /// <summary>Everything on the title screen that is only to be looked at.</summary>
    static Node TitlePicture() => new Node("Title").Add(
        Art("scenery/meadow"),
        Art("ui/rays", 1500).At(0, 560 + Spread).Faded(0.45f).Spinning(60),
        new Node("RisingBubbles").At(0, -200).With(RisingBubbles()),
        new Node("Bubbles").At(0, Spread).Add(FloatingBubbles.Select(FloatingBubble)),
        Layers(Art("ui/logo", 980).Bobbing(12, 3.4f)).At(0, 570 + Spread).PoppingIn(),

        // The flight is 1000 units long; scaled up, it begins and ends off the widest screen.
        new Node("Butterflies").Scaled(1.6f).Add(
            Butterfly("pink", -260, 90),
            Butterfly("gold", 120, -120),
            Butterfly("blue", -480, -260)),
        new Node("Cats").At(0, -690 - Spread).With(new BixoScript()).Add(
            Character("cat-blue", "wave").Scaled(-1.2f, 1.2f).At(-165, 0),
            Character("cat-pink", "idle").Scaled(1.2f).At(165, 0)),
        Mouse("eat", -430, -700 - Spread),
        Mouse("win", 0, -790 - Spread));

    static Node FloatingBubble((float X, float Y, float Size) bubble, int index) =>
        Art($"bubbles/{BubbleColors[index]}", bubble.Size).At(bubble.X, bubble.Y)
            .With(new BallScript([.. BubbleColors.Select(color => Assets.Sprite($"bubbles/{color}"))]))
            .Bobbing(18, 2.2f + index * 0.35f);

    static ParticleEmitter RisingBubbles() => new(Assets.Sprite("bubbles/clear"))
    {
        Burst = 8,
        Rate = 1.6f,
        Area = new(1400, 1300),
        Life = (5, 8),
        Direction = (80, 100),
        Speed = (50, 110),
        Size = (30, 84),
        FadeIn = 0.15f,
        FadeOut = 0.2f,
    };

    static Node Mouse(string animation, float x, float y) =>
        Character("mouse", "idle").With(new rand_ani(animation)).Scaled(1.3f).At(x, y);

    static Node Butterfly(string skin, float x, float y) =>
        Character("butterfly", "glide", skin).With(new buom(), new rand_ani("flap")).Scaled(0.6f).At(x, y);
}
