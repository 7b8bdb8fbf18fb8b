namespace Brindlepop.Game.Core;

/// <summary>The tags of a level's objects. A bubble of a plain colour is tagged with that colour's name.</summary>
public static class Tags
{
    /// <summary>A bubble that has left the board: popped, falling or thrown.</summary>
    public const string Gone = "Ball";

    public const string Iron = "iron", Ice = "ice", Spike = "mal", Bumper = "reaction", Rock = "dust";
    public const string Chain = "chain", Lock = "lock", Death = "die", Harmless = "bubble", Drain = "holo_clean";
    public const string Cloud = "cloud", Smoke = "dark_cloud", Gift = "gift", Ghost = "canon";
    public const string SpikeOn = "ball_mal_on", SpikeOff = "ball_mal_off";

    /// <summary>Follows the colour in the tag of a bubble that wears its mask.</summary>
    public const string Masked = "_mask";

    public const string Rainbow = "Rainbow", Dragon = "dragon";
    public const string Fire = "item_fire", Sun = "item_sun", Tree = "item_tree", Water = "item_water";
    public const string FireTree = "item_r_g", FireWater = "item_r_b", TreeWater = "item_g_b";
    public const string FireSun = "item_r_y", TreeSun = "item_g_y", WaterSun = "item_b_y";
    public const string FireTreeWater = "item_r_g_b", FireWaterSun = "item_r_b_y";
    public const string FireTreeSun = "item_r_g_y", TreeWaterSun = "item_g_b_y";

    /// <summary>A bubble that neither wobbles nor goes when the board is cleared.</summary>
    public const string Immovable = "chicken";

    public const string SideWall = "reflex", Wall = "wall", Bottom = "bottom";
    public const string Cell = "Mesh", Slot = "Box", KindTable = "creator";
    public const string BallCount = "arrow", BabyPlaces = "target_pos", BabyGroup = "baby_group";

    /// <summary>Starts to move with the ready banner.</summary>
    public const string StartsWithBanner = "startAnim";

    public const string SilentBanner = "push";

    /// <summary>One of the 14 free items and their combinations.</summary>
    public static bool IsItem(string tag) => tag.StartsWith("item_", StringComparison.Ordinal);

    /// <summary>An item that is shot along three lines.</summary>
    public static bool IsMultiShot(string tag) => tag is Sun or FireSun or TreeSun or WaterSun;

    public static bool IsMasked(string tag) => tag.EndsWith(Masked, StringComparison.Ordinal);

    /// <summary>The plain colour that a tag names, or null.</summary>
    public static BallColor? ColorOf(string tag) => tag switch
    {
        nameof(BallColor.blue) => BallColor.blue,
        nameof(BallColor.green) => BallColor.green,
        nameof(BallColor.red) => BallColor.red,
        nameof(BallColor.yellow) => BallColor.yellow,
        nameof(BallColor.violet) => BallColor.violet,
        nameof(BallColor.pink) => BallColor.pink,
        _ => null,
    };
}
