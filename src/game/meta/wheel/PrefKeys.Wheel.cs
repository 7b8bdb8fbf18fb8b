namespace Brindlepop.Game.Core;

public static partial class PrefKeys
{
    /// <summary>The prize that the lucky wheel is spinning to, until it is paid.</summary>
    public const string OwedPrize = "wheel.owed";
}
