namespace Brindlepop.Game.Core;

public static partial class PrefKeys
{
    /// <summary>1 from the taking of a push until the feed has none.</summary>
    public const string PushTaken = "push";
}
