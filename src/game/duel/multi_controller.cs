using Brindlepop.Packets;

namespace Brindlepop.Game.Duel;

/// <summary>The duel's match controller: it takes the player from the lobby through a game to its end.</summary>
public sealed partial class multi_controller : Component
{
    public const int CountdownSeconds = 3;

    const float VersusSeconds = 2;

    public static multi_controller current { get; private set; } = null!;

    public List<int> EnemyMap { get; } = [];

    /// <summary>The board builder.</summary>
    public CreateMap CreateBall { get; set; } = null!;

    /// <summary>The game view, the lobby, the searching indicator and the versus banner.</summary>
    public Node MainGame = null!, Menu = null!, Finding = null!, VS = null!;

    public Node PanelEndgame = null!, WinView = null!, LossView = null!;

    /// <summary>The end panel's buttons, and what stands in for each while the server's answer is awaited.</summary>
    public Node btn_replay = null!, Replaying = null!, btn_exit = null!, Exiting = null!;

    /// <summary>The duel's own state, which has nothing to do with a level's.</summary>
    public GameState GameStatus { get; set; }

    /// <summary>A bubble has reached the bottom; the next step of the descent makes that a loss.</summary>
    public bool PreOver { get; set; }

    /// <summary>The loaded bubble has arrived in the catapult and may be shot.</summary>
    public bool ballInHand { get; set; }

    public DuelLobby Lobby { get; set; } = null!;

    /// <summary>Shows the countdown each time that it is made active.</summary>
    public Node CountdownView = null!;

    static server_controller Server => server_controller.instance;

    public void PlayMulti()
    {
        Server.JoinGame();
        Finding.SetActive(true);
    }

    public void Replay()
    {
        Server.Replay();
        Await(btn_replay, Replaying, true);
    }

    public void ExitTable()
    {
        Server.ExitGame();
        Await(btn_exit, Exiting, true);
    }

    /// <summary>The server has found an opponent.</summary>
    public void JoinGame() => GameReady();

    public void GameReady()
    {
        Finding.SetActive(false);
        VS.SetActive(true);
        SoundBase.Play(s => s.ready);

        // The start message is right behind, and would take the banner away before it was seen.
        Server.client.lockProcessing();
        CallLater(nameof(EndVersus), VersusSeconds);
    }

    public void StartGame(string mapText)
    {
        if (!TryRead(mapText, into: CreateBall.Map))
            return;

        CreateBall.InitMap();
        InitGame();
    }

    public void InitGame()
    {
        StopMatch();
        PanelEndgame.SetActive(false);
        CreateBall.CreatMap();
        VS.SetActive(false);
        Menu.SetActive(false);
        MainGame.SetActive(true);
        (GameStatus, PreOver, ballInHand) = (GameState.BlockedGame, false, false);
        StackNextBall.Clear();
        Character.Skeleton.Restart();
        Rival.Skeleton.Restart();
        Run(nameof(CountDown));
    }

    public void ReloadEnemyMap(string mapText, float posi)
    {
        if (!TryRead(mapText, into: EnemyMap))
            return;

        CreateBall.LoadEnemyMap(EnemyMap, posi);
        if (GameStatus == GameState.Playing)
            Play(Rival, char_action.Force_Center, then: char_action.Idle_Center);
    }

    public void EndGame(bool won)
    {
        StopMatch();
        WinView.SetActive(won);
        LossView.SetActive(!won);
        Await(btn_replay, Replaying, false);
        Await(btn_exit, Exiting, false);
        PanelEndgame.SetActive(true);
        ShowOutcome(Character, won);
        ShowOutcome(Rival, !won);
        SoundBase.Play(won ? SoundBase.Instance.win_pop : SoundBase.Instance.gameOver_pop);
    }

    /// <summary>Back to the lobby, from wherever the player was.</summary>
    public void ExitCallBack()
    {
        Lobby.NoteReturn(opponentLeft: PanelEndgame.IsActive && !Exiting.IsActive);
        StopMatch();
        foreach (var view in (Node[])[PanelEndgame, MainGame, Finding, VS])
            view.SetActive(false);
        Menu.SetActive(true);
    }

    protected override void OnWake() => current = this;

    static void Await(Node button, Node indicator, bool waiting)
    {
        button.SetActive(!waiting);
        indicator.SetActive(waiting);
    }

    void EndVersus() => Server.client.unLockProcessing();

    /// <summary>Ends whatever would otherwise carry over into the next match.</summary>
    void StopMatch()
    {
        GameStatus = GameState.GameOver;
        StopRoutine(nameof(CountDown));
        StopRoutine(nameof(DestroyAloneBalls));
        CountdownView.SetActive(false);
        CreateBall.StopDescent();
    }

    Routine CountDown()
    {
        CountdownView.SetActive(true);
        yield return Wait.Seconds(CountdownSeconds);
        GameStatus = GameState.Playing;
        CreateBall.AutoDowMap();
    }

    bool TryRead(string mapText, List<int> into)
    {
        if (MapText.Read(mapText, CreateBall.Maxrows + 1, CreateBall.Maxcolumns) is not { } cells)
        {
            Log.Error("A map text was rejected");
            return false;
        }

        into.Clear();
        into.AddRange(cells);
        return true;
    }
}
