namespace Brindlepop.Game.Screens;

// The continue offer, the banner that follows its refusal, and the game-over popup.
public sealed partial class AnimationManager
{
    public const int ContinuePrice = 400;

    const float GameOverDelay = 3;

    /// <summary>The continue offer was left for the coin shop, so its return is not another loss.</summary>
    bool awayForCoins;

    /// <summary>Only a level that has run out of balls can be continued.</summary>
    public static bool CanContinue => LevelData.LimitAmount < 1;

    /// <summary>The continue offer's button that gives one ball for a video.</summary>
    public Node FreeBallButton = null!;

    /// <summary>The game-over popup's animated picture.</summary>
    public RigView lose_icon = null!;

    /// <summary>What the game-over popup brings to full size, and what it shows, once its picture has played.</summary>
    public IReadOnlyList<Node> GameOverTexts = [];

    public IReadOnlyList<Node> GameOverButtons = [];

    /// <summary>The game-over popup will invite the player to the community group.</summary>
    public bool enable_join { get; private set; }

    public void ShowBannerOver()
    {
        ConfigManager.instance.TimesPopBubbles += (int)LevelData.MaxAmount;
        ConfigManager.instance.CheckMissionPopBubbles();
        PageSystem.ShowPage(Pages.BannerOver);
        SoundBase.Play(s => s.preOver_boss);
        addAchi_item();
    }

    /// <summary>The end of the banner's animation.</summary>
    public void ShowGameOver()
    {
        SoundBase.Instance.stopmusic();
        SoundBase.Play(s => s.gameOver_pop);
        PageSystem.ShowPage(Pages.MenuGameOver);
        Node.SetActive(false);
    }

    public void addAchi_item() => GamePlay.addAchi_item();

    void ShowContinueOffer()
    {
        var isFreeUser = Controller.UserId == game_controller.FreeUser;
        if (isFreeUser && !awayForCoins)
            Controller.numbFail++;
        awayForCoins = false;

        // A free user is offered the video for a span of losses, after some losses without it.
        var remote = KV_Remote.current;
        var intoSpan = Controller.numbFail - remote.Free_NumbLose_To_RewardGetBall;
        FreeBallButton.SetActive(isFreeUser && intoSpan > 0 && intoSpan <= remote.Free_Freq_To_ShowRewardGetBall);
    }

    void Continue()
    {
        if (!CanContinue)
            return;

        if (InitScript.Instance.Gems < ContinuePrice)
        {
            awayForCoins = true;
            NoCoins(0);
            return;
        }

        InitScript.Instance.SpendGems(ContinuePrice);
        mainscript.Instance.add10ball();
        PageSystem.PreviousPage();
        LevelState.GameStatus = GameState.WaitAfterClose;
    }

    void ShowLoss()
    {
        AskForInterstitial(AdPlaces.GameOverOpened);
        enable_join = JoinPrompt.CountGameOver();
        Run(nameof(MenuGameOver));
    }

    Routine MenuGameOver()
    {
        Prefs.SetInt(PrefKeys.LossCount, ++numbLose);
        yield return Wait.Seconds(GameOverDelay);

        foreach (var text in GameOverTexts)
            Tween.ScaleTo(text, Vector2.One, 0.35f, Ease.OutBack);
        foreach (var button in GameOverButtons)
            button.SetActive(true);
        lose_icon.Play(SettledAnimation, loop: true);
        if (enable_join)
            PageSystem.ShowJoin();
        enable_join = false;
    }
}
