namespace Brindlepop.Game.Meta;

/// <summary>The app-wide mission counters. Whoever raises one then calls its check, which may show the toast.</summary>
public sealed class ConfigManager : Component
{
    /// <summary>The goals for which a free-item mission has a toast, each with a flag of its own.</summary>
    static readonly int[] ItemGoals = [10, 20];

    static readonly Dictionary<MissionType, Tally> Tallies = new()
    {
        [MissionType.Spins] = new("timesSpin_", "Spin"),
        [MissionType.WinStreak] = new("timesMatchWinConsecutive_", "WinConsecutive"),
        [MissionType.Boosts] = new("timesUseBooster_", "Booster"),
        [MissionType.Shares] = new("timesShareFb_", "Share"),
        [MissionType.RedItems] = new("timesUseRedLantern_", "Red", ToastsPerGoal: true),
        [MissionType.GreenItems] = new("timesUseGreenLantern_", "Green", ToastsPerGoal: true),
        [MissionType.BlueItems] = new("timesUseBlueLantern_", "Blue", ToastsPerGoal: true),
        [MissionType.YellowItems] = new("timesUseYellowLantern_", "Yellow", ToastsPerGoal: true),
        [MissionType.Wins] = new("timesWinLevel_", "Winlv"),
        [MissionType.Babies] = new("timesSaveTobbin_", "Savebaby"),
        [MissionType.Balls] = new("timesPopBubbles_", "BubblePop"),
    };

    public static ConfigManager instance { get; private set; } = null!;

    /// <summary>The keys of all flags that say a toast has been shown.</summary>
    public static IEnumerable<string> ToastFlags =>
        Tallies.Values.SelectMany(tally => ItemGoals.Select(tally.ToastFlag)).OfType<string>().Distinct();

    /// <summary>Stored with the counters; no rule uses them.</summary>
    public int Vip { get => Prefs.GetInt(PrefKeys.Vip); set => Prefs.SetInt(PrefKeys.Vip, value); }

    public int VipPoint { get => Prefs.GetInt(PrefKeys.VipPoint); set => Prefs.SetInt(PrefKeys.VipPoint, value); }

    public int TimesSpin { get => this[MissionType.Spins]; set => this[MissionType.Spins] = value; }

    /// <summary>Up at a win and down at a loss, also below zero.</summary>
    public int TimesMatchWinConsecutive
    {
        get => this[MissionType.WinStreak];
        set => this[MissionType.WinStreak] = value;
    }

    public int TimesUseBooster { get => this[MissionType.Boosts]; set => this[MissionType.Boosts] = value; }
    public int TimesShareFb { get => this[MissionType.Shares]; set => this[MissionType.Shares] = value; }

    /// <summary>The lanterns are the four free items.</summary>
    public int TimesUseRedLantern { get => this[MissionType.RedItems]; set => this[MissionType.RedItems] = value; }

    public int TimesUseGreenLantern
    {
        get => this[MissionType.GreenItems];
        set => this[MissionType.GreenItems] = value;
    }

    public int TimesUseBluenLantern { get => this[MissionType.BlueItems]; set => this[MissionType.BlueItems] = value; }

    public int TimesUseYellowLantern
    {
        get => this[MissionType.YellowItems];
        set => this[MissionType.YellowItems] = value;
    }

    public int TimesWinLevel { get => this[MissionType.Wins]; set => this[MissionType.Wins] = value; }

    /// <summary>The babies rescued.</summary>
    public int TimesSaveTobbin { get => this[MissionType.Babies]; set => this[MissionType.Babies] = value; }

    /// <summary>The balls that the finished levels began with.</summary>
    public int TimesPopBubbles { get => this[MissionType.Balls]; set => this[MissionType.Balls] = value; }

    int this[MissionType type]
    {
        get => Prefs.GetInt(Tallies[type].Key);
        set => Prefs.SetInt(Tallies[type].Key, value);
    }

    /// <summary>How far the missions of that type have come; null for a type that nothing counts.</summary>
    public int? ProgressOf(MissionType type) =>
        type == MissionType.Minutes ? TimerManager.instance.minute : Tallies.ContainsKey(type) ? this[type] : null;

    public void CheckMissionSpin() => Check(MissionType.Spins);

    public void CheckMissionWinConsecutive() => Check(MissionType.WinStreak);

    public void CheckMissionUseBooster() => Check(MissionType.Boosts);

    public void CheckMissionShareFB() => Check(MissionType.Shares);

    public void CheckMissionUseRedLantern() => Check(MissionType.RedItems);

    public void CheckMissionUseGreenLantern() => Check(MissionType.GreenItems);

    public void CheckMissionUseBlueLantern() => Check(MissionType.BlueItems);

    public void CheckMissionUseYellowLantern() => Check(MissionType.YellowItems);

    public void CheckMissionWinLevel() => Check(MissionType.Wins);

    public void CheckMissionSaveBaby() => Check(MissionType.Babies);

    public void CheckMissionPopBubbles() => Check(MissionType.Balls);

    public void ResetMission()
    {
        foreach (var type in Tallies.Keys)
            this[type] = 0;
    }

    protected override void OnWake()
    {
        if (!this.BecomesAppWide(instance))
            return;

        // Writing back what was read makes every key exist, as an integer.
        instance = this;
        foreach (var key in Tallies.Values.Select(tally => tally.Key).Concat([PrefKeys.Vip, PrefKeys.VipPoint]))
            Prefs.SetInt(key, Prefs.GetInt(key));
    }

    /// <summary>Only the first drawn mission of the type whose goal is reached can toast, and only once.</summary>
    void Check(MissionType type)
    {
        var reached = DailyrewardData.instance.IfExists()?.lst
            .Find(mission => mission.Type == type && mission.ValueMax <= this[type]);
        if (reached == null || Tallies[type].ToastFlag(reached.ValueMax) is not { } flag || Prefs.GetInt(flag) == 1)
            return;

        var toast = PopupNotify1.instance;
        (toast.id, toast.txtDes.Text) = (NotifyToast.Mission, reached.StrInfor);
        toast.ShowNotify();
        Prefs.SetInt(flag, 1);
    }

    /// <summary>Where a counter is stored, and what its toast's flag is called.</summary>
    sealed record Tally(string Key, string Toast, bool ToastsPerGoal = false)
    {
        public string? ToastFlag(int goal) =>
            !ToastsPerGoal ? PrefKeys.MissionToast(Toast)
            : ItemGoals.Contains(goal) ? PrefKeys.MissionToast($"{Toast}{goal}")
            : null;
    }
}
