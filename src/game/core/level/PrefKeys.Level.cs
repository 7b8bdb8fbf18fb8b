namespace Brindlepop.Game.Core;

public static partial class PrefKeys
{
    /// <summary>The number of levels ever started.</summary>
    public const string LevelStarts = "session";

    /// <summary>The counter of an achievement, numbered from 1.</summary>
    public static string AchievementProgress(int id) => $"cur.achi.Id:{id}";
}
