namespace Brindlepop.Game.Meta;

// The map's smaller duties: unlimited lives, the sound switches, the mission badge and the buttons that lead away.
public sealed partial class MapFace
{
    public const int SpinPrice = 250;

    public MissionManager missionManager = null!;

    /// <summary>The badge on the missions button.</summary>
    public Node objNotify = null!;

    /// <summary>Shows the app's version.</summary>
    public Label ver = null!;

    public LivesDisplay LifeObj = null!;

    /// <summary>The looks of the sound and music switches.</summary>
    public Watcher<bool> sound = null!, music = null!;

    /// <summary>The object that carries the lucky wheel's controller.</summary>
    public Node LukyController = null!;

    /// <summary>The seconds of unlimited lives left.</summary>
    public double countdowntime => LifeObj.countdowntime;

    public void checklimittime() => LifeObj.Check();

    public void AddTimeLimit(int Hours) => UnlimitedLives.Extend(Hours);

    public void soundcheck()
    {
        sound.Refresh();
        music.Refresh();
    }

    public void soundon() => Game.SwitchSound(true);

    public void soundoff() => Game.SwitchSound(false);

    public void musicon()
    {
        Game.SwitchMusic(true);
        SoundBase.Instance.playmusicmenu();
    }

    public void musicoff()
    {
        Game.SwitchMusic(false);
        SoundBase.Instance.stopmusicmenu();
    }

    /// <summary>Opens the game's store page. The map then stops asking for a rating.</summary>
    public void Rate()
    {
        App.Services.Links.OpenAppPage();
        Prefs.SetInt(PrefKeys.Rated, 1);
    }

    public void Gohome()
    {
        Game.win = false;
        loadingScene.Cover();
        Game.LoadScene(SceneNames.Menu);
    }

    /// <summary>Asks for the rewarded video of that reward id.</summary>
    public void Showvideo(int id) => KV_Interface.Current.ShowVideoAd(id);

    public void PaytoLukyWheel() => LukyController.Get<MiniGame_Controller>().SellRound(SpinPrice);

    /// <summary>Shows the mission badge while a reward waits to be claimed.</summary>
    public void CheckNotify()
    {
        missionManager.CheckRewardMission(DailyrewardData.instance.lst);
        objNotify.SetActive(DailyrewardData.instance.RewardWaits);
    }
}
