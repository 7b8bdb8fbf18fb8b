/*
 * Turns an EffectId into a ready node: Make picks the builder, attaches the sound and, for effects
 * that end by themselves, the lifetime, then names the result. The builders only shape the look
 * and know nothing of sound or lifetime. Tint recolours a finished pop or fall afterwards, by way
 * of a child with an agreed name. SpikeSwitch, ColorChange and Freeze bypass Make; they are scaled
 * for the world and carry neither sound nor lifetime, so their owner has to see to their removal.
 */
namespace Brindlepop.Game.Scenes;

/// <summary>The level's pops, bursts and blasts. Each holds a sound for its owner to play.</summary>
public static partial class EffectTemplates
{
    /// <summary>The child of a plus or minus effect that flies to the ball count.</summary>
    public const string FlyingLabel = "Label";

    /// <summary>
    /// Pop and Fall give this name to the child that Tint looks for, and whatever lies outside that
    /// child keeps its colour.
    /// </summary>
    const string TintedPart = "Tinted";

    /// <summary>
    /// A draft of an effect, in canvas units. All but the pop and the holo lights remove themselves. Its name is its
    /// id in lower case, which is where a holo light finds its colour word.
    /// </summary>
    public static Node Make(EffectId id) => (id switch
    {
        EffectId.Pop => Pop().Sounding("bubble_pop"),
        EffectId.Fall => Fall().Sounding("bubble_fall").Lasting(1),
        EffectId.Ice => Shatter("shard", frost).Sounding("ice_crack").Lasting(1.5f),
        EffectId.Gift => Gift().Sounding("gift_open").Lasting(2),
        EffectId.Chain => Links(3).Sounding("chain_break").Lasting(1.5f),
        EffectId.Lock => Links(4).With(Sparks(10, 620, gold)).Sounding("chain_break").Lasting(1.5f),
        EffectId.Cloud => new Node().With(Puffs(9, 380, 70, Color.White)).Sounding("cloud_puff").Lasting(1.5f),
        EffectId.Smoke => new Node().With(Puffs(14, 620, 100, smoke)).Sounding("cloud_puff").Lasting(1.5f),
        EffectId.Rock => Rubble().Sounding("Obstaclecrack").Lasting(1.5f),
        EffectId.Harmless => Shatter("ring", frost).Sounding("bubble_pop").Lasting(1),
        EffectId.Plus => BallChange("+2", BallColor.green).Sounding("ball_plus").Lasting(3),
        EffectId.Minus => BallChange("-2", BallColor.red, Thief()).Sounding("ball_minus").Lasting(3),
        >= EffectId.HoloBlue and <= EffectId.HoloYellow =>
            HoloLight(BallColor.blue + (id - EffectId.HoloBlue)).Sounding("bubble_pop"),
        EffectId.Drain => Drain().Sounding("cloud_puff").Lasting(2),
        EffectId.DeathPop => new Node().With(Puffs(10, 420, 80, gloom)).Sounding("death").Lasting(3),
        EffectId.Death => Death().Sounding("death").Lasting(3),
        EffectId.BandCell => BandCell().Sounding("blast").Lasting(0.6f),
        EffectId.Fire => Fire().Sounding("blast").Lasting(1.5f),
        EffectId.ShotSun => Sun(380).Sounding("blast").Lasting(1.5f),
        EffectId.BoardSun => Sun(330).Sounding("blast").Lasting(1.5f),
        EffectId.ColumnRocket => ColumnRocket().Sounding("firework_launch").Lasting(1.5f),
        EffectId.RowRocket => RowRockets().Sounding("firework_launch").Lasting(1),
        EffectId.Rainbow => Rainbow().Sounding("rainbow").Lasting(2.5f),
        EffectId.DragonFlash => DragonFlash().Sounding("blast").Lasting(1.5f),
        EffectId.DragonFire => DragonFire().Sounding("dragon_roar").Lasting(4),
        EffectId.DragonFlight => DragonFlight().Sounding("dragon_roar").Lasting(4),
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, "There is no such effect."),
    }).Named(id.ToString().ToLowerInvariant());

    /// <summary>Gives a pop or a fall the colour of its bubble. Other effects keep their own colours.</summary>
    public static void Tint(Node effect, BallColor color)
    {
        // An effect without the tinted child yields an empty list and is left as it is. The
        // emitters under that child are built white, so the bubble's colour is the only one they
        // get.
        foreach (var emitter in effect.FindChild(TintedPart)?.AllInBranch<ParticleEmitter>() ?? [])
            emitter.Color = BubbleVisuals.TintOf(color);
    }

    /// <summary>The glint of a switching spike, in world units.</summary>
    public static Node SpikeSwitch() => InWorld("SpikeSwitch", Ring(70, 2, Color.White), Sparks(8, 420, gold));

    /// <summary>The shimmer of a morph bubble that takes a new colour, in world units.</summary>
    public static Node ColorChange() => InWorld("ColorChange", Flash(150, Color.White), Sparks(9, 400, spectrum));

    /// <summary>The frost on a dangerous bubble that a boost makes harmless, in world units.</summary>
    public static Node Freeze() =>
        InWorld("Freeze", Flash(190, frost[0]), Ring(170, 0.5f, Color.White), Debris("shard", 8, 360, 20, frost));

    /// <summary>
    /// The scale is on an inner node, which leaves the outer one free for its owner to place and
    /// scale without losing the step from canvas to world units.
    /// </summary>
    static Node InWorld(string name, params ReadOnlySpan<Component> emitters) =>
        new Node(name).Add(new Node().Scaled(Camera.ArtScale).With(emitters));

    static Node Pop() => new Node()
        .Add(new Node(TintedPart).With(
            Flash(170, Color.White), Ring(84, 2, Color.White), Debris("droplet", 9, 540, 26, Color.White)))
        .Add(new Node().With(Flash(120, Color.White), Sparks(5, 560, Color.White)));

    /// <summary>
    /// Droplets leave within 40 degrees of straight up and then drop under full gravity; the
    /// fastest, at 760, would climb about 170 units. The flash and the stars are on the root,
    /// outside the tinted child, so they stay white and gold.
    /// </summary>
    static Node Fall() => new Node()
        .Add(new Node(TintedPart).With(Ring(70, 1.8f, Color.White), new ParticleEmitter(Particle("droplet"))
        {
            Burst = 8,
            Direction = (50, 130),
            Speed = (380, 760),
            Gravity = gravity,
            Size = (18, 32),
            EndScale = 0.5f,
        }))
        .With(Flash(120, Color.White), Debris("star", 3, 520, 32, gold));

    /// <summary>
    /// The first colour also lights the flash, so the palette must not be empty.
    /// </summary>
    static Node Shatter(string art, Color[] colors) =>
        new Node().With(Flash(150, colors[0]), Debris(art, 10, 520, 26, colors), Sparks(5, 420, Color.White));

    static Node Rubble() => new Node().With(Puffs(7, 320, 60, stone[0]), Debris("shard", 10, 560, 30, stone));

    static Node Links(int count) =>
        new Node().With(Flash(130, Color.White), Debris("link", count, 520, 46, Color.White), Sparks(5, 460, gold));

    /// <summary>
    /// The gift opens in two beats. Rays and confetti come at once, and the second flash starts at
    /// 0.42 seconds, just after the rays begin to fade at 0.36; its sparks follow while it is still
    /// lit.
    /// </summary>
    static Node Gift() => new Node()
        .Add(Swell("rays", 300, 0.8f, gold[0]))
        .With(Debris("confetti", 22, 720, 24, spectrum))
        .Add(new Node().With(Flash(220, Color.White, delay: 0.42f), Sparks(8, 480, gold, delay: 0.45f)));

    /// <summary>
    /// The extra nodes are added before the label, so the text is drawn over them. The label gets
    /// no motion here; it has a known name so that its owner can find it and send it off.
    /// </summary>
    static Node BallChange(string text, BallColor color, params Node[] behind)
    {
        var tint = BubbleVisuals.TintOf(color);
        var label = new Label(text, 64) { FootColor = tint, OutlineColor = Palette.Plum, OutlineWidth = 14 };
        return new Node()
            .With(Flash(200, tint), Ring(80, 2.4f, tint), Debris("star", 8, 520, 28, tint, Color.White))
            .Add(behind)
            .Add(new Node(FlyingLabel).Sized(140, 90).With(label));
    }

    /// <summary>The Black Cat jumps out of his bubble, has his laugh and is gone.</summary>
    static Node Thief()
    {
        var cat = new Node().With(new RigView(Rig.Load("black-cat")) { StartAnimation = "laugh", StartLoops = true });
        // The cat grows from nothing at 0.2 seconds, overshoots and settles at 0.7 by 0.5. The
        // repeated 0.7 at 1.3 holds him there for the laugh, and by 1.55 he has shrunk away, well
        // inside the 3 seconds of the effect.
        return cat.At(0, -20).With(new ClipPlayer(new Clip()
            .Scale(cat, (0.2f, 0), (0.5f, 0.7f, Ease.OutBack), (1.3f, 0.7f), (1.55f, 0, Ease.InBack))));
    }

    /// <summary>The light swells, is carried to its gauge within a second, and bursts there.</summary>
    static Node HoloLight(BallColor color)
    {
        // Whoever carries the light has to bring it to the gauge in this same time, since the
        // sparks and the final shrinking are keyed to it.
        const float arrival = 1;
        var tint = BubbleVisuals.TintOf(color);
        var rays = Shape("rays", 220, Color.White);
        var emblem = new Node().Scaled(1.6f).With(new Picture(Assets.Sprite($"bubbles/emblem-{color}")));
        var light = new Node().Add(Shape("glow", 260, tint), rays, Shape("dot", 96, Color.White), emblem);
        var clip = new Clip()
            .Scale(light, (0, 0.3f), (0.25f, 1, Ease.OutBack), (arrival, 0.8f), (arrival + 0.3f, 0, Ease.InBack))
            .Rotation(rays, (0, 0), (arrival + 0.3f, -200, Ease.Linear));
        // Only the inner light is scaled. The emitters sit on the outer node, so the burst of
        // sparks keeps its size while the light shrinks to nothing over the last 0.3 seconds.
        return new Node().Add(light).With(
            new ClipPlayer(clip), Debris("droplet", 8, 520, 22, tint), Sparks(14, 760, [tint, Color.White], arrival));
    }

    static Node Drain()
    {
        var whirl = Shape("rays", 420, gloom[0]);
        var clip = new Clip()
            .Scale(whirl, (0, 0.2f), (0.25f, 1, Ease.OutCubic), (1.2f, 0, Ease.InQuad))
            .Rotation(whirl, (0, 0), (1.2f, -300, Ease.InQuad));
        // The negative speed draws the stars inward: born up to 210 units out, they cover 200 in
        // their half second and die near the middle. The last are born at 0.7 seconds and gone at
        // 1.2, just as the whirl closes.
        return new Node().Add(Swell("glow", 420, 1.2f, gloom[1]), whirl, new Node().With(
            new ClipPlayer(clip),
            new ParticleEmitter(Particle("star"))
            {
                Rate = 45,
                Duration = 0.7f,
                Life = 0.5f,
                Radius = 210,
                Speed = -400,
                Size = 38,
                EndScale = 0.2f,
                Spin = 200,
                FadeIn = 0.3f,
                FadeOut = 0.1f,
                Colors = spectrum[..4],
            }));
    }

    static Node Death()
    {
        var skull = Shape("skull", 300, Color.White);
        // The skull springs up by 0.45 seconds, shakes its head until 1.4, then from 1.5 to 2
        // swells from 300 to 450 wide while it fades. The glow behind it also lasts 2 seconds, so
        // both end together.
        var clip = new Clip()
            .Scale(skull, (0, 0.2f), (0.45f, 1, Ease.OutBack), (1.5f, 1), (2, 1.5f))
            .Rotation(skull, (0.45f, 0), (0.65f, 10), (0.9f, -10), (1.15f, 8), (1.4f, 0))
            .Opacity(skull, (1.5f, 1), (2, 0));
        // The skull is added last to be drawn over the glow, the shockwave and the puffs.
        return new Node().With(new ClipPlayer(clip)).Add(
            Swell("glow", 1100, 2, gloom[1]),
            Swell("shockwave", 900, 0.7f, BubbleVisuals.TintOf(BallColor.red)),
            new Node().With(Puffs(16, 900, 130, gloom)),
            skull);
    }

    static Node Sounding(this Node effect, string sound) => effect.With(new Speaker(Assets.Sound($"effects/{sound}")));

    /// <summary>
    /// The time must cover the longest delay, emission and particle life in the effect, or its end
    /// is cut off. A band cell's particles live up to 0.6 seconds, which is exactly what it is
    /// given.
    /// </summary>
    static Node Lasting(this Node effect, float seconds) => effect.With(new DeadTime { deadTime = seconds });
}
