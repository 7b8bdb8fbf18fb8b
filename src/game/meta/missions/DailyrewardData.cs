namespace Brindlepop.Game.Meta;

/// <summary>Holds the player's six missions. Each scene has one, which rebuilds them from the stored draw.</summary>
public sealed class DailyrewardData : Component
{
    public const string TablePath = "dailyreward.json";

    public static DailyrewardData instance { get; private set; } = null!;

    /// <summary>The text of the mission table.</summary>
    public string jsonString { get; private set; } = "";

    /// <summary>The drawn missions in the table's order; none when the table cannot be read.</summary>
    public List<DailyReward> lst { get; private set; } = [];

    /// <summary>A mission has been found complete and is not claimed yet.</summary>
    public bool RewardWaits => lst.Exists(mission => mission is { IsReveal: 1, IsClaimed: false });

    public void Load()
    {
        ReadTable();
        lst = DailyrewardFactory.LoadDailyRewardsData(jsonString);
    }

    /// <summary>Forgets the draw and what was claimed of it, so that the next scene draws anew.</summary>
    public void ResetDailyKey()
    {
        ReadTable();
        DailyrewardFactory.ResetKey(jsonString);
    }

    protected override void OnWake()
    {
        instance = this;
        Load();
    }

    void ReadTable() => jsonString = Assets.Text(TablePath) ?? jsonString;
}
