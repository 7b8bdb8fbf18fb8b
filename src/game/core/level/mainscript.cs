namespace Brindlepop.Game.Core;

/// <summary>
/// The in-level controller: resolves each shot, decides the win and the loss, and holds what the bubbles, the aiming
/// lines and the launcher share.
/// </summary>
public sealed partial class mainscript : Component
{
    const float LossDelay = 2, LossRetry = 0.1f;

    /// <summary>Covers the frames by which a delayed call or a tween may come later than its time.</summary>
    const float TurnSlack = 0.05f;

    /// <summary>The balls at the level's start.</summary>
    public float move;

    /// <summary>The loaded bubble is shot along three lines.</summary>
    public bool yellowBall;

    /// <summary>The third waiting bubble is uncovered, and a swap rotates all three.</summary>
    public bool boosterBreak;

    /// <summary>The first launcher bubble, which may have a fixed colour, is still to come.</summary>
    public bool firstball = true;

    /// <summary>A boost offer holds the board's input.</summary>
    public bool touch;

    /// <summary>While set, bubbles take no input and no shot is placed.</summary>
    public bool gameOver;

    public bool isPaused;

    /// <summary>The balls have run out, and the decision on the loss is pending.</summary>
    public bool PreGameOver, isDelay;

    /// <summary>A death bubble may still end the level.</summary>
    public bool gotodie = true;

    /// <summary>The loaded bubble's colour before a boost changed it.</summary>
    public BallColor LastColor;

    /// <summary>The free items used in this level.</summary>
    public int count_holo;

    /// <summary>The multiplier of the coin bonus, which the win popup draws.</summary>
    public int rnd = 1;

    /// <summary>The bubbles that the last impact has set wobbling.</summary>
    public readonly HashSet<ball> animTable = [];

    readonly List<RunningRoutine> turnRoutines = [];
    double turnLastsUntil;

    public static mainscript Instance { get; private set; } = null!;

    /// <summary>The pointer is outside the aim zone.</summary>
    public static bool StopControl { get; set; }

    public required Grid boxCatapult { get; init; }
    public required Grid boxSecond { get; init; }
    public required Grid boxFirst { get; init; }
    public required creatorBall creatorBall { get; init; }
    public required Char_controller Characters { get; init; }
    public required Node TopBorder { get; init; }

    /// <summary>The parent of the board's bubbles.</summary>
    public required Node Balls { get; init; }

    public required Button btnPause { get; init; }

    /// <summary>The corner of the screen around <see cref="btnPause"/>, which pauses too.</summary>
    public required Button btnPause2 { get; init; }

    /// <summary>The limits of the play field.</summary>
    public float bottomBorder, topBorder, leftBorder, rightBorder;

    /// <summary>The shot, from its launch until it has been resolved.</summary>
    public ball? newBall { get => field.IfExists(); set; }

    /// <inheritdoc cref="newBall"/>
    public ball? newBall2 { get => field.IfExists(); set; }

    /// <summary>The shot that has just snapped into its cell and waits for its match.</summary>
    public ball? checkBall { get => field.IfExists(); set; }

    /// <summary>The number of levels ever started.</summary>
    public int session { get; private set; }

    public Grid[] Slots => [boxCatapult, boxSecond, boxFirst];

    /// <summary>Something that a shot set off (a pop, a blast, a fall, a turn change) is still under way.</summary>
    public bool TurnLasts => Time.Now < turnLastsUntil || turnRoutines.Exists(static routine => !routine.IsDone);

    /// <summary>A shot flies or waits for its match, or its turn lasts.</summary>
    public bool IsResolving => newBall != null || checkBall != null || HowToDrawLine.Instance.isCheck || TurnLasts;

    /// <summary>Nothing on the board will change until the player acts.</summary>
    public bool IsAtRest => !IsResolving && !creatorBall.IsScrolling && !HowToDrawLine.Instance.shooted;

