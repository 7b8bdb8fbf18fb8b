/*
 * Builds the level's larger blasts: band cells, fire, suns, rockets, the rainbow and the dragon.
 * Each method returns a bare node tree, to which Make adds the sound, the lifetime and the name.
 * Nothing here reacts to the board; the timing lies in clip keys and emitter delays counted from
 * the start of the effect, so times that belong together have to be changed together.
 */
namespace Brindlepop.Game.Scenes;

public static partial class EffectTemplates
{
    /// <summary>How long after the dragon's effects begin its fire takes the board.</summary>
    const float DragonStrike = 2;

    /// <summary>Shown on every cell of a band at once, so it is a single node with few particles.</summary>
    static Node BandCell() => new Node().With(
        new ParticleEmitter(Particle("burst"))
        {
            Burst = 1,
            Life = (0.15f, 0.5f),
            Radius = 26,
            Size = (36, 100),
            EndScale = 2,
            Spin = (-120, 120),
        },
        Sparks(3, 420, gold));

    /// <summary>
    /// The swells hang under the node with SpacedOut and the thrown pieces under a sibling, so the
    /// spacing concerns the glare alone. The fireballs have an upward pull, unlike debris.
    /// </summary>
    static Node Fire() => new Node().Add(
        new Node().With(new SpacedOut(spacing: 240, seconds: 0.5f)).Add(
            Swell("glow", 560, 0.5f, embers[2]).Glowing(),
            Swell("shockwave", 440, 0.45f, gold[0]),
            Swell("burst", 340, 0.45f, Color.White)),
        new Node().With(
            new ParticleEmitter(Particle("fireball"))
            {
                Burst = 7,
                Life = (0.45f, 0.75f),
                Radius = 30,
                Speed = (350, 750),
                Drag = 5,
                Gravity = new(0, 380),
                Size = (50, 80),
                EndScale = 0.3f,
            },
            Sparks(8, 1000, embers)));

    /// <summary>
    /// The light scales with the width, so 380 gives a glow of 456 and a shockwave of 304. The nine
    /// stars keep their speed and size at any width.
    /// </summary>
    static Node Sun(float width) => new Node().Add(
        Swell("glow", width * 1.2f, 0.6f, embers[1]).Glowing(),
        Swell("rays", width * 1.3f, 0.6f, embers[0]),
        Swell("shockwave", width * 0.8f, 0.4f, Color.White),
        new Node().With(Flash(width * 0.7f, Color.White), Debris("star", 9, 700, 34, gold)));

    static Node ColumnRocket()
    {
        // The flash and sparks wait at the top of the path with a delay of the same 0.35 seconds,
        // so they go off as the rocket arrives.
        const float reach = 460, seconds = 0.35f;
        var tint = BubbleVisuals.TintOf(BallColor.green);
        return new Node().Add(
            Rocket(reach, seconds, tint, tail: new(reach, 120)),
            new Node().At(0, reach).With(Flash(260, Color.White, seconds), Sparks(16, 800, [tint, .. gold], seconds)));
    }

    static Node RowRockets()
    {
        // The tails are short, since a combination sends dozens of these through its band.
        const float reach = 1150, seconds = 0.6f;
        var (tint, tail) = (BubbleVisuals.TintOf(BallColor.blue), new Vector2(300, 70));
        return new Node().Add(
            Rocket(reach, seconds, tint, tail).Turned(90),
            Rocket(reach, seconds, tint, tail).Turned(-90));
    }

