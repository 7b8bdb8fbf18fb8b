namespace Brindlepop.Game.Core;

/// <summary>
/// The app-wide controller: what every scene needs to know about the player and the run. It loads scenes.
/// </summary>
public sealed class game_controller : Component
{
    public const int LevelsPerGate = 10, MostStars = 3;

    /// <summary>The values of <see cref="UserId"/> other than 0.</summary>
    public const int PayingUser = 1, FreeUser = 2;

    /// <summary>What is stored for sound or music that is off.</summary>
    public const int SwitchedOff = -1;

    const int OldCostumeCount = 11;

    /// <summary>
    /// The old costume flags and the keys that they became, in the order in which they are carried over.
    /// </summary>
    static readonly (string Old, string New)[] CostumeKeyRenames =
        [("Skin_", "Skin_0_"), ("Skin_0_", "Skin_1:"), ("Skin_1_", "Skin_3:"), ("Skin_2_", "Skin_2:")];

    /// <summary>One more than the number of the last level.</summary>
    public int maxlevel = 571;

    public bool sound, music;

    /// <summary>The level was won; the map then moves on to the next.</summary>
    public bool win;

    /// <summary>The page system opens no other page.</summary>
    public bool KeepPop;

    /// <summary>An unlimited-lives period runs.</summary>
    public bool UnLimitTime;

    /// <summary>The losses of a free user since the last win.</summary>
    public int numbFail;

    /// <summary>The counter of the community-group prompt.</summary>
    public int numb_to_join = -1;

    /// <summary>The map has not yet shown its once-a-run social page.</summary>
    public bool firtstart = true;

    public bool startGame;

    /// <summary>The coins in each pack, normally and during a sale.</summary>
    public int[] price = [500, 1100, 2400, 5000, 8000, 14000, 30000],
        salePrice = [500, 1100, 2400, 5000, 8000, 14000, 30000];

    /// <summary>1 while a coin sale runs, and its bonus in per cent.</summary>
    public int sale, proportion;

    /// <summary>The scene load that was started last.</summary>
    public SceneLoad? async;

    public static game_controller current { get; private set; } = null!;

    /// <summary>The level being played or chosen last; 0 until one is chosen in this run.</summary>
    public int current_level { get; set => Prefs.SetInt(PrefKeys.OpenLevel, field = value); }

    /// <summary>The user class: 0 by default, 1 after any purchase, 2 for a free user.</summary>
    public int UserId { get; set => Prefs.SetInt(PrefKeys.UserId, field = value); }

    public int CharId { get; set => Prefs.SetInt(PrefKeys.CharId, field = value); }

    public int SkinId { get; set => Prefs.SetInt(PrefKeys.SkinId, field = value); }

    /// <summary>The number of levels passed.</summary>
    public int level_active => count_level();

    /// <summary>The number of the last gate reached.</summary>
    public int gate_active => count_level() / LevelsPerGate;

    public static int StarsOf(int level) => Math.Clamp(Prefs.GetInt(PrefKeys.Stars(level)), 0, MostStars);

    public static int ScoreOf(int level) => Math.Max(0, Prefs.GetInt(PrefKeys.Score(level)));

    public int count_level() => Enumerable.Range(0, maxlevel).Count(level => Prefs.Has(PrefKeys.Score(level)));

    public int HighScore() =>
        int.CreateSaturating(Enumerable.Range(0, maxlevel).Sum(level => (long)ScoreOf(level)));

    public int HighStar() => Enumerable.Range(0, maxlevel).Sum(StarsOf);

    public void soundcheck() => (sound, music) = (Prefs.GetInt(PrefKeys.Sound) == 0, Prefs.GetInt(PrefKeys.Music) == 0);

    /// <summary>Sets the sound flag and stores it.</summary>
    public void SwitchSound(bool on) => Prefs.SetInt(PrefKeys.Sound, (sound = on) ? 0 : SwitchedOff);

    /// <summary>Sets the music flag and stores it. Which track starts or stops is up to the scene.</summary>
    public void SwitchMusic(bool on) => Prefs.SetInt(PrefKeys.Music, (music = on) ? 0 : SwitchedOff);

    public void turnoffSound() => App.Sound.MasterVolume = 0;

    public void turnonSound() => App.Sound.MasterVolume = 1;

    /// <summary>Loads a scene unless a load is under way. Loading a level spends a life.</summary>
    public void LoadScene(string name)
    {
        if (async is { IsDone: false })
            return;

        async = Scene.Load(name);
        if (name == SceneNames.Game)
            InitScript.Instance.SpendLife(1);
    }

    public void LogEventString(string str) => KV_Interface.Current.LogEvtString(str);

    public void LogEventInt(string name, int level) => KV_Interface.Current.LogEvtLevel(level);

    protected override void OnWake()
    {
        if (this.BecomesAppWide(current))
            current = this;

        startGame = true;
        soundcheck();
        UserId = Prefs.GetInt(PrefKeys.UserId);
        SkinId = Prefs.GetInt(PrefKeys.SkinId);
        CharId = Prefs.GetInt(PrefKeys.CharId);
        numbFail = Prefs.GetInt(PrefKeys.FailCount);
        CarryOverCostumeKeys();
    }

    static void CarryOverCostumeKeys()
    {
        Log.Info("Convert Char");
        foreach (var (old, renamed) in CostumeKeyRenames)
        {
            for (var costume = 0; costume < OldCostumeCount; costume++)
            {
                if (Prefs.GetInt(old + costume) == 1)
                    Prefs.SetInt(renamed + costume, 1);
            }
        }
    }
}
