/*
 * Opens the connection to the duel server when the scene starts and, on each frame while it is up,
 * lets the client work through its events and keep the link alive. Outgoing calls wrap their
 * values in a DuelMessage and hand it to the client as a login, service or game message. Incoming
 * game texts are parsed and turned into calls on the current multi_controller, which changes the
 * screens. The answer to the login decides whether the player's data is sent or the connection is
 * closed.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Brindlepop.Packets;

namespace Brindlepop.Game.Duel;

/// <summary>The duel's side of the talk with the server: it builds our messages and acts on the server's.</summary>
public sealed class server_controller : Component
{
    public static server_controller instance { get; private set; } = null!;

    public GameServerClient client { get; } = new();
    public string Host { get; init; } = App.Settings.Duel.Host;
    public int Port { get; init; } = App.Settings.Duel.Port;

    /// <summary>The connection attempts since the last one that worked.</summary>
    public int countReconnect { get; private set; }

    /// <summary>The same on every run, without giving the machine's name away.</summary>
    static string DeviceId => Convert.ToHexStringLower(
        SHA256.HashData(Encoding.UTF8.GetBytes(App.Settings.AppId + Environment.MachineName)), 0, 16);

    public void Login()
    {
        // Counted before the attempt, so that one that fails is included. Three calls without a
        // login sent in between leave it at 3.
        countReconnect++;
        client.Connect(Host, Port);
    }

    public void SendLoginPacket()
    {
        var login = new DuelMessage
        {
            Version = App.Version,
            Os = RuntimeInformation.OSDescription,
            Package = App.Settings.AppId,
            DeviceId = DeviceId,
        };
        // The count goes back to 0 only when the client reports the packet as sent; the server's
        // answer plays no part in it.
        if (!client.sendPacket(login.In(DuelPackets.LoginRequest)))
            return;

        Log.Info("login sent");
        countReconnect = 0;
    }

    public void SendUserData() => client.sendService(new()
    {
        Id = DuelMessage.UserDataId,
        Coin = Prefs.GetInt(PrefKeys.Coins),
        Iap = Prefs.GetInt(PrefKeys.Purchases),
    });

    public void JoinGame() => client.sendService(DuelMessage.JoinRequest);

    public void SendMapData(string mapText, float posi, int type) =>
        client.sendDataGame(new() { Evt = DuelMessage.Board, Type = type, Data = mapText, Posi = posi });

    /// <summary>
    /// Only reports the result: the match shows its end panel when an End message comes in.
    /// </summary>
    public void EndGame(bool won) => client.sendDataGame(new() { Evt = DuelMessage.End, Status = won });

    public void Replay() => client.sendDataGame(new() { Evt = DuelMessage.Replay });

    /// <summary>
    /// The match stays on its screen until a Left message leads it to ExitCallBack.
    /// </summary>
    public void ExitGame() => client.sendDataGame(new() { Evt = DuelMessage.Leave });

    public void HandleLoginResponse(FlagPacket packet)
    {
        if (packet.Flag)
            SendUserData();
        else
            client.disconnect();
    }

    /// <summary>A ping asks for nothing.</summary>
    public void HandlePingPacket(NumberPacket packet) { }

    /// <summary>No service message needs an answer.</summary>
    public void HandleServiceResponse(TextPacket packet) { }

    public void TestTable() => Log.Info("join");

    public void HandleGameTransportResponse(TextPacket packet)
    {
        var match = multi_controller.current;
        // Each pattern also demands the fields that its call needs, so an incomplete message falls
        // to the default, which logs it and leaves the match alone. A Board message with a map but
        // a height of NaN ends there too.
        switch (DuelMessage.Parse(packet.Text))
        {
            case { Evt: DuelMessage.Joined }:
                match.JoinGame();
                break;
            case { Evt: DuelMessage.Start, Data: { } map }:
                match.StartGame(map);
                break;
            case { Evt: DuelMessage.Board, Data: { } map, Posi: { } height } when float.IsFinite(height):
                match.ReloadEnemyMap(map, height);
                break;
            case { Evt: DuelMessage.End, Status: { } won }:
                match.EndGame(won);
                break;
            case { Evt: DuelMessage.Left }:
                match.ExitCallBack();
                break;
            default:
                Log.Error("A message from the duel server was not understood");
                break;
        }
    }

    protected override void OnWake()
    {
        instance = this;

        // The opponent plays on, perhaps in the window next to this one.
        App.RunsInBackground = true;
    }

    protected override void OnStart() => Login();

    protected override void OnFrame()
    {
        if (!client.isConnected())
            return;
        client.processEvents();
        client.KeepAlive();
    }

    protected override void OnRemove() => client.CloseScket();
}
