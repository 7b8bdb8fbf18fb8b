namespace Brindlepop.Game.Screens;

// Pausing a level, leaving it and starting it again.
public sealed partial class AnimationManager
{
    const float ReplayDelay = 0.5f;

    /// <summary>The motion with which the win popup or the game-over popup leaves.</summary>
    public ClipPlayer? Departure;

    static GamePlay LevelState => GamePlay.Instance;

    /// <summary>The pause button.</summary>
    public void ShowMenu()
    {
        if (Node.Name != Pages.Pause || LevelState.GameStatus != GameState.Playing)
            return;

        PageSystem.ShowPage(Pages.Pause);
        LevelState.GameStatus = GameState.Pause;
    }

    public void delayExitPause() => LevelState.GameStatus = GameState.Playing;

    public void PlayTutorial() => delayExitPause();

    public void exitgame()
    {
        if (Node.Name == Pages.QuitScene)
            JoinPrompt.CountQuit();
        ReturnToMap(AdPlaces.Exit, won: false);
    }

    public void PlayAgain() => Run(nameof(enum_again));

    public void ResetGame()
    {
        JoinPrompt.CountRestart();
        AskForInterstitial(AdPlaces.Restart);
        Replay();
    }

    static void AskForInterstitial(string place) => API.Ins.IfExists()?.ShowAdsInterstitial(place);

    static void ReturnToMap(string adPlace, bool won)
    {
        AskForInterstitial(adPlace);
        Controller.win = won;
        LeaveFor(SceneNames.Map);
    }

    static void Replay()
    {
        var lives = InitScript.Instance.GetLife();
        if (InitScript.CanPlay)
        {
            LeaveFor(SceneNames.Game);
            return;
        }

        Log.Info($"Lives: {lives}");
        Controller.win = false;
        LeaveFor(SceneNames.Map);
        Controller.LogEventInt("OutGame_EndLive", Controller.current_level);
    }

    Routine enum_again()
    {
        Depart();
        yield return Wait.Seconds(ReplayDelay);
        Replay();
    }

    /// <summary>The player has chosen; no second tap may choose otherwise while the popup leaves.</summary>
    void Depart()
    {
        Node.Interactive = false;
        Departure?.Play();
    }
}
