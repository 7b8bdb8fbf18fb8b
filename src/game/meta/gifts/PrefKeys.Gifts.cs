namespace Brindlepop.Game.Core;

public static partial class PrefKeys
{
    /// <summary>The gifts taken in the calendar's current series, 0 to 30.</summary>
    public const string GiftsTaken = "dailygift";

    /// <summary>The day of the year on which the last gift was taken; 0 once the calendar has been met.</summary>
    public const string LastGiftDay = "PrevDay";

    /// <summary>1 once today's gift has been taken and the next one's teaser has played.</summary>
    public const string GiftTeased = "isGetGift";

    /// <summary>1 once the reward for joining the group has been paid.</summary>
    public const string Joined = "joingroup";
}
