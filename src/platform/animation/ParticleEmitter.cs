namespace Brindlepop.Platform;

/// <summary>A number that each particle draws for itself. Written as a single number or as (min, max).</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);
}

/// <summary>
/// A burst or a stream of particles, in the units of its node. Each particle is a function of its number and its age,
/// so an emitter keeps no state but its time and costs nothing until it is drawn.
/// </summary>
public sealed class ParticleEmitter(Sprite sprite) : Graphic
{
    const float NotPlaying = -1;

    // Not from Rand: a new sparkle must not change what the game deals.
    static uint lastSeed;

    uint seed;
    float time = NotPlaying, stoppedAt;

    /// <summary>Particles thrown at once when the emitter plays.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second, from the start until <see cref="Duration"/> or <see cref="Stop"/>.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; } = float.PositiveInfinity;
    public float Delay { get; init; }
    public bool PlaysWhenShown { get; init; } = true;

    /// <summary>The size of the box, around the node, in which particles are born.</summary>
    public Vector2 Area { get; init; }

    /// <summary>How far along its direction a particle is born.</summary>
    public Spread Radius { get; init; }

    public Spread Life { get; init; } = 0.6f;
    public Spread Direction { get; init; } = (0, 360);
    public Spread Speed { get; init; }

    /// <summary>How quickly the speed dies away, per second.</summary>
    public float Drag { get; init; }

    public Vector2 Gravity { get; init; }

    /// <summary>A particle's width at birth.</summary>
    public Spread Size { get; init; } = 32;

    /// <summary>Its size at death, as a share of that at birth.</summary>
    public float EndScale { get; init; } = 1;

    /// <summary>Degrees a second; a spinning particle also starts at an angle of its own.</summary>
    public Spread Spin { get; init; }

    /// <summary>The shares of its life over which a particle appears and disappears.</summary>
    public float FadeIn { get; init; }

    public float FadeOut { get; init; } = 0.4f;

    /// <summary>Each particle takes one of these, under the emitter's own <see cref="Graphic.Color"/>.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    public void Play() => (time, stoppedAt, seed) = (0, Duration, ++lastSeed);

    /// <summary>Ends the stream; the particles in the air live on.</summary>
    public void Stop() => stoppedAt = MathF.Min(stoppedAt, time - Delay);

    internal static void Reset() => lastSeed = 0;

    protected override void OnEnable()
    {
        time = NotPlaying;
        if (PlaysWhenShown)
            Play();
    }

    protected override void OnAnimate()
    {
        if (time >= 0)
            time += Time.Delta;
    }

    protected override void Draw(DrawList list)
    {
        var now = time - Delay;
        if (time < 0 || now < 0)
            return;

        // The burst's particles are numbered from -1 down, and the stream's from 0 up.
        for (var i = 0; i < Burst && now < Life.Max; i++)
            DrawParticle(list, -1 - i, now);
        if (Rate <= 0)
            return;

        for (var i = (int)MathF.Max(0, (now - Life.Max) * Rate); i <= MathF.Min(now, stoppedAt) * Rate; i++)
            DrawParticle(list, i, now - i / Rate);
    }

    void DrawParticle(DrawList list, int number, float age)
    {
        var dice = Dice.For(seed, number);
        var life = age / dice.Roll(Life);
        if (life is < 0 or >= 1)
            return;

        var direction = dice.Roll(Direction);
        var travelled = dice.Roll(Radius) + dice.Roll(Speed) * (Drag > 0 ? (1 - MathF.Exp(-Drag * age)) / Drag : age);
        var position = Area * new Vector2(dice.Roll((-0.5f, 0.5f)), dice.Roll((-0.5f, 0.5f)))
            + Vector2.UnitX.Turned(direction) * travelled + Gravity * age * age / 2;
        var angle = Spin == default ? 0 : dice.Roll((0, 360)) + dice.Roll(Spin) * age;
        var scale = dice.Roll(Size) * float.Lerp(1, EndScale, life) / sprite.Size.X;
        var opacity = MathF.Min(FadeIn > 0 ? life / FadeIn : 1, FadeOut > 0 ? (1 - life) / FadeOut : 1);

        var placement = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(angle));
        placement.Translation = position;
        var tint = Colors[(int)dice.Roll((0, Colors.Length)) % Colors.Length];
        list.Add(sprite, placement, (Color * tint).Faded(opacity));
    }

    /// <summary>A tiny repeatable generator: the same state rolls the same numbers on every frame.</summary>
    struct Dice(uint state)
    {
        // Large odd numbers, which make neighbouring states roll nothing alike.
        const uint SeedStride = 0x9E3779B9, ParticleStride = 0x85EBCA6B, RollStride = 0x6D2B79F5, Mixer = 0x45D9F3B;

        /// <summary>As many bits as a float holds exactly.</summary>
        const int FractionBits = 24;

        public static Dice For(uint seed, int particle) => new(seed * SeedStride + (uint)particle * ParticleStride);

        public float Roll(Spread spread)
        {
            state += RollStride;
            var bits = Folded(Folded(Folded(state) * Mixer) * Mixer);
            var fraction = (bits >> (32 - FractionBits)) / (float)(1 << FractionBits);
            return float.Lerp(spread.Min, spread.Max, fraction);
        }

        static uint Folded(uint bits) => bits ^ (bits >> 16);
    }
}
