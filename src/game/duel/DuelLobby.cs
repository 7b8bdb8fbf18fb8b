namespace Brindlepop.Game.Duel;

/// <summary>
/// What the lobby offers, which follows the connection, and the way back from every screen of the duel.
/// </summary>
public sealed class DuelLobby(multi_controller match) : Component
{
    public const string NoServer = "No duel server answers.", ConnectionLost = "The connection was lost.";

    /// <summary>The offer to play, and what takes its place while there is no connection.</summary>
    public Node Online = null!, Offline = null!;

    public Label Trouble = null!;
    public Node OpponentLeft = null!;

    /// <summary>Asks before a running match is given up.</summary>
    public Node GiveUpQuestion = null!;

    static server_controller Server => server_controller.instance;

    bool IsInMatch => match.MainGame.IsActive && !match.PanelEndgame.IsActive;

    public static void GoToMenu() => game_controller.current.LoadScene(SceneNames.Menu);

    /// <summary>The back button and the Back key: one step towards the main menu.</summary>
    public void GoBack()
    {
        if (IsInMatch)
            GiveUpQuestion.SetActive(!GiveUpQuestion.IsActive);
        else if (match.Finding.IsActive || (match.PanelEndgame.IsActive && !match.Exiting.IsActive))
            Leave();
        else
            GoToMenu();
    }

    /// <summary>Leaves the search or the table, without waiting for a server that may never answer.</summary>
    public void Leave()
    {
        match.ExitTable();
        match.ExitCallBack();
    }

    /// <summary>Connects again. The notice springs in anew if that fails too.</summary>
    public void Retry()
    {
        Offline.SetActive(false);
        Server.Login();
    }

    public void NoteReturn(bool opponentLeft) => OpponentLeft.SetActive(opponentLeft);

    protected override void OnFrame()
    {
        var connected = Server.client.isConnected();
        if (!connected && !Offline.IsActive)
        {
            match.ExitCallBack();
            NoteReturn(opponentLeft: false);
            Trouble.Text = Server.countReconnect > 0 ? NoServer : ConnectionLost;
        }

        Offline.SetActive(!connected);
        Online.SetActive(connected && !match.Finding.IsActive && !match.VS.IsActive);
        if (!IsInMatch)
            GiveUpQuestion.SetActive(false);
        if (Input.KeyPressed(Key.Back))
            GoBack();
    }
}
