namespace Brindlepop.Game.Core;

public static partial class PrefKeys
{
    /// <summary>Seconds of play, a float.</summary>
    public const string PlayTime = "timeCountMission";

    /// <summary>Not 0 once the missions have been drawn.</summary>
    public const string MissionsDrawn = "randomMission";

    public const string HardMission = "idMissionHard_", OnlineMission = "idMissionOnline_";
    public const string ShareMission = "idMissionShare_";

    public const string MissionsClaimed = "CountGifted_Mission";

    /// <summary>1 once the first, second or third mission chest has been opened.</summary>
    public static readonly IReadOnlyList<string> ChestOpened = ["GiftedAll2", "GiftedAll5", "GiftedAll7"];

    public static string EasyMission(int pick) => $"idMissionEasy_id_{pick}";

    public static string MissionRevealed(int id) => $"dailyreward_IsReveal{id}";

    public static string MissionClaimed(int id) => $"dailyreward_IsClaim{id}";

    /// <summary>1 once the completion toast of that name has been shown.</summary>
    public static string MissionToast(string name) => $"ShowPopupMission_{name}";
}
