namespace Brindlepop.Game.Core;

/// <summary>
/// The kind of a bubble, as level files store it. Every per-colour family repeats the order of the plain colours,
/// whose names double as their tags.
/// </summary>
public enum BallColor
{
    /// <summary>No kind: asks for a random colour of the level when a bubble is made.</summary>
    random = 0,

    blue = 1, green, red, yellow, violet, pink,

    // Holding a baby.
    blue_target = 7, green_target, red_target, yellow_target, violet_target, pink_target,

    // The four free items.
    item_fire = 13, item_sun, item_tree, item_water,

    // Metal, ice, the spike and the bumpers.
    iron = 17, ice, mal, reaction_0, reaction_1, reaction_2,

    // Morph bubbles.
    blue_rand = 23, green_rand, red_rand, yellow_rand, violet_rand, pink_rand,

    // Chains and their locks; the digit is the direction in which the chain lies.
    blue_chain_0 = 29, blue_chain_1, blue_chain_2, blue_lock_0, blue_lock_1, blue_lock_2,
    green_chain_0 = 35, green_chain_1, green_chain_2, green_lock_0, green_lock_1, green_lock_2,
    red_chain_0 = 41, red_chain_1, red_chain_2, red_lock_0, red_lock_1, red_lock_2,
    yellow_chain_0 = 47, yellow_chain_1, yellow_chain_2, yellow_lock_0, yellow_lock_1, yellow_lock_2,
    violet_chain_0 = 53, violet_chain_1, violet_chain_2, violet_lock_0, violet_lock_1, violet_lock_2,
    pink_chain_0 = 59, pink_chain_1, pink_chain_2, pink_lock_0, pink_lock_1, pink_lock_2,

    // Minus and plus bubbles.
    blue_sub = 65, greeb_sub, red_sub, yellow_sub, violet_sub, pink_sub,
    blue_plus = 71, greeb_plus, red_plus, yellow_plus, violet_plus, pink_plus,

    // Death, the harmless bubble, the two stocked power-ups and the cloud.
    die = 77, bubble, rainbow, dragon, cloud,

    // Gauge fillers, the drain and the gift.
    holo_blue = 82, holo_green, holo_red, holo_yellow, holo_clean, gift,

    // Smoke, the ghost and the switching spike.
    dark_cloud_on = 88, dark_cloud_off, dark_cloud_big_on, dark_cloud_big_off,
    canon_on = 92, canon_off, ball_mal_on, ball_mal_off,

    // Masks; the "off" kind is the armoured one.
    blue_mask_off = 96, blue_mask_on, green_mask_off, green_mask_on, red_mask_off, red_mask_on,
    yellow_mask_off = 102, yellow_mask_on, violet_mask_off, violet_mask_on, pink_mask_off, pink_mask_on,

    /// <summary>The rock.</summary>
    dust = 108,
}
