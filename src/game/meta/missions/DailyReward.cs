namespace Brindlepop.Game.Meta;

/// <summary>One mission. Its two flags are stored under its id whenever they are set.</summary>
public sealed class DailyReward
{
    public int Id { get; set; }

    /// <summary>1 once the goal has been reached.</summary>
    public int IsReveal { get; set => Prefs.SetInt(PrefKeys.MissionRevealed(Id), field = value); }

    /// <summary>1 once the reward has been claimed.</summary>
    public int IsClaim { get; set => Prefs.SetInt(PrefKeys.MissionClaimed(Id), field = value); }

    /// <summary>The text that the player reads.</summary>
    public string StrInfor { get; set; } = "";

    /// <summary>The coins that it pays.</summary>
    public int GiftReward { get; set; }

    /// <summary>The goal.</summary>
    public int ValueMax { get; set; }

    public MissionType Type { get; set; }

    public bool IsClaimed => IsClaim != 0;
}
