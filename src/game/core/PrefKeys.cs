namespace Brindlepop.Game.Core;

/// <summary>The keys of the preference store. Saved games hold them, so their spelling never changes.</summary>
public static partial class PrefKeys
{
    public const string OpenLevel = "OpenLevel";

    /// <summary>0 or missing is on; off is stored as -1.</summary>
    public const string Sound = "Sound", Music = "Music";

    public const string UserId = "UserId", CharId = "CharId", SkinId = "skinId";
    public const string FailCount = "numbFail";

    public const string Coins = "Gems", Lives = "Lifes";
    public const string LifeTimer = "RestLifeTimer", DateOfExit = "DateOfExit";

    /// <summary>0 before the first launch, 1 after it, 2 once the gift of level 12 has been given.</summary>
    public const string Launched = "Lauched";

    /// <summary>1 once the social reward has been paid.</summary>
    public const string Liked = "likefb", Shared = "sharefb";

    /// <summary>The level's best score; the key exists once the level has been won.</summary>
    public static string Score(int level) => $"Score{level}";

    public static string Stars(int level) => $"Level.{level:000}.StarsCount";

    public static string Stock(BoostType boost) => Enum.GetName(boost)!;
}
