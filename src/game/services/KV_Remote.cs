namespace Brindlepop.Game.Services;

/// <summary>The remote game settings. Each keeps the value configured here until an update brings another.</summary>
public sealed class KV_Remote : Component
{
    /// <summary>The value of <see cref="Default_LuckyWheelTime"/> that means no settings have arrived yet.</summary>
    public const int NotArrived = 31;

    public static KV_Remote current { get; private set; } = null!;

    /// <summary>The minutes between the lucky wheel's cycles, by user class.</summary>
    public int Default_LuckyWheelTime { get; private set; } = NotArrived;

    public int Paid_LuckyWheelTime => 20;
    public int Free_LuckyWheelTime => 25;

    /// <summary>The minutes that a reward button waits, by user class.</summary>
    public int Defautl_ShopFreeTime { get; private set; } = 5;

    public int Paid_ShopFreeTime => 10;
    public int Free_ShopFreeTime => 3;

    public int Default_Freq_ShowAds { get; private set; } = 3;

    /// <summary>The first level at which the facade counts interstitials.</summary>
    public int Numb_Level_ToShowAds { get; private set; } = 5;

    public int Show_ADS_Gameover { get; private set; } = 1;

    /// <summary>More losses than this make a free user of a player who has bought nothing.</summary>
    public int Numb_Lose_To_FreeUser { get; private set; } = 5;

    /// <summary>A free user is offered a ball for a video after this many losses in a row, for so many more.</summary>
    public int Free_NumbLose_To_RewardGetBall { get; private set; } = 1;

    public int Free_Freq_To_ShowRewardGetBall { get; private set; } = 3;

    /// <summary>The community group is suggested above this level, once in so many game overs.</summary>
    public int Level_To_Join { get; private set; } = 15;

    public int Numb_To_Join { get; private set; } = 5;

    public bool isShowFanFirst_Inter { get; private set; }
    public bool isShowFanFirst_Reward { get; private set; }
    public bool Enable_RemoveAds_Icon { get; private set; } = true;

    /// <summary>The newest version in the store.</summary>
    public string ver_ANDROID { get; private set; } = "";

    public string GiftCode => App.Settings.GiftCode;

    public void HandleRemoteUpdate()
    {
        var remote = App.Services.RemoteSettings.Values;
        Default_LuckyWheelTime = remote.Get("Default_LuckyWheelTime", Default_LuckyWheelTime);
        Show_ADS_Gameover = remote.Get("Show_ADS_Gameover", Show_ADS_Gameover);
        Defautl_ShopFreeTime = remote.Get("EnemySpeedFactor", Defautl_ShopFreeTime);
        Default_Freq_ShowAds = remote.Get("EnemyStrengthFactor", Default_Freq_ShowAds);
        Numb_Level_ToShowAds = remote.Get("Numb_Level_ToShowAds", Numb_Level_ToShowAds);
        Numb_Lose_To_FreeUser = remote.Get("Numb_Lose_To_FreeUser", Numb_Lose_To_FreeUser);
        Enable_RemoveAds_Icon = remote.Get("Enable_RemoveAds_Icon", Enable_RemoveAds_Icon);
        Free_NumbLose_To_RewardGetBall = remote.Get("Free_NumbLose_To_RewardGetBall", Free_NumbLose_To_RewardGetBall);
        Free_Freq_To_ShowRewardGetBall = remote.Get("Free_Freq_To_ShowRewardGetBall", Free_Freq_To_ShowRewardGetBall);
        Level_To_Join = remote.Get("Level_To_Join", Level_To_Join);
        Numb_To_Join = remote.Get("Numb_To_Join", Numb_To_Join);
        isShowFanFirst_Inter = remote.Get("isShowFirstFan_Inter", isShowFanFirst_Inter);
        isShowFanFirst_Reward = remote.Get("isShowFirstFan_Reward", isShowFanFirst_Reward);
        ver_ANDROID = remote.Get("ver_ANDROID", ver_ANDROID);
    }

    protected override void OnWake()
    {
        if (this.BecomesAppWide(current))
            current = this;
    }

    protected override void OnStart() => App.Services.RemoteSettings.Updated += HandleRemoteUpdate;
}
