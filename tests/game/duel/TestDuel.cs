using System.Net;
using System.Net.Sockets;
using Brindlepop.Desktop;
using Brindlepop.Packets;

namespace Brindlepop.Game.Tests;

/// <summary>The duel scene, connected over loopback to a server whose part the test plays.</summary>
sealed class TestDuel : IDisposable
{
    const string Letters = ".bgryvp";

    readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public TestDuel()
    {
        listener.Start();
        Host = Open(((IPEndPoint)listener.LocalEndpoint).Port);
        Accept();
    }

    public HeadlessHost Host { get; }
    public NetworkStream Wire { get; private set; } = null!;
    public TextPacket Login { get; private set; } = null!;

    public multi_controller Match => multi_controller.current;
    public CreateMap Builder => CreateMap.Instance;

    public static HeadlessHost Open(int port, ISockets? sockets = null) => new(new()
    {
        Settings = new() { Duel = new() { Port = port } },
        Start = () =>
        {
            BrindlepopGame.Install();
            App.Services.Sockets = sockets ?? App.Services.Sockets;
            Scene.Open(SceneNames.Duel);
        },
    });

    /// <summary>The map text of rows such as "rr.g", whose missing cells are empty.</summary>
    public static string Map(params IEnumerable<string> rows) => string.Concat(rows.Select(row =>
        string.Join(' ', row.PadRight(MapText.Columns, '.').Select(letter => Letters.IndexOf(letter))) + "\r\n"));

    /// <summary>That many rows in which no two neighbours match.</summary>
    public static string[] Rows(int count) =>
        [.. Enumerable.Range(0, count).Select(row => row % 2 == 0 ? "bgbgbgbg" : "yvyvyvy")];

    public void Accept()
    {
        Wire = new NetworkStream(listener.AcceptSocket(), ownsSocket: true);
        Login = Next();
    }

    /// <summary>Starts a match and waits until a bubble of that colour can be shot.</summary>
    public void Start(BallColor loaded, params string[] rows)
    {
        Say(new DuelMessage { Evt = DuelMessage.Start, Data = Map(rows) });
        Until(() => Match.GameStatus == GameState.BlockedGame);
        Match.StackNextBall.Enqueue((int)loaded);
        Host.WaitUntil(() => Match.ballInHand);
    }

    /// <summary>Where the pointer goes to aim at a point of the world.</summary>
    public static Vector2 Towards(Vector2 point) => DuelLayout.Catapult.MovedTowards(point, 2.2f);

    public Vector2 Cell(int row, int column) => Builder.GetSquare(row, column)!.Position;

    public void Say(ProtocolObject packet) => Wire.Write(DuelPackets.Serializer.pack(packet));

    public void Say(DuelMessage message) => Say(message.In(DuelPackets.GameTransport));

    public void Until(Func<bool> condition) => Host.WaitInRealTime(condition);

    /// <summary>The next packet from the game, after running it for that long.</summary>
    public ProtocolObject NextPacket(double afterSeconds = 0)
    {
        Host.Wait(afterSeconds);
        var frame = Task.Run(() => PacketInfo.ReadFrame(Wire));
        Until(() => frame.IsCompleted);
        return DuelPackets.Serializer.unpack(frame.Result!);
    }

    /// <summary>The next message from the game, after running it for that long. Pings are passed over.</summary>
    public TextPacket Next(double afterSeconds = 0)
    {
        for (var packet = NextPacket(afterSeconds); ; packet = NextPacket())
        {
            if (packet is TextPacket message)
                return message;
        }
    }

    public DuelMessage NextMessage(double afterSeconds = 0) => DuelMessage.Parse(Next(afterSeconds).Text)!;

    public void Dispose()
    {
        Host.Dispose();
        Wire.Dispose();
        listener.Dispose();
    }
}
