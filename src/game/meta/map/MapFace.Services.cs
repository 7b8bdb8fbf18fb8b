namespace Brindlepop.Game.Meta;

// The map's smaller duties: the version, unlimited lives and the buttons that lead away.
public sealed partial class MapFace
{
    public const int SpinPrice = 250;

    /// <summary>Shows the app's version.</summary>
    public Label ver = null!;

    /// <summary>The seconds of unlimited lives left.</summary>
    public double countdowntime => LifeObj.countdowntime;

    /// <summary>Opens the game's store page. The map then stops asking for a rating.</summary>
    public void Rate()
    {
        App.Services.Links.OpenAppPage();
        Prefs.SetInt(PrefKeys.Rated, 1);
    }

    public void Gohome()
    {
        Controller.win = false;
        loadingScene.Cover();
        Controller.LoadScene(SceneNames.Menu);
    }

    /// <summary>Asks for the rewarded video of that reward id.</summary>
    public void Showvideo(int id) => KV_Interface.Current.ShowVideoAd(id);
}