    static GameState State
    {
        get => GamePlay.Instance.GameStatus;
        set => GamePlay.Instance.GameStatus = value;
    }

    bool TargetIsReached => TargetCounter2 >= LevelData.target_num;

    /// <summary>
    /// The bubbles under the board now, oldest first. Those popped in the last second are among them.
    /// </summary>
    public List<ball> BoardBubbles() => [.. Balls.Children.Select(static child => child.Get<ball>())];

    /// <summary>
    /// Runs a routine that belongs to the turn. It outlives the bubble that began it, and a loss waits for it.
    /// </summary>
    public void RunInTurn(Routine routine)
    {
        turnRoutines.RemoveAll(static earlier => earlier.IsDone);
        turnRoutines.Add(Run(routine));
    }

    /// <summary>Lets the turn last at least that much longer, for a delayed call or a tween.</summary>
    public void HoldTurn(float seconds) => turnLastsUntil = Math.Max(turnLastsUntil, Time.Now + seconds + TurnSlack);

    /// <summary>A delayed call that belongs to the turn.</summary>
    public void CallInTurn(Component receiver, string method, float seconds)
    {
        receiver.CallLater(method, seconds);
        HoldTurn(seconds);
    }

    public void InitCount() => move = LevelData.LimitAmount;

    public void showbuttonpause() => btnPause.Interactable = btnPause2.Interactable = true;

    public ball createFirstBall(Vector2 position)
    {
        if (firstball)
            GetColorsInGame();
        return creatorBall.createBall(position, BallColor.random, newball: true);
    }

    /// <summary>Decides the loss once the last shot has run its course and no popup holds the level.</summary>
    public void delayOver()
    {
        Log.Info("delayOver");
        if (TargetIsReached)
            State = GameState.Win;
        else
            LoseWhenSettled();
    }

    /// <summary>The loss by a death bubble.</summary>
    public void GotoDie(Vector2 position)
    {
        if (!gotodie || GamePlay.Instance.winStarted)
            return;

        gotodie = false;
        LevelData.LimitAmount = 0;
        foreach (var slot in Slots)
            slot.SubLimitBall();
        State = GameState.GameOver;
        explodeToDie(position);
    }

    protected override void OnWake()
    {
        Instance = this;
        if (!InitScript.Instance.Exists())
            Node.Attach(new InitScript());
        StopControl = false;
        session = Prefs.GetInt(PrefKeys.LevelStarts);
    }

    protected override void OnStart()
    {
        State = GameState.BlockedGame;
        Prefs.SetInt(PrefKeys.LevelStarts, ++session);
        KV_Interface.Current.LogSession(session);
    }

    protected override void OnFrame()
    {
        if (checkBall is { } shot && State == GameState.Playing)
            Resolve(shot);

        if (TargetIsReached)
        {
            State = GameState.Win;
            CancelCalls(nameof(delayOver));
        }

        if (LevelData.LimitAmount <= 0 && State == GameState.Playing && newBall == null && !isDelay)
        {
            Log.Warn("DelayOver");
            isDelay = PreGameOver = true;
            CancelCalls(nameof(delayOver));
            CancelCalls(nameof(LoseWhenSettled));
            CallLater(nameof(delayOver), LossDelay);
        }
    }

    void Resolve(ball shot)
    {
        // The drop pass that these bring about scrolls the board itself.
        var flagMoveMesh = shot.Tag is Tags.Gone or Tags.Dragon or Tags.Rainbow;
        shot.checkNearestColor();
        checkBall = null;
        RunInTurn(destroyAloneBall(0, checkDestroy: false, checkMove: !flagMoveMesh));
        darkcloudchange();
    }

    void LoseWhenSettled()
    {
        if (!isDelay || LevelData.LimitAmount > 0 || TargetIsReached || State == GameState.GameOver)
            return;

        if (IsResolving || State != GameState.Playing || touch)
            CallLater(nameof(LoseWhenSettled), LossRetry);
        else
            State = GameState.GameOver;
    }
}
