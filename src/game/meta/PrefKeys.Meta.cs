namespace Brindlepop.Game.Core;

public static partial class PrefKeys
{
    /// <summary>The end of the unlimited-lives period, as a <see cref="StoredDate"/>.</summary>
    public const string UnlimitedLivesEnd = "unlimittime";

    /// <summary>1 once the map has sent the new player into the first level.</summary>
    public const string FirstStart = "FirstStart";

    /// <summary>1 once the rating page's button has been used.</summary>
    public const string Rated = "IsRate";

    /// <summary>The number of completed purchases.</summary>
    public const string Purchases = "Total_IAP";

    /// <summary>The subscription's last day and the day of its last claim, as whole OLE Automation dates.</summary>
    public const string SubscriptionEnd = "Day_EndReward", SubscriptionClaimed = "Day_Reward";

    /// <summary>The gift code that was redeemed last.</summary>
    public const string RedeemedCode = "GiftCode";

    /// <summary>The costume record as JSON, and where one that could not be read is kept.</summary>
    public const string Costumes = "FashionData", UnreadableCostumes = "FashionData.unreadable";

    /// <summary>From before the costume record: above 2 when the pink cat had been bought.</summary>
    public const string OldPinkCat = "CharBuy1";

    /// <summary>The moment at which the lucky wheel's next spins open.</summary>
    public const string NextSpin = "nextspin";

    /// <summary>The prize that the lucky wheel is spinning to, until it is paid.</summary>
    public const string OwedPrize = "wheel.owed";

    /// <summary>Seconds of play, a float.</summary>
    public const string PlayTime = "timeCountMission";

    public const string Vip = "vipCurrentNow", VipPoint = "vipPointCurrent_";

    /// <summary>Not 0 once the missions have been drawn.</summary>
    public const string MissionsDrawn = "randomMission";

    public const string HardMission = "idMissionHard_", OnlineMission = "idMissionOnline_";
    public const string ShareMission = "idMissionShare_";

    public const string MissionsClaimed = "CountGifted_Mission";

    /// <summary>1 once the first, second or third mission chest has been opened.</summary>
    public static readonly IReadOnlyList<string> ChestOpened = ["GiftedAll2", "GiftedAll5", "GiftedAll7"];

    /// <summary>The gifts taken in the calendar's current series, 0 to 30.</summary>
    public const string GiftsTaken = "dailygift";

    /// <summary>The day on which the last gift was taken, as a day number; 0 once the calendar has been met.</summary>
    public const string LastGiftDay = "PrevDay";

    /// <summary>1 once today's gift has been taken and the next one's teaser has played.</summary>
    public const string GiftTeased = "isGetGift";

    /// <summary>1 once the reward for joining the group has been paid.</summary>
    public const string Joined = "joingroup";

    /// <summary>The day, as a day number, that was last counted as a day played.</summary>
    public const string LastDayPlayed = "achi.lastday";

    /// <summary>1 once the gate has been opened.</summary>
    public static string Gate(int gate) => $"gate{gate}";

    public static string EasyMission(int pick) => $"idMissionEasy_id_{pick}";

    public static string MissionRevealed(int id) => $"dailyreward_IsReveal{id}";

    public static string MissionClaimed(int id) => $"dailyreward_IsClaim{id}";

    /// <summary>1 once the completion toast of that name has been shown.</summary>
    public static string MissionToast(string name) => $"ShowPopupMission_{name}";

    public static string AchievementCount(Achievement id) => $"cur.achi.Id:{(int)id}";

    /// <summary>How many times the achievement has been claimed.</summary>
    public static string AchievementTier(Achievement id) => $"level.achi:{(int)id}";
}
