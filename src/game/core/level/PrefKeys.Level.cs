namespace Brindlepop.Game.Core;

public static partial class PrefKeys
{
    /// <summary>The number of levels ever started.</summary>
    public const string LevelStarts = "session";
}
