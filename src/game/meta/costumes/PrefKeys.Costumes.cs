namespace Brindlepop.Game.Core;

public static partial class PrefKeys
{
    /// <summary>The costume record as JSON, and where one that could not be read is kept.</summary>
    public const string Costumes = "FashionData", UnreadableCostumes = "FashionData.unreadable";

    /// <summary>From before the costume record: above 2 when the pink cat had been bought.</summary>
    public const string OldPinkCat = "CharBuy1";
}