    /// <summary>A rocket that flies up from the node, drawing a streak of light behind it.</summary>
    static Node Rocket(float reach, float seconds, Color tint, Vector2 tail)
    {
        // Under the canvas, or the streaks of a whole band would hide each other's rockets.
        var streak = new Node { Size = tail }.DrawnAt(DrawOrders.Effects - 1).Turned(90).Pivoted(Anchors.Left).Add(
            new Node().Filling().With(new Picture(Particle("streak")) { Color = tint }),
            new Node().Sized(0, tail.Y / 3).FullWidth().At(Anchors.Center, 0, 0).With(new Picture(Particle("streak"))));
        var exhaust = new ParticleEmitter(Particle("spark"))
        {
            Rate = 50,
            Life = 0.22f,
            Radius = 50,
            Direction = (255, 285),
            Speed = (500, 900),
            Size = (26, 46),
            EndScale = 0.3f,
            Colors = gold,
        };
        // The time the rocket needs to fly one tail length. A row rocket takes 0.6 * 300 / 1150,
        // about 0.16 seconds; a column rocket's tail is as long as its reach, so its streak grows
        // during the whole flight.
        var grown = seconds * tail.X / reach;
        var rocket = new Node().With(exhaust, new Picture(Particle("rocket")));
        // The streak is pivoted at its tail end and first stretches to 1.1 times its length, which
        // carries it a little past the rocket's centre and leaves no gap. Then it slides after the
        // rocket and stops one tail length short of the reach. Its fade runs from 0.2 to 0.6
        // seconds whatever the flight time, so a slower rocket would outlive its streak.
        return new Node().Add(streak, rocket).With(new ClipPlayer(new Clip()
            .Y(rocket, (0, 0), (seconds, reach, Ease.Linear))
            .Opacity(rocket, (seconds - 0.03f, 1), (seconds + 0.03f, 0))
            .ScaleX(streak, (0, 0.05f), (grown, 1.1f, Ease.Linear))
            .Y(streak, (grown, 0), (seconds + 0.01f, reach - tail.X, Ease.Linear))
            .Opacity(streak, (0.2f, 1), (0.6f, 0))));
    }

    /// <summary>
    /// Each ring is 0.88 times as wide as the one before, from 520 for the first colour down to
    /// about 274 for the sixth, so the order of spectrum sets the order of the bands.
    /// </summary>
    static Node Rainbow() => new Node()
        .Add(Swell("rays", 620, 0.9f, Color.White))
        .Add(spectrum.Select((color, band) => Swell("ring", 520 * MathF.Pow(0.88f, band), 0.8f, color)))
        .Add(new Node().With(Flash(260, Color.White), Debris("star", 20, 950, 38, spectrum)));

    static Node DragonFlash() => Sun(460).Add(new Node().With(Puffs(8, 520, 70, embers)));

    /// <summary>The sky glows from the roar on, and embers rise from the burning board.</summary>
    static Node DragonFire()
    {
        var glow = Shape("glow", 3000, embers[2]).Glowing();
        // The glow is faint at 1.3 seconds, strongest at the strike and gone at 3.2. That last key
        // does not move with DragonStrike, which must therefore stay below it for the keys to
        // remain in order.
        var clip = new Clip().Opacity(glow, (0, 0), (DragonStrike - 0.7f, 0.2f), (DragonStrike, 0.7f), (3.2f, 0));
        var burning = new Node("Embers").At(0, 150);
        // Fireballs start half a second before the strike and stop at 2.4 seconds. The last sparks
        // are born at 2.6 and live up to 1.2 more, which ends just inside the 4 seconds that Make
        // allows.
        return new Node().With(new ClipPlayer(clip), new DragonScript { effect = burning }).Add(glow, burning.With(
            new ParticleEmitter(Particle("fireball"))
            {
                Delay = DragonStrike - 0.5f,
                Rate = 50,
                Duration = 0.9f,
                Area = new(1000, 560),
                Life = (0.4f, 0.7f),
                Direction = 90,
                Speed = (120, 300),
                Size = (60, 130),
                EndScale = 0.4f,
                FadeIn = 0.25f,
            },
            new ParticleEmitter(Particle("spark"))
            {
                Rate = 36,
                Duration = 2.6f,
                Area = new(1080, 1200),
                Life = (0.6f, 1.2f),
                Direction = (60, 100),
                Speed = (150, 420),
                Size = (18, 40),
                FadeIn = 0.2f,
                Colors = embers,
            }));
    }

    static Node DragonFlight() => new Node().DrawnAt(DrawOrders.Dragon)
        .With(new RigView(Rig.Load("dragon")) { StartAnimation = "flight", UnitScale = Camera.ArtScale });
}
