/*
 * Lays out the whole journey as one fixed list, where an entry's place is its number and its
 * scenery and light give it its look. A level goes through OfLevel to a chapter number, and Get
 * turns that number into the record. OfLevel sets no upper limit, so a level past the last chapter
 * yields a number above Count, which Get brings back to the final entry. Backdrops walks the same
 * numbers from 1 to Count to register its sprites, so the two keep in step through the list alone.
 */
namespace Brindlepop.Game.Scenes;

/// <summary>Ten levels that share a name, a backdrop and a stretch of the map.</summary>
public sealed record Chapter(string Name, Scenery Scenery, TimeOfDay TimeOfDay);

/// <summary>The chapters in the order of the journey, numbered from 1. No two look alike.</summary>
public static class Chapters
{
    /// <summary>
    /// An entry's position is its number, so inserting, removing or moving one renumbers those
    /// behind it and changes the levels and "BG" sprite names they go with; adding at the end
    /// disturbs none. Ten sceneries in six lights allow 60 pairs, and 57 are used: Desert at Dawn,
    /// AutumnFarm at Night and MushroomMarsh at Sunset are free. Neighbours never share a scenery,
    /// which a reordering can easily break.
    /// </summary>
    public static readonly IReadOnlyList<Chapter> All =
    [
        new("Daisy Meadow", Scenery.Meadow, TimeOfDay.Day),
        new("Whisker Woods", Scenery.Forest, TimeOfDay.Morning),
        new("Coconut Cove", Scenery.Beach, TimeOfDay.Day),
        new("Cactus Canyon", Scenery.Desert, TimeOfDay.Sunset),
        new("Frosty Peaks", Scenery.SnowyPeaks, TimeOfDay.Day),
        new("Lollipop Lane", Scenery.CandyLand, TimeOfDay.Day),
        new("Pumpkin Patch", Scenery.AutumnFarm, TimeOfDay.Day),
        new("Firefly Fen", Scenery.MushroomMarsh, TimeOfDay.Dusk),
        new("Crystal Crater", Scenery.CrystalVolcano, TimeOfDay.Day),
        new("Cloud Castle", Scenery.SkyCastle, TimeOfDay.Day),
        new("Amber Hills", Scenery.Meadow, TimeOfDay.Sunset),
        new("Minty Mounds", Scenery.CandyLand, TimeOfDay.Morning),
        new("Penguin Pass", Scenery.SnowyPeaks, TimeOfDay.Dusk),
        new("Owl Hollow", Scenery.Forest, TimeOfDay.Night),
        new("Toadstool Bog", Scenery.MushroomMarsh, TimeOfDay.Day),
        new("Maple Farm", Scenery.AutumnFarm, TimeOfDay.Sunset),
        new("Seashell Shore", Scenery.Beach, TimeOfDay.Dawn),
        new("Golden Dunes", Scenery.Desert, TimeOfDay.Day),
        new("Ember Rocks", Scenery.CrystalVolcano, TimeOfDay.Night),
        new("Peach Palace", Scenery.SkyCastle, TimeOfDay.Sunset),
        new("Moonlit Mill", Scenery.Meadow, TimeOfDay.Night),
        new("Rosy Glacier", Scenery.SnowyPeaks, TimeOfDay.Dawn),
        new("Sunset Bay", Scenery.Beach, TimeOfDay.Sunset),
        new("Midnight Feast", Scenery.CandyLand, TimeOfDay.Night),
        new("Lava Ledge", Scenery.CrystalVolcano, TimeOfDay.Sunset),
        new("Pinecone Falls", Scenery.Forest, TimeOfDay.Day),
        new("Mirage Mesa", Scenery.Desert, TimeOfDay.Dusk),
        new("Haystack Hill", Scenery.AutumnFarm, TimeOfDay.Morning),
        new("Beacon Point", Scenery.Beach, TimeOfDay.Night),
        new("Lily Marsh", Scenery.MushroomMarsh, TimeOfDay.Morning),
        new("Toffee Town", Scenery.CandyLand, TimeOfDay.Sunset),
        new("Clover Fields", Scenery.Meadow, TimeOfDay.Morning),
        new("Wishing Towers", Scenery.SkyCastle, TimeOfDay.Dusk),
        new("Camel Crossing", Scenery.Desert, TimeOfDay.Morning),
        new("Rooster Ranch", Scenery.AutumnFarm, TimeOfDay.Dawn),
        new("Glowcap Grove", Scenery.MushroomMarsh, TimeOfDay.Night),
        new("Dragon Nest", Scenery.CrystalVolcano, TimeOfDay.Dusk),
        new("Misty Pines", Scenery.Forest, TimeOfDay.Dawn),
        new("Sleepy Pasture", Scenery.Meadow, TimeOfDay.Dusk),
        new("Aurora Ridge", Scenery.SnowyPeaks, TimeOfDay.Night),
        new("Crab Coast", Scenery.Beach, TimeOfDay.Morning),
        new("Harvest Moon", Scenery.AutumnFarm, TimeOfDay.Dusk),
        new("Rainbow Reach", Scenery.SkyCastle, TimeOfDay.Morning),
        new("Sugar Springs", Scenery.CandyLand, TimeOfDay.Dawn),
        new("Twilight Trail", Scenery.Forest, TimeOfDay.Dusk),
        new("Froggy Ford", Scenery.MushroomMarsh, TimeOfDay.Dawn),
        new("Starry Sands", Scenery.Desert, TimeOfDay.Night),
        new("Mitten Valley", Scenery.SnowyPeaks, TimeOfDay.Morning),
        new("Gemstone Gorge", Scenery.CrystalVolcano, TimeOfDay.Dawn),
        new("Lilac Lagoon", Scenery.Beach, TimeOfDay.Dusk),
        new("Dewdrop Dale", Scenery.Meadow, TimeOfDay.Dawn),
        new("Campfire Glade", Scenery.Forest, TimeOfDay.Sunset),
        new("Halo Heights", Scenery.SkyCastle, TimeOfDay.Dawn),
        new("Cocoa Slopes", Scenery.SnowyPeaks, TimeOfDay.Sunset),
        new("Smoky Summit", Scenery.CrystalVolcano, TimeOfDay.Morning),
        new("Jelly Junction", Scenery.CandyLand, TimeOfDay.Dusk),
        new("Starlight Keep", Scenery.SkyCastle, TimeOfDay.Night),
    ];

    /// <summary>
    /// Read from the list, so a new entry reaches Get's clamp and the loop in Backdrops by itself.
    /// With 57 entries, Get(0) gives All[0] and Get(60) gives All[56]. It has to be at least 1,
    /// since Math.Clamp throws when its upper bound is below its lower.
    /// </summary>
    public static int Count => All.Count;

    /// <summary>The chapter of that number; beyond either end, the nearest one.</summary>
    public static Chapter Get(int chapter) => All[Math.Clamp(chapter, 1, Count) - 1];

    /// <summary>The number of the chapter that holds a level.</summary>
    public static int OfLevel(int level) => (level - 1) / game_controller.LevelsPerGate + 1;
}
