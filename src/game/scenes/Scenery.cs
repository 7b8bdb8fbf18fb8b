/*
 * Describes ten kinds of country as plain data, each a shared instance that several chapters point
 * to and pair with different times of day. Backdrops reads Art to find the picture under
 * "scenery/", while the other values are colours and prop names for the map. A change to one
 * scenery therefore shows in five or six chapters at once. The constructor takes the three single
 * names, and the required properties make the compiler reject a scenery that leaves out a colour
 * or a list.
 */
namespace Brindlepop.Game.Scenes;

/// <summary>A kind of country: its backdrop in art/scenery, and what the map builds it from in art/map.</summary>
public sealed record Scenery(string Art, string River, string Litter)
{
    /// <summary>
    /// The repeated oak is deliberate weight: two of the three entries are oaks, so removing the
    /// duplicate would make cherries as common as oaks instead of half as common.
    /// </summary>
    public static readonly Scenery Meadow = new("meadow", River: "water", Litter: "daisies")
    {
        Ground = (Color.Hex(0x6cc450), Color.Hex(0x8fd65a)),
        Road = Color.Hex(0xffe6a8),
        Landmarks = ["windmill", "cottage", "pond"],
        Trees = ["oak", "cherry", "oak"],
        Details = ["bush", "sheep", "tulips"],
    };

    public static readonly Scenery Forest = new("forest", River: "water", Litter: "grass")
    {
        Ground = (Color.Hex(0x45a35c), Color.Hex(0x5fb85c)),
        Road = Color.Hex(0xecc890),
        Landmarks = ["cabin", "tent", "pond"],
        Trees = ["pine", "pine", "oak"],
        Details = ["toadstool", "fern", "stump", "rock"],
    };

    /// <summary>
    /// The road is darker than both ground colours here, while in the other sceneries it is lighter
    /// than both. With a single tree listed, palms are the only tall prop at the edges.
    /// </summary>
    public static readonly Scenery Beach = new("beach", River: "water", Litter: "shells")
    {
        Ground = (Color.Hex(0xfbdb94), Color.Hex(0xffe9ad)),
        Road = Color.Hex(0xe8b47c),
        Landmarks = ["lighthouse", "oasis", "parasol"],
        Trees = ["palm"],
        Details = ["crab", "sandcastle", "rock"],
    };

    /// <summary>
    /// The mesa is listed both as a landmark and as a tree, so it also turns up among the cacti at
    /// the edges, at half their frequency.
    /// </summary>
    public static readonly Scenery Desert = new("desert", River: "water", Litter: "ripples")
    {
        Ground = (Color.Hex(0xefa95c), Color.Hex(0xf7c06e)),
        Road = Color.Hex(0xfff0cc),
        Landmarks = ["pyramid", "oasis", "mesa"],
        Trees = ["cactus", "cactus", "mesa"],
        Details = ["prickly-pear", "camel"],
    };

    public static readonly Scenery SnowyPeaks = new("snowy-peaks", River: "ice", Litter: "snowdrift")
    {
        Ground = (Color.Hex(0xcde1fa), Color.Hex(0xe6f1ff)),
        Road = Color.Hex(0xfff0dc),
        Landmarks = ["chalet", "ice-pond", "igloo"],
        Trees = ["snowy-pine"],
        Details = ["snowman", "penguin", "rock"],
    };

    /// <summary>
    /// Only two landmarks are listed, against three in most sceneries, and the lollipop among them
    /// is also one of the trees.
    /// </summary>
    public static readonly Scenery CandyLand = new("candy-land", River: "chocolate", Litter: "sprinkles")
    {
        Ground = (Color.Hex(0xfba0cc), Color.Hex(0xffbcdb)),
        Road = Color.Hex(0xfff4e0),
        Landmarks = ["cupcake-house", "lollipop"],
        Trees = ["lollipop", "candy-cane", "ice-cream"],
        Details = ["gumdrops", "doughnut"],
    };

    public static readonly Scenery AutumnFarm = new("autumn-farm", River: "water", Litter: "leaves")
    {
        Ground = (Color.Hex(0xe3b84c), Color.Hex(0xdfd25c)),
        Road = Color.Hex(0xfff0cc),
        Landmarks = ["barn", "windmill", "scarecrow"],
        Trees = ["maple", "red-maple"],
        Details = ["pumpkins", "haystack", "sunflowers"],
    };

    public static readonly Scenery MushroomMarsh = new("mushroom-marsh", River: "water", Litter: "fireflies")
    {
        Ground = (Color.Hex(0x3aa592), Color.Hex(0x52bf9c)),
        Road = Color.Hex(0xe6dcb0),
        Landmarks = ["mushroom-house", "lily-pond"],
        Trees = ["giant-mushroom", "teal-mushroom"],
        Details = ["reeds", "toadstool", "fern"],
    };

    public static readonly Scenery CrystalVolcano = new("crystal-volcano", River: "lava", Litter: "cracks")
    {
        Ground = (Color.Hex(0x9a7cc4), Color.Hex(0xb499d6)),
        Road = Color.Hex(0xffe2ee),
        Landmarks = ["volcano", "lava-pool"],
        Trees = ["crag", "blue-crystal", "pink-crystal"],
        Details = ["dragon-egg", "rock"],
    };

    /// <summary>
    /// Puffs fill two of the four tree entries, so they make up half of the trees, and they appear
    /// among the small details as well.
    /// </summary>
    public static readonly Scenery SkyCastle = new("sky-castle", River: "mist", Litter: "sparkles")
    {
        Ground = (Color.Hex(0xb9bcf5), Color.Hex(0xd6d2fc)),
        Road = Color.Hex(0xffe9a0),
        Landmarks = ["castle", "rainbow", "balloon"],
        Trees = ["puff", "tower", "puff", "cherry"],
        Details = ["star-lamp", "puff"],
    };

    /// <summary>
    /// Far is the lighter of the two in each scenery above; swapping the values would reverse that
    /// shading.
    /// </summary>
    public required (Color Near, Color Far) Ground { get; init; }
    public required Color Road { get; init; }

    /// <summary>The props that stand once each, in the clearings by the road.</summary>
    public required IReadOnlyList<string> Landmarks { get; init; }

    /// <summary>The tall props that crowd the edges. One that is listed twice is twice as common.</summary>
    public required IReadOnlyList<string> Trees { get; init; }

    /// <summary>The small props that fill the gaps.</summary>
    public required IReadOnlyList<string> Details { get; init; }
}
