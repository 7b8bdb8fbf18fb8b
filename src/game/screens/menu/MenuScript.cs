namespace Brindlepop.Game.Screens;

/// <summary>The main menu's controller.</summary>
public sealed partial class MenuScript : Component
{
    public const int SpinPrice = 1;

    public static MenuScript instance { get; private set; } = null!;

    public Label txtVersion { get; set; } = null!;
    public LivesDisplay LifeObj { get; set; } = null!;

    /// <summary>The looks of the sound and music buttons.</summary>
    public Watcher<bool> sound { get; set; } = null!;

    public Watcher<bool> music { get; set; } = null!;

    public MissionManager missionManager { get; set; } = null!;

    /// <summary>The badge on the missions button.</summary>
    public Node objNotify { get; set; } = null!;

    /// <summary>The object that carries the lucky wheel's controller.</summary>
    public Node LukyController { get; set; } = null!;

    public void checklimittime() => LifeObj.Check();

    public void AddTimeLimit(int Hours) => UnlimitedLives.Extend(Hours);

    public void CheckNotify()
    {
        missionManager.CheckRewardMission(DailyrewardData.instance.lst);
        objNotify.SetActive(DailyrewardData.instance.RewardWaits);
    }

    public void PaytoLukyWheel() => LukyController.Get<MiniGame_Controller>().SellRound(SpinPrice);

    public void ShowVideoAd(int id) => KV_Interface.Current.ShowVideoAd(id);

    public void soundcheck()
    {
        sound.Refresh();
        music.Refresh();
    }

    public void SetSound() => Flip(PrefKeys.Sound, soundon, soundoff);

    public void SetMusic()
    {
        Log.Info($"isMusic: {Prefs.GetInt(PrefKeys.Music)}");
        Flip(PrefKeys.Music, musicon, musicoff);
    }

    public void soundon() => game_controller.current.SwitchSound(true);

    public void soundoff() => game_controller.current.SwitchSound(false);

    public void musicon()
    {
        game_controller.current.SwitchMusic(true);
        SoundBase.Instance.playmusicmenu();
    }

    public void musicoff()
    {
        game_controller.current.SwitchMusic(false);
        SoundBase.Instance.stopmusicmenu();
    }

    public void LoadSceneMap() => Run(AsynchronousLoad(SceneNames.Map));

    public void loadMutigame() => Run(AsynchronousLoad(SceneNames.Duel));

    public Routine AsynchronousLoad(string scene)
    {
        yield return Wait.NextFrame;

        var load = Scene.Load(scene);
        load.MayActivate = false;
        LoadingCover.Show();
        yield return Wait.Until(() => load.Progress >= SceneLoad.Ready);
        load.MayActivate = true;
    }

    public Routine loadAsync(string levelName)
    {
        var load = Scene.Load(levelName);
        yield return Wait.Until(() => load.IsDone);
    }

    protected override void OnWake() => instance = this;

    protected override void OnStart()
    {
        soundcheck();
        checklimittime();
        txtVersion.Text = App.Version;
        CheckNotify();
    }

    static void Flip(string key, Action switchOn, Action switchOff)
    {
        switch (Prefs.GetInt(key))
        {
            case 0: switchOff(); break;
            case game_controller.SwitchedOff: switchOn(); break;
        }
    }
}
