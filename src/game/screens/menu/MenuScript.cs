/*
 * Runs the main menu. On start it refreshes the sound and music pictures, the lives, the version
 * text and the mission badge. The two audio switches read the stored setting and call the
 * inherited on or off method, while the map and duel scenes load in a routine run on this
 * component.
 */
namespace Brindlepop.Game.Screens;

/// <summary>The main menu's controller.</summary>
public sealed partial class MenuScript() : HubScreen(SpinPrice)
{
    public const int SpinPrice = 1;

    public Label txtVersion = null!;

    public static MenuScript instance { get; private set; } = null!;

    /// <summary>Asks for the rewarded video of that reward id.</summary>
    public void ShowVideoAd(int id) => KV_Interface.Current.ShowVideoAd(id);

    public void SetSound() => Flip(PrefKeys.Sound, soundon, soundoff);

    public void SetMusic()
    {
        Log.Info($"isMusic: {Prefs.GetInt(PrefKeys.Music)}");
        Flip(PrefKeys.Music, musicon, musicoff);
    }

    public void LoadSceneMap() => Run(AsynchronousLoad(SceneNames.Map));

    public void loadMutigame() => Run(AsynchronousLoad(SceneNames.Duel));

    public Routine AsynchronousLoad(string scene)
    {
        yield return Wait.NextFrame;

        var load = Scene.Load(scene);
        // Holds the new scene back until the cover is up and progress has reached Ready; setting
        // it true below lets the scene in.
        load.MayActivate = false;
        LoadingCover.Show();
        yield return Wait.Until(() => load.Progress >= SceneLoad.Ready);
        load.MayActivate = true;
    }

    /// <summary>
    /// Shows no cover and leaves activation alone, ending once the load reports IsDone.
    /// </summary>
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

    /// <summary>Only 0 is on, as the app reads it, so a switch with any other stored value turns on.</summary>
    static void Flip(string key, Action switchOn, Action switchOff)
    {
        // Only reads the setting; storing the new value is left to the method called.
        if (Prefs.GetInt(key) == 0)
            switchOff();
        else
            switchOn();
    }
}
