namespace Brindlepop.Game.Core;

// The sequences of a win and of a loss.
public sealed partial class GamePlay
{
    const int CoinsForMoreStars = 10;
    const float ThrowInterval = 0.03f, ContinueOfferDelay = 1.5f;

    /// <summary>The levels whose first win offers to be shared.</summary>
    public static readonly int[] shared_levels = [15, 23, 37, 65, 176, 200, 294, 350];

    /// <summary>The win popup should offer a share.</summary>
    public bool isShared;

    /// <summary>The coins that the win popup pays.</summary>
    public int coins_bonus;

    bool winCounted;

    public bool winStarted { get; private set; }

    /// <summary>Adds the level, won or lost, to the counters of the achievements.</summary>
    public static void addAchi_item()
    {
        Prefs.AddInt(PrefKeys.AchievementCount(Achievement.FreeItems), mainscript.Instance.count_holo);
        Prefs.AddInt(PrefKeys.AchievementCount(Achievement.Balls), (int)LevelData.MaxAmount);
        Prefs.AddInt(PrefKeys.AchievementCount(Achievement.Babies), mainscript.Instance.TargetCounter2);
        Prefs.SetInt(PrefKeys.AchievementCount(Achievement.Stars), game_controller.current.HighStar());
    }

    /// <summary>Counts the win and opens its popup, once however often it is asked.</summary>
    public void showpopupComplete()
    {
        if (winCounted)
            return;

        winCounted = true;
        ConfigManager.instance.TimesPopBubbles += (int)LevelData.MaxAmount;
        ConfigManager.instance.CheckMissionPopBubbles();
        SoundBase.Instance.stopmusic();
        SoundBase.Play(s => s.win_pop);
        addAchi_item();
        popupcontroller.instance.ShowPage(Pages.MenuComplete);
    }

    void Win()
    {
        winStarted = true;
        if (game_controller.StarsOf(LevelNumber) == 0)
            KV_Interface.Current.LogWinLevel(LevelNumber);
        game_controller.current.LogEventInt("Win_LevelID", LevelNumber);
        Run(WinAction());
    }

    void Lose()
    {
        game_controller.current.LogEventInt("Lose_LevelID", LevelNumber);
        Run(LoseAction());
    }

    Routine WinAction()
    {
        var level = mainscript.Instance;
        ConfigManager.instance.TimesMatchWinConsecutive++;
        ConfigManager.instance.TimesWinLevel++;
        ConfigManager.instance.CheckMissionWinLevel();
        ConfigManager.instance.CheckMissionWinConsecutive();
        InitScript.Instance.AddLife(1);
        Scene.Find("Music")?.SetActive(false);
        yield return Wait.Seconds(1);

        level.Characters.Celeb();
        level.destroy(level.BoardBubbles());
        Throw(level.boxCatapult);
        while (LevelData.LimitAmount > 0)
        {
            Throw(level.boxSecond);
            yield return Wait.Seconds(ThrowInterval);
        }

        foreach (var slot in level.Slots)
            slot.Empty();
        ShowOnCanvas(LevelObjects.WinBanner);
        SoundBase.Play(s => s.preWin_boss);
        level.destroy(level.BoardBubbles());
        yield return Wait.Seconds(2);

        while (Scene.FindTagged(Tags.Gone) != null)
            yield return Wait.Seconds(0.1f);
        yield return Wait.Seconds(0.5f);

        StoreResults(level.stars, level.Score);
        Log.Info($"GameLevel {LevelNumber}");
        showpopupComplete();
    }

    /// <summary>Throws a slot's bubble up as a bonus, for one of the balls left.</summary>
    static void Throw(Grid from)
    {
        if (from.Busy is not { } bubble || LevelData.LimitAmount <= 0)
            return;

        // The slot behind may still hold the bubble too, and would hand it on a second time.
        foreach (var slot in mainscript.Instance.Slots.Where(slot => slot.Busy == bubble))
            slot.Busy = null;
        bubble.Node.Reparent(mainscript.Instance.Balls);
        bubble.Tag = Tags.Gone;
        bubble.PushBallAFterWin();
        bubble.Node.Get<bouncer>().pushballUP();
    }

    void StoreResults(int stars, int score)
    {
        var storedStars = game_controller.StarsOf(LevelNumber);
        isShared = storedStars == 0 && shared_levels.Contains(LevelNumber);
        if (storedStars < stars)
        {
            coins_bonus = CoinsForMoreStars;
            Prefs.SetInt(PrefKeys.Stars(LevelNumber), stars);
        }

        if (game_controller.ScoreOf(LevelNumber) < score)
            Prefs.SetInt(PrefKeys.Score(LevelNumber), score);
        Prefs.Save();
    }

    Routine LoseAction()
    {
        ConfigManager.instance.TimesMatchWinConsecutive--;
        SoundBase.Play(s => s.Tobbin_lose);
        mainscript.Instance.Characters.Lose();
        yield return Wait.Seconds(ContinueOfferDelay);

        // The shot that popped a death bubble may yet free the last baby.
        while (mainscript.Instance.TurnLasts)
            yield return Wait.NextFrame;

        // A boost offer that was open at the loss lets play go on as it closes, and the balls are then counted anew.
        if (GameStatus == GameState.GameOver && !winStarted)
            popupcontroller.instance.ShowPage(Pages.MenuPreGameOver);
        else
            mainscript.Instance.isDelay = false;
    }
}
