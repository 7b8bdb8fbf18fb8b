namespace Brindlepop.Game.Core;

public static partial class PrefKeys
{
    /// <summary>How often the game-over popup has been shown.</summary>
    public const string LossCount = "numb_lose";

    /// <summary>1 once the player has joined the community group.</summary>
    public const string JoinedGroup = "isjoin";

    /// <summary>The day of the year on which the day's ad clicks were last reset, and those clicks.</summary>
    public const string LastDay = "lastday", AdClicksToday = "NumclickAd";
}
