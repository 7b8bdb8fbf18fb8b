namespace Brindlepop.Game.Core;

public static partial class PrefKeys
{
    /// <summary>The day of the month that was last counted as a day played.</summary>
    public const string LastDayPlayed = "achi.lastday";

    /// <summary>The moment at which the lucky wheel's next spins open.</summary>
    public const string NextSpin = "nextspin";

    public static string AchievementCount(Achievement id) => $"cur.achi.Id:{(int)id}";

    /// <summary>How many times the achievement has been claimed.</summary>
    public static string AchievementTier(Achievement id) => $"level.achi:{(int)id}";
}
