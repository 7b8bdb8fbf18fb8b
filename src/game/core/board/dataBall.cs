using static Brindlepop.Game.Core.BallColor;

namespace Brindlepop.Game.Core;

/// <summary>A row of the kind table.</summary>
/// <param name="IdExp">The effect of its pop.</param>
/// <param name="IdFall">The effect at the end of its fall.</param>
/// <param name="chain_Color">The plain colour of a chain or a lock.</param>
/// <param name="target">It holds a baby.</param>
/// <param name="rotation">The turn of its look in degrees, which is the direction of a chain.</param>
public sealed record data(
    string Name, string tag, EffectId IdExp, EffectId IdFall, BallColor chain_Color,
    int score_exp, int score_fall, bool target, float rotation);

/// <summary>The kind table: what each <see cref="BallColor"/> is tagged, shows and scores.</summary>
public sealed class dataBall : Component
{
    const int PopScore = 20, FallScore = 50;
    const int LinkDirections = 3;
    const float DegreesPerDirection = 60;

    /// <summary>Row n - 1 describes kind n.</summary>
    public IReadOnlyList<data> databall { get; } = [.. Enum.GetValues<BallColor>().Skip(1).Select(Describe)];

    public data RowOf(BallColor kind) => databall[(int)kind - 1];

    /// <summary>The plain colour of a kind that comes in colours, or null.</summary>
    public static BallColor? ColorOf(BallColor kind) => blue + kind switch
    {
        >= blue and <= pink => kind - blue,
        >= blue_target and <= pink_target => kind - blue_target,
        >= blue_rand and <= pink_rand => kind - blue_rand,
        >= blue_chain_0 and <= pink_lock_2 => (kind - blue_chain_0) / (2 * LinkDirections),
        >= blue_sub and <= pink_sub => kind - blue_sub,
        >= blue_plus and <= pink_plus => kind - blue_plus,
        >= holo_blue and <= holo_yellow => kind - holo_blue,
        >= blue_mask_off and <= pink_mask_on => (kind - blue_mask_off) / 2,
        _ => (int?)null,
    };

    /// <summary>The kind of that plain colour in the family that begins with <paramref name="blueKind"/>.</summary>
    public static BallColor InColor(BallColor blueKind, BallColor color) => blueKind + (color - blue);

    static data Describe(BallColor kind)
    {
        var (tag, effect) = TagAndEffect(kind);
        var isLink = tag is Tags.Chain or Tags.Lock;
        return new data(
            kind.ToString(), tag, effect, EffectId.Fall,
            chain_Color: isLink ? ColorOf(kind)!.Value : random,
            score_exp: kind is die or holo_clean ? 0 : PopScore,
            score_fall: FallScore,
            target: kind is >= blue_target and <= pink_target,
            rotation: isLink ? (kind - blue_chain_0) % LinkDirections * DegreesPerDirection : 0);
    }

    static (string, EffectId) TagAndEffect(BallColor kind) => kind switch
    {
        item_fire => (Tags.Fire, EffectId.Pop),
        item_sun => (Tags.Sun, EffectId.Pop),
        item_tree => (Tags.Tree, EffectId.Pop),
        item_water => (Tags.Water, EffectId.Pop),
        iron => (Tags.Iron, EffectId.Pop),
        ice => (Tags.Ice, EffectId.Ice),
        mal => (Tags.Spike, EffectId.Pop),
        >= reaction_0 and <= reaction_2 => (Tags.Bumper, EffectId.Pop),
        >= blue_chain_0 and <= pink_lock_2 => (kind - blue_chain_0) / LinkDirections % 2 == 0
            ? (Tags.Chain, EffectId.Chain)
            : (Tags.Lock, EffectId.Lock),
        >= blue_sub and <= pink_sub => ($"{ColorOf(kind)}", EffectId.Minus),
        >= blue_plus and <= pink_plus => ($"{ColorOf(kind)}", EffectId.Plus),
        die => (Tags.Death, EffectId.DeathPop),
        bubble => (Tags.Harmless, EffectId.Harmless),
        rainbow => (Tags.Rainbow, EffectId.Rainbow),
        dragon => (Tags.Dragon, EffectId.DragonFlash),
        cloud => (Tags.Cloud, EffectId.Cloud),
        >= holo_blue and <= holo_yellow => ($"{ColorOf(kind)}", EffectId.HoloBlue + (kind - holo_blue)),
        holo_clean => (Tags.Drain, EffectId.Cloud),
        gift => (Tags.Gift, EffectId.Gift),
        >= dark_cloud_on and <= dark_cloud_big_off => (Tags.Smoke, EffectId.Smoke),
        canon_on or canon_off => (Tags.Ghost, EffectId.Cloud),
        ball_mal_on => (Tags.SpikeOn, EffectId.Pop),
        ball_mal_off => (Tags.SpikeOff, EffectId.Pop),
        >= blue_mask_off and <= pink_mask_on when (kind - blue_mask_off) % 2 == 0 =>
            ($"{ColorOf(kind)}{Tags.Masked}", EffectId.Pop),
        dust => (Tags.Rock, EffectId.Rock),
        _ => ($"{ColorOf(kind)}", EffectId.Pop),
    };
}
