/*
 * Holds the palettes and the small building blocks that the effects are put together from. Shapes
 * are nodes moved by clips, while flashes, rings, sparks, debris and puffs are particle emitters
 * that a caller attaches to a node. Sizes and speeds are in canvas units, so effects for the world
 * have to scale the node that carries them.
 */
using static Brindlepop.Game.Core.BallColor;

namespace Brindlepop.Game.Scenes;

public static partial class EffectTemplates
{
    /// <summary>
    /// Negative is down. Debris takes 0.6 of this, a pull of 1020, and so falls more slowly than
    /// the droplets of Fall.
    /// </summary>
    static readonly Vector2 gravity = new(0, -1700);
    static readonly Color[] gold = [Color.Hex(0xfff08a), Palette.Gold];
    /// <summary>
    /// Effects pick single shades by index, as with embers[2] for a glow, so the order in these
    /// palettes matters as much as the colours.
    /// </summary>
    static readonly Color[] embers = [Color.Hex(0xffe14a), Color.Hex(0xff9a1f), Color.Hex(0xff5a22)];
    static readonly Color[] frost = [Color.Hex(0xbdefff), Color.White];
    static readonly Color[] smoke = [Color.Hex(0xb9aed0), Color.Hex(0x8b7dab)];
    static readonly Color[] gloom = [Color.Hex(0x5a3aa0), Color.Hex(0x2a1740)];
    static readonly Color[] stone = [Color.Hex(0xdcc4a4), Color.Hex(0x9c7f66)];

    /// <summary>
    /// The order is used twice: Rainbow draws its widest ring in the first colour, and Drain takes
    /// only the first four, red to blue.
    /// </summary>
    static readonly Color[] spectrum =
        Array.ConvertAll([red, yellow, green, blue, violet, pink], BubbleVisuals.TintOf);

    static VectorSprite Particle(string name) => Assets.Sprite($"effects/{name}");

    static Node Shape(string art, float width, Color color) => Widgets.Art($"effects/{art}", width).Colored(color);

    /// <summary>Makes a shape light up what is under it instead of covering it.</summary>
    static Node Glowing(this Node shape)
    {
        // Changes the node in place and needs a Picture on it, which Shape provides.
        shape.Get<Picture>().Blend = Blend.Additive;
        return shape;
    }

    /// <summary>A picture that bursts open to its full width and fades.</summary>
    static Node Swell(string art, float width, float seconds, Color color) => Shape(art, width, color).As(out var shape)
        .With(new ClipPlayer(new Clip()
            .Scale(shape, (0, 0.2f), (seconds, 1, Ease.OutCubic))
            .Rotation(shape, (0, 0), (seconds, -20, Ease.Linear))
            .Opacity(shape, (seconds * 0.45f, 1), (seconds, 0))));

    static ParticleEmitter Flash(float width, Color color, float delay = 0) => new(Particle("glow"))
    {
        Burst = 1,
        Delay = delay,
        Life = 0.2f,
        Size = width,
        EndScale = 1.3f,
        FadeOut = 0.8f,
        Colors = [color],
    };

    /// <summary>
    /// The end scale multiplies the width, so a ring of 84 with 2 spreads to 168, while 170 with
    /// 0.5 closes in to 85.
    /// </summary>
    static ParticleEmitter Ring(float width, float endScale, Color color) => new(Particle("ring"))
    {
        Burst = 1,
        Life = 0.3f,
        Size = width,
        EndScale = endScale,
        FadeOut = 0.7f,
        Colors = [color],
    };

    static ParticleEmitter Sparks(int count, float speed, Color color) => Sparks(count, speed, [color]);

    /// <summary>Twinkles that shoot out and hang in the air.</summary>
    static ParticleEmitter Sparks(int count, float speed, Color[] colors, float delay = 0) => new(Particle("spark"))
    {
        Burst = count,
        Delay = delay,
        Life = (0.35f, 0.6f),
        Radius = 24,
        Speed = (speed / 2, speed),
        Drag = 5,
        Size = (30, 52),
        EndScale = 0.2f,
        Colors = colors,
    };

    /// <summary>Pieces that are thrown out and tumble down.</summary>
    static ParticleEmitter Debris(string art, int count, float speed, float width, params Color[] colors) =>
        new(Particle(art))
        {
            Burst = count,
            Life = (0.45f, 0.75f),
            Radius = 24,
            Direction = (-40, 220),
            Speed = (speed / 2, speed),
            Drag = 2,
            Gravity = gravity * 0.6f,
            Size = (width * 0.8f, width * 1.4f),
            EndScale = 0.55f,
            Spin = (-400, 400),
            Colors = colors,
        };

    /// <summary>
    /// The pull is slightly upward, so puffs drift up as they slow. A width of 70 gives puffs of 49
    /// to 70 that swell to 1.4 times that while they fade.
    /// </summary>
    static ParticleEmitter Puffs(int count, float speed, float width, params Color[] colors) => new(Particle("puff"))
    {
        Burst = count,
        Life = (0.5f, 0.85f),
        Speed = (speed / 3, speed),
        Drag = 4,
        Gravity = new(0, 90),
        Size = (width * 0.7f, width),
        EndScale = 1.4f,
        Spin = (-60, 60),
        FadeOut = 0.6f,
        Colors = colors,
    };
}
