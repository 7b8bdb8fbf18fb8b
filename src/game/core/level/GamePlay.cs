namespace Brindlepop.Game.Core;

/// <summary>
/// The level's state machine: holds the <see cref="GameState"/> and runs what entering each state sets off.
/// </summary>
public sealed partial class GamePlay : Component
{
    /// <summary>With this many balls left, the player is warned.</summary>
    public const int FewBalls = 10;

    const float MusicDelay = 0.3f, LessonDelay = 2, GraceSeconds = 1;

    /// <summary>The levels that teach something, and so open without the offer of more balls.</summary>
    public static readonly int[] LevelsWithoutOffer =
    [
        1, 2, 3, 4, 6, 7, 9, 10, 11, 12, 16, 17, 5, 8, 15, 18, 20, 21, 31, 41, 51, 61, 71, 81, 91, 121, 141, 161,
        231, 261, 361, 421, 461, 561,
    ];

    /// <summary>The state itself; writing here sets nothing off.</summary>
    public GameState gameStatus;

    /// <summary>The balls that the offer at the level's start gives for coins.</summary>
    public int ball_number;

    /// <summary>The player has been warned that the balls are running out.</summary>
    public bool outofmove;

    public static GamePlay Instance { get; private set; } = null!;

    public static bool LessonRuns => Tutorial.Instance.isTutorial;

    /// <summary>
    /// The state. Tutorial is granted only from Playing; asked for from any other state, it gives Playing.
    /// </summary>
    public GameState GameStatus
    {
        get => gameStatus;
        set
        {
            var before = gameStatus;
            if (value == before && value != GameState.WaitAfterClose)
                return;

            gameStatus = value == GameState.Tutorial && before != GameState.Playing ? GameState.Playing : value;
            switch (value)
            {
                case GameState.GameOver: Lose(); break;
                case GameState.Win when !winStarted: Win(); break;
                case GameState.WaitAfterClose: Run(WaitAfterClose()); break;
                case GameState.PreTutorial when before != GameState.Playing: ShowReadyGo(); break;
            }
        }
    }

    static int LevelNumber => game_controller.current.current_level;

    /// <summary>Ends a hold on the level, unless another state has taken its place meanwhile.</summary>
    public void Release(GameState hold)
    {
        if (GameStatus == hold)
            GameStatus = GameState.Playing;
    }

    public void ShowReadyGo()
    {
        ShowOnCanvas(LevelObjects.ReadyBanner);
        SoundBase.Play(s => s.ready);
        ShowBtnUI();
        Run(ShowTutorial());
        if (!LevelsWithoutOffer.Contains(LevelNumber))
            Node.Send(nameof(MoreBallScript.ShowPageMoreBall));
    }

    /// <summary>Closes the offer of more balls.</summary>
    public void stopAddMove() => Node.Send(nameof(MoreBallScript.HideAddMove));

    public void addfreerandomball()
    {
        AnnounceBalls(ball_number);
        mainscript.Instance.addrandomball();
    }

    public void addfree1ball()
    {
        AnnounceBalls(1);
        mainscript.Instance.add1ball();
    }

    public void wintest() => GameStatus = GameState.Win;

    public void losttest() => LevelData.LimitAmount = 3;

    protected override void OnWake() => Instance = this;

    protected override void OnStart()
    {
        ball_number = Rand.Between(2, 3);
        SoundBase.Instance.stopmusicmenu();
        CallLater(nameof(delaysound), MusicDelay);
        game_controller.current.LogEventInt("Join_LevelID", LevelNumber);
    }

    protected override void OnFrame()
    {
        if (LevelData.LimitAmount == FewBalls && GameStatus == GameState.Playing && !outofmove)
            ShowPreOutofmove();
    }

    protected override void OnAppPause(bool paused)
    {
        var pages = popupcontroller.instance;
        if (paused || GameStatus != GameState.Playing || LessonRuns
            || pages.currentPage is Pages.MenuComplete or Pages.MenuGameOver or Pages.MenuPreGameOver)
            return;

        GameStatus = GameState.Pause;
        pages.ShowPage(Pages.Pause);
    }

    static void ShowOnCanvas(string child) => Scene.Get(LevelObjects.Canvas).Child(child).SetActive(true);

    static void ShowBtnUI()
    {
        foreach (var animated in Scene.AllTagged(Tags.StartsWithBanner))
            animated.Get<ClipPlayer>().Enabled = true;
    }

    static Routine ShowTutorial()
    {
        yield return Wait.Seconds(LessonDelay);
        Tutorial.Instance.Init();
        mainscript.Instance.showbuttonpause();
    }

    void delaysound() => SoundBase.Instance.playmusic();

    void ShowPreOutofmove()
    {
        ShowOnCanvas(LevelObjects.FewBallsBanner);
        ShowOnCanvas(LevelObjects.TenBallsButton);
        mainscript.Instance.Characters.WorryMark.SetActive(true);
        SoundBase.Play(s => s.pop_preOuOfMove);
        outofmove = true;
    }

    void AnnounceBalls(int count)
    {
        stopAddMove();
        NotificationCenter.DefaultCenter.PostNotification(
            this, Messages.NotifyMove, new Dictionary<object, object> { [Box_animation.BallsAdded] = count });
    }

    Routine WaitAfterClose()
    {
        yield return Wait.Seconds(GraceSeconds);

        // The popup that closed may have lain over another, such as the continue offer over the pause page.
        if (GameStatus == GameState.WaitAfterClose && popupcontroller.instance.currentPage != Pages.Default)
            GameStatus = GameState.Pause;
        Release(GameState.WaitAfterClose);
    }
}
