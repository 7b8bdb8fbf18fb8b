namespace Brindlepop.Game.Scenes;

/// <summary>The look of every bubble kind, in world units and without any of its rules.</summary>
public static class BubbleVisuals
{
    const int VariantsPerLink = 3;
    const float DegreesPerVariant = 60;

    static readonly Color[] tints =
    [
        Color.Hex(0x4aa3ff), Color.Hex(0x52dc48), Color.Hex(0xff5a48),
        Color.Hex(0xffd83a), Color.Hex(0xc264ff), Color.Hex(0xff8ccd),
    ];

    // Whole boards of these are made at once, so their paths are not put together each time.
    static readonly string[] plainArt =
        [.. Enumerable.Range(0, tints.Length).Select(index => $"bubbles/{Plain(index)}")];

    /// <summary>The bright shade of a plain colour, for its glows and droplets; white for any other kind.</summary>
    public static Color TintOf(BallColor color) =>
        color is >= BallColor.blue and <= BallColor.pink ? tints[color - BallColor.blue] : Color.White;

    /// <summary>
    /// A draft of the kind's look. A rig, where there is one, is on the returned node itself. Chains and locks lie
    /// level, and expect to be turned by 60 degrees for each step of their variant.
    /// </summary>
    public static Node Make(BallColor kind) => (kind switch
    {
        >= BallColor.blue and <= BallColor.pink => new Node().With(Art(plainArt[kind - BallColor.blue])),
        >= BallColor.blue_target and <= BallColor.pink_target => Baby(Plain(kind - BallColor.blue_target)),
        BallColor.item_fire => Layers("item-fire"),
        BallColor.item_sun => Layers("item-sun"),
        BallColor.item_tree => Layers("item-tree"),
        BallColor.item_water => Layers("item-water"),
        BallColor.iron => Layers("iron"),
        BallColor.ice => Layers("ice"),
        BallColor.mal => Restless(Layers("spike"), 3.4f),
        >= BallColor.reaction_0 and <= BallColor.reaction_2 => Layers($"bumper-{kind - BallColor.reaction_0}"),
        >= BallColor.blue_rand and <= BallColor.pink_rand => Morph(Plain(kind - BallColor.blue_rand)),
        >= BallColor.blue_chain_0 and <= BallColor.pink_lock_2 => ChainOrLock(kind - BallColor.blue_chain_0),
        >= BallColor.blue_sub and <= BallColor.pink_sub =>
            Badged(Plain(kind - BallColor.blue_sub), "minus", 19, 0.36f),
        >= BallColor.blue_plus and <= BallColor.pink_plus =>
            Badged(Plain(kind - BallColor.blue_plus), "plus", 25, 0.5f),
        BallColor.die => Layers("death"),
        BallColor.bubble => Layers("clear"),
        BallColor.rainbow => new Node().Add(Layers("rainbow-swirl").Spinning(3), Layers("rainbow-glass")),
        BallColor.dragon => Layers("dragon"),
        BallColor.cloud => Layers("cloud"),
        >= BallColor.holo_blue and <= BallColor.holo_yellow => Holo(Plain(kind - BallColor.holo_blue)),
        BallColor.holo_clean => new Node().Add(Layers("drain").Spinning(4), Layers("drain-arrow")),
        BallColor.gift => Layers("gift"),
        BallColor.dark_cloud_on => Smoke("small", darkcloud.Idle_on),
        BallColor.dark_cloud_off => Smoke("small", darkcloud.Idle_off),
        BallColor.dark_cloud_big_on => Smoke("big", darkcloud.Idle_on_big),
        BallColor.dark_cloud_big_off => Smoke("big", darkcloud.Idle_off),
        BallColor.canon_on => new Node().With(Looping("ghost", "idle", "restless")),
        BallColor.canon_off => new Node().With(Looping("ghost", "idle")),
        BallColor.ball_mal_on => Restless(Layers("switch-spike-on"), 2.6f),
        BallColor.ball_mal_off => new Node().Add(Layers("switch-spike-off").Pulsing(0.05f, 2.4f)),
        >= BallColor.blue_mask_off and <= BallColor.pink_mask_on => Mask(kind - BallColor.blue_mask_off),
        BallColor.dust => Layers("rock"),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No bubble has this kind."),
    }).Named("Visual");

    static BallColor Plain(int index) => BallColor.blue + index;

    static Picture Art(string path) => new(Assets.Sprite(path)) { UnitScale = Camera.ArtScale };

    /// <summary>One node that shows these pictures, back to front.</summary>
    static Node Layers(params ReadOnlySpan<string> names)
    {
        var node = new Node();
        foreach (var name in names)
            node.Attach(Art($"bubbles/{name}"));
        return node;
    }

    static RigView Looping(string rig, string animation, string? skin = null) =>
        new(Rig.Load(rig)) { Skin = skin, StartAnimation = animation, StartLoops = true, UnitScale = Camera.ArtScale };

    /// <summary>The colour's emblem, for kinds whose own picture covers the usual one.</summary>
    static Node Emblem(BallColor color, float height, float scale) =>
        Layers($"emblem-{color}").At(0, height * Camera.ArtScale).Scaled(scale);

    static Node Baby(BallColor color) => new Node().With(Looping("baby-bubble", "blink", color.ToString()));

    /// <summary>A spike that bristles every so often. Its outer node stays still, for whatever turns the bubble.</summary>
    static Node Restless(Node look, float every) => new Node().Add(look.Wiggling(every));

    static Node Morph(BallColor color) => Layers(color.ToString()).Add(Layers("morph").Spinning(6));

    static Node Badged(BallColor color, string badge, float emblemHeight, float emblemScale) =>
        Layers($"blank-{color}", badge).Add(Emblem(color, emblemHeight, emblemScale));

    static Node Holo(BallColor color) => new Node().Add(
        Layers("holo-glow").Colored(Color.Lerp(TintOf(color), Color.White, 0.4f)).Scaled(0.9f).Pulsing(0.16f),
        Layers($"blank-{color}"),
        Layers("holo-rays").Spinning(8),
        Emblem(color, 0, 0.95f));

    /// <summary>Each colour has three chains, then three locks. Only the links follow the turn of the whole.</summary>
    static Node ChainOrLock(int index)
    {
        var color = Plain(index / (2 * VariantsPerLink));
        var upright = -DegreesPerVariant * (index % VariantsPerLink);
        var isLock = index / VariantsPerLink % 2 == 1;
        return new Node().Add(
            Layers($"blank-{color}").Turned(upright),
            Layers(isLock ? "lock-links" : "chain"),
            (isLock ? Layers("lock").Add(Emblem(color, -10, 0.7f)) : Emblem(color, 0, 0.5f)).Turned(upright));
    }

    static Node Smoke(string size, string idle) =>
        new Node().With(Looping("smoke", idle, size)).DrawnAt(DrawOrders.Smoke);

    /// <summary>The first kind of each pair matches nothing, so it wears the armour, whatever its name says.</summary>
    static Node Mask(int index) =>
        Layers(Plain(index / 2).ToString()).With(Looping("mask", index % 2 == 0 ? "mask_on" : "mask_off"));
}
