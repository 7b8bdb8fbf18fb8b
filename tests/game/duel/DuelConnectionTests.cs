/*
 * Tests the duel's connection, from login to loss, mostly with the test playing the server through
 * TestDuel. Its constructor has already accepted the connection and read the login, so the first
 * message a test reads is the one after that. Messages come off the wire in the order sent, and
 * reading one runs the game until it arrives, so earlier messages must be consumed before a later
 * one can be checked. One test instead uses the real server and a second game process, and another
 * has no server at all.
 */
using System.Diagnostics;
using System.Net;
using Brindlepop.DuelServer;
using Brindlepop.Packets;

namespace Brindlepop.Game.Tests;

public class DuelConnectionTests
{
    [Fact]
    public async Task Two_game_processes_play_a_match_a_replay_and_an_exit_through_the_server()
    {
        // Port 0 lets the system pick a free port, which is then read back from the server's
        // address.
        await using var server = new Server(new IPEndPoint(IPAddress.Loopback, 0), seed: 1);
        // The second player is this same test assembly, run as a program with its own seed.
        string[] arguments =
            [typeof(Duelist).Assembly.Location, "duelist", "--port", $"{server.Address.Port}", "--seed", "2"];
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        using var other = Process.Start(new ProcessStartInfo(dotnet, arguments) { RedirectStandardOutput = true })!;
        try
        {
            using var host = Duelist.Start(server.Address.Port, seed: 1);

            var wins = Duelist.Play(host, matches: 2);

            // Reading to the end waits until the other process closes its output. Its wins must be
            // the exact opposite of this side's, match by match.
            var report = await other.StandardOutput.ReadToEndAsync().WaitAsync(TimeSpan.FromMinutes(2));
            Assert.Equal($"duelist: ok, {Duelist.Describe(wins.Select(won => !won))}", report.Trim());
        }
        finally
        {
            // Keeps a failed assertion or a timeout from leaving the second player running.
            other.Kill();
        }
    }

    [Fact]
    public void The_messages_go_out_as_the_server_expects_them()
    {
        using var duel = new TestDuel();
        Assert.Equal(DuelPackets.LoginRequest, duel.Login.Id);
        Assert.Matches(
            """^{"version":"[^"]+","os":"[^"]+","package":"brindlepop","deviceId":"\w+"}$""", duel.Login.Text);

        // Both values must be stored before the login is answered, because the game reports them
        // in its first message after that.
        Prefs.SetInt("Gems", 120);
        Prefs.SetInt("Total_IAP", 3);
        duel.Say(new FlagPacket(DuelPackets.LoginResponse, true));
        Assert.Equal(new(101, """{"id":1,"coin":120,"iap":3}"""), duel.Next());

        duel.Host.Tap("Play");
        Assert.Equal(new(101, """{"id":101,"data":"Table Name"}"""), duel.Next());
        duel.Host.Tap("Cancel");
        Assert.Equal(new(100, """{"evt":"autoExit"}"""), duel.Next());

        server_controller.instance.SendMapData("1 0", 2.5f, 4);
        Assert.Equal(new(100, """{"evt":"rmap","type":4,"data":"1 0","posi":2.5}"""), duel.Next());
    }

    [Fact]
    public void The_fullest_board_goes_out_in_a_frame_far_below_the_longest_allowed()
    {
        using var duel = new TestDuel();
        var (rows, columns) = (duel.Builder.Maxrows, duel.Builder.Maxcolumns);
        // Every cell is filled, and the position is a number whose text is about as long as a
        // float's can be.
        server_controller.instance.SendMapData(MapText.Write(rows, columns, (_, _) => 6), -float.MaxValue, 6);

        var board = duel.Next();

        Assert.Equal(rows, DuelMessage.Parse(board.Text)!.Data!.Split("\r\n").Length);
        var frame = DuelPackets.Serializer.pack(board);
        Assert.InRange(frame.Length, 1, Math.Min(1024, PacketInfo.LongestFrame / 16));
    }

    [Fact]
    public void A_game_that_has_nothing_else_to_say_pings_the_server_at_a_steady_pace()
    {
        using var duel = new TestDuel();
        // The join request is sent half a period in, and a full period must then pass before the
        // first ping. A timer that ignored other messages would ping too early and fail the check
        // below.
        duel.Host.Wait(GameServerClient.PingSeconds / 2);
        duel.Host.Tap("Play");
        Assert.Equal(DuelMessage.JoinRequest, duel.NextMessage());

        for (var ping = 1; ping <= 2; ping++)
        {
            duel.Host.Wait(GameServerClient.PingSeconds - 1);
            // NextPacket would wait until something came, so silence is checked by asking whether
            // bytes are waiting.
            Assert.False(duel.Wire.DataAvailable);
            duel.Host.Wait(1);
            Assert.Equal(new NumberPacket(DuelPackets.Ping, ping), duel.NextPacket());
        }
    }

