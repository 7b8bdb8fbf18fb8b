namespace Brindlepop.Game.Core;

public static partial class PrefKeys
{
    /// <summary>1 once the map has sent the new player into the first level.</summary>
    public const string FirstStart = "FirstStart";

    /// <summary>1 once the rating page's button has been used.</summary>
    public const string Rated = "IsRate";

    /// <summary>1 once the gate has been opened.</summary>
    public static string Gate(int gate) => $"gate{gate}";
}
