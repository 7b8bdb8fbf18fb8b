using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

// The objects that a level makes as it goes.
public static partial class GameScene
{
    /// <summary>The balls that a plus bubble gives and a minus bubble takes.</summary>
    const int BallsPerPlus = 2;

    /// <summary>Takes in the widest look of any kind, which is open smoke.</summary>
    const float BubbleCullRadius = 1.6f;

    // The most that the largest blasts and turns of the shipped levels show at once, with some room to spare: pops and
    // scores of one blast, babies set free by one shot with a praise each, and the changes of two turns in a second.
    const int PooledPops = 64, PooledScores = 96, PooledBabies = 8, PooledMorphs = 80, PooledSpikes = 32;
    const int PooledFreezes = 16;

    /// <summary>A dot of an aiming line.</summary>
    public static Template AimDot { get; } = new(() =>
    {
        var face = new Picture(Assets.Sprite("hud/aim-dot")) { UnitScale = Camera.ArtScale };
        var rim = new Picture(Assets.Sprite("hud/aim-dot-outline")) { UnitScale = Camera.ArtScale };
        return new Node("Dot").With(rim, face, new LinePoint(face));
    });

    /// <summary>Makes the bubble and the look of each kind known.</summary>
    public static void RegisterTemplates()
    {
        Assets.Register(LevelObjects.BubbleTemplate, new Template(() =>
            new Node("ball").OnLayer(PhysicsLayers.Ball).CulledBeyond(BubbleCullRadius)
                .With(new CircleCollider(ball.Radius), new ball(), new bouncer())));
        foreach (var kind in Enum.GetValues<BallColor>().Skip(1))
            Assets.Register(LevelObjects.VisualOf(kind), new Template(() => Visual(kind)));
    }

    static Node Visual(BallColor kind) => BubbleVisuals.Make(kind).With(kind switch
    {
        >= BallColor.blue_target and <= BallColor.pink_target =>
            [new targetanimation { ID = dataBall.ColorOf(kind)!.Value }],
        >= BallColor.dark_cloud_on and <= BallColor.dark_cloud_big_off =>
        [
            new darkcloud
            {
                Bigcloud = kind >= BallColor.dark_cloud_big_on,
                stateOn = kind is BallColor.dark_cloud_on or BallColor.dark_cloud_big_on,
            },
        ],
        BallColor.canon_on or BallColor.canon_off => [new canon_ani { canon_fire = kind == BallColor.canon_on }],
        >= BallColor.blue_mask_off and <= BallColor.pink_mask_on =>
            [new ballmask { stateOn = (kind - BallColor.blue_mask_off) % 2 == 0 }],
        _ => (Component[])[],
    });

    static LevelTemplates Templates() => new()
    {
        Explode_pref = Enum.GetValues<EffectId>().ToDictionary(id => id, id => new Template(() => Effect(id))),
        popupScore_plus = new(() => FloatingText(GoldText("0", 76, 320, lines: 1), rise: 70)),
        popScore_prefab = new(() => FloatingText(Number("0", 36, 120), rise: 40)),
        Baby_prefab = new(RescuedBaby),
        popBaby_prefab = new(Praise),
        fish_prefab = new(() => OverBoard(EffectTemplates.SpikeSwitch())),
        RandomEffect_prefab = new(() => OverBoard(EffectTemplates.ColorChange())),
        FrezenEffect_prefab = new(() => OverBoard(EffectTemplates.Freeze())),
    };

    /// <summary>
    /// Copies made before play for what a blast shows many of at once, so that the biggest blasts take them all from
    /// the pool.
    /// </summary>
    static ObjectPool.StartupPool[] StartupPools(LevelTemplates templates) =>
    [
        new(PooledPops, templates.Explode_prefab),
        new(PooledScores, templates.popScore_prefab),
        new(PooledBabies, templates.Baby_prefab),
        new(PooledBabies, templates.popBaby_prefab),
        new(PooledSpikes, templates.fish_prefab),
        new(PooledMorphs, templates.RandomEffect_prefab),
        new(PooledFreezes, templates.FrezenEffect_prefab),
    ];

    /// <summary>Sparks that stand in the world, over the bubbles and the characters.</summary>
    static Node OverBoard(Node effect) => effect.With(new ParticleSorting { sortingOrder = DrawOrders.Effects });

    static Node Effect(EffectId id)
    {
        var effect = EffectTemplates.Make(id);
        effect.FindChild(EffectTemplates.FlyingLabel)?
            .Attach(new SmootPlusLimit { limitmovePlus = id == EffectId.Plus ? BallsPerPlus : -BallsPerPlus });
        return id is >= EffectId.HoloBlue and <= EffectId.HoloYellow
            ? effect.DrawnAt(DrawOrders.OverHud).With(new holoeffect())
            : effect;
    }

    /// <summary>A text that springs up, drifts and has faded by the time that it is removed.</summary>
    static Node FloatingText(Node text, float rise) => new Node("FloatingText").Add(text).With(new ClipPlayer(new Clip()
        .Scale(text, (0, 0.3f), (0.2f, 1, Ease.OutBack))
        .Y(text, (0, 0), (1, rise, Ease.OutQuad))
        .Opacity(text, (0.65f, 1), (1, 0))));

    /// <summary>It shows above the banners, since the last baby's praise comes with the banner of the win.</summary>
    static Node Praise() => new Node("Praise").Add(FloatingText(
        Layers(
            Art("ui/glow", 1000, 340).Colored(Palette.Plum),
            GoldText("", 124, 900, lines: 1)
                .With(new Perfect("Great!", "Super!", "Awesome!", "Well done!", "Perfect!"))),
        rise: 60).At(0, 480));

    /// <summary>Its two parts leave it as they start: the icon for the counter and the baby for its place.</summary>
    static Node RescuedBaby() => new Node("RescuedBaby").With(new DeadTime { deadTime = 1 }).Add(
        Icon("characters/mouse-head", 80).DrawnAt(DrawOrders.OverHud).With(new SmoothMove()),
        new Node("Mouse").At(0, -44).Scaled(0.86f)
            .With(new RigView(Rig.Load("mouse")), new SmoothMove_target(), new SoundParticle()));
}