    [Fact]
    public void One_packet_is_dispatched_a_frame_even_without_the_focus_and_none_while_locked()
    {
        using var duel = new TestDuel();
        var client = server_controller.instance.client;
        duel.Host.SetFocus(false);
        client.lockProcessing();
        // The packets go straight into the client, past the socket, so all three are queued before
        // the first frame runs.
        foreach (var packet in (ProtocolObject[])[new NumberPacket(31), new EmptyPacket(42), new NumberPacket(31)])
            client.handlePacketBuffer(DuelPackets.Serializer.pack(packet));
        Assert.Equal(0, JoinsAfterAFrame());

        client.unLockProcessing();

        // The counts are running totals. The middle packet, 42, uses up the second frame without
        // logging a join, hence 1, 1, 2.
        Assert.Equal([1, 1, 2], [JoinsAfterAFrame(), JoinsAfterAFrame(), JoinsAfterAFrame()]);

        int JoinsAfterAFrame()
        {
            duel.Host.Step();
            return duel.Host.LogLines.Count(line => line == "Info: join");
        }
    }

    [Fact]
    public void Bad_frames_and_messages_are_dropped_and_the_banner_is_seen_before_the_match()
    {
        using var duel = new TestDuel();
        // This frame is dropped but must leave the connection open, as the messages that follow
        // still have to arrive.
        duel.Wire.Write(Convert.FromHexString("00000008640001FF"));
        // In turn: cut-off JSON, a null message, a start without a map, a position beyond a
        // float's range, and an unpaired surrogate as a value and as a name.
        string[] nonsense =
        [
            "[", "null", """{"evt":"start"}""", """{"evt":"rmap","data":"","posi":1e999}""",
            """{"evt":"\ud800"}""", """{"\ud800":1}""",
        ];
        foreach (var text in nonsense)
            duel.Say(new TextPacket(DuelPackets.GameTransport, text));
        duel.Say(new DuelMessage { Evt = "join" });
        duel.Say(new DuelMessage { Evt = "start", Data = TestDuel.Map("r") });

        duel.Until(() => duel.Match.VS.IsActive);
        duel.Host.Wait(1.5);
        Assert.False(duel.Match.MainGame.IsActive);
        // The bad map message carried a position, so a miniature that has not moved shows that the
        // message was dropped.
        Assert.Equal(duel.Builder.EnemyBeginPosi, duel.Builder.EnemyMesh.Position);
        duel.Until(() => duel.Match.MainGame.IsActive && !duel.Match.VS.IsActive);
    }

    /// <summary>
    /// One case closes the socket from the server's side. The other keeps it open and sends bytes
    /// after which the game itself must give up the connection.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0000000464")]
    public void A_lost_or_broken_connection_ends_the_match_and_the_lobby_says_so(string lastBytes)
    {
        using var duel = new TestDuel();
        duel.Start(BallColor.red, TestDuel.Rows(20));

        duel.Wire.Write(Convert.FromHexString(lastBytes));
        if (lastBytes == "")
            duel.Wire.Dispose();

        duel.Until(() => duel.Host.VisibleTexts().Contains(DuelLobby.ConnectionLost));
        Assert.False(duel.Match.MainGame.IsActive);
        Assert.False(server_controller.instance.client.sendService(DuelMessage.JoinRequest));
        duel.Host.Tap("Retry");
        // Retry opens a new connection, so the new socket has to be accepted and its login read
        // before any further message can be.
        duel.Accept();
        duel.Host.Tap("Play");
        Assert.Equal(DuelMessage.JoinRequest, duel.NextMessage());
    }

    /// <summary>
    /// Nothing is expected to listen on port 1, while the silent sockets neither connect nor fail.
    /// The lobby must offer the way out in both cases.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_no_server_or_a_silent_one_the_lobby_offers_the_way_back(bool silent)
    {
        using var host = TestDuel.Open(port: 1, sockets: silent ? new SilentSockets() : null);
        host.Wait(0.5);
        Assert.Contains(DuelLobby.NoServer, host.VisibleTexts());
        Assert.DoesNotContain("Info: login sent", host.LogLines);

        host.Tap("Menu");

        host.WaitUntil(() => Scene.Name == SceneNames.Menu);
    }

    [Fact]
    public void Back_gives_up_a_match_after_asking_then_leaves_the_scene_and_closes_the_connection()
    {
        using var duel = new TestDuel();
        duel.Start(BallColor.red, TestDuel.Rows(20));

        duel.Host.PressBack();
        duel.Host.Tap("Play on");
        // Declining the question leaves the match as it was, with a bubble ready to shoot.
        Assert.True(duel.Match.ballInHand);
        duel.Host.Tap("back");
        duel.Host.Tap("Give up");
        Assert.Equal("autoExit", duel.NextMessage().Evt);

        // With the match given up, Back leaves at once and asks nothing.
        duel.Host.PressBack();
        duel.Host.WaitUntil(() => Scene.Name == SceneNames.Menu);
        duel.Wire.ReadTimeout = 60_000;
        // The value -1 marks the end of the stream, so the game has closed its side and sent
        // nothing after the exit message. The timeout turns a connection left open into a failure
        // instead of a hang.
        Assert.Equal(-1, duel.Wire.ReadByte());
    }

    /// <summary>
    /// The task it returns never completes, and cancelling does not end it either.
    /// </summary>
    sealed class SilentSockets : ISockets
    {
        public Task<Stream> Connect(string host, int port, CancellationToken cancel) =>
            new TaskCompletionSource<Stream>().Task;
    }
}
