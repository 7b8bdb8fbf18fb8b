using Brindlepop.Packets;

namespace Brindlepop.Game.Duel;

/// <summary>
/// The connection to the duel server. I/O threads queue its packets; the main thread takes one a frame.
/// </summary>
public sealed class GameServerClient
{
    /// <summary>
    /// The server closes a connection on which nothing comes for long: with nothing else to say, the game pings
    /// this often, in the lobby, while it waits for a rival and in a match.
    /// </summary>
    public const double PingSeconds = 20;

    static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(2);

    readonly PacketSerializer serializer = DuelPackets.Serializer;
    readonly Queue<ProtocolObject> protocalObjectQueue = [];

    /// <summary>Null while there is no connection.</summary>
    volatile Stream? socket;

    volatile bool pauseReceiving, onConnecting;

    /// <summary>When a packet last went out, in seconds of frames.</summary>
    double lastSent;

    int pings;

    public bool isConnected() => socket != null;

    public bool isOnConnecting() => onConnecting;

    /// <summary>Tries once, waiting no longer than the time-out, and logs in if that worked.</summary>
    public void Connect(string host, int port)
    {
        if (isConnected())
            disconnect();
        ignoreAllEvents();

        onConnecting = true;
        using var giveUp = new CancellationTokenSource();
        var attempt = App.Services.Sockets.Connect(host, port, giveUp.Token);
        var connected = Task.WaitAny([attempt], ConnectTimeout) == 0;
        onConnecting = false;
        if (connected && attempt.IsCompletedSuccessfully)
        {
            onConnect(attempt.Result);
            return;
        }

        Log.Error($"No duel server answers at {host}:{port}", attempt.Exception?.InnerException);
        giveUp.Cancel();
        attempt.ContinueWith(late => late.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
    }

    public void disconnect()
    {
        Log.Error("client disconnect");
        Close(socket);
    }

    public void CloseScket()
    {
        Log.Error("Close Socket");
        Close(socket);
    }

    /// <summary>Dispatches the oldest packet, if there is one.</summary>
    public void processEvents()
    {
        ProtocolObject? packet;
        lock (protocalObjectQueue)
        {
            if (pauseReceiving || !protocalObjectQueue.TryDequeue(out packet))
                return;
        }

        var server = server_controller.instance;
        switch (packet.classId())
        {
            case DuelPackets.Ping: server.HandlePingPacket((NumberPacket)packet); break;
            case DuelPackets.LoginResponse: server.HandleLoginResponse((FlagPacket)packet); break;
            case DuelPackets.Join: server.TestTable(); break;
            case DuelPackets.GameTransport: server.HandleGameTransportResponse((TextPacket)packet); break;
            case DuelPackets.ServiceTransport: server.HandleServiceResponse((TextPacket)packet); break;
        }
    }

    public void ignoreAllEvents()
    {
        lock (protocalObjectQueue)
            protocalObjectQueue.Clear();
    }

    public void lockProcessing() => pauseReceiving = true;

    public void unLockProcessing() => pauseReceiving = false;

    /// <summary>Whether the packet went out.</summary>
    public bool sendPacket(ProtocolObject obj)
    {
        var frame = serializer.pack(obj);
        if (socket is not { } open)
        {
            Log.Info("socket not sent");
            return false;
        }

        try
        {
            open.Write(frame);
            lastSent = Time.RealNow;
            return true;
        }
        catch (Exception exception) when (PacketSerializer.IsWireError(exception))
        {
            // After half a frame, the server could make no sense of any other.
            Log.Error("A packet could not be sent", exception);
            Close(open);
            return false;
        }
    }

    /// <summary>Pings the server when nothing else has gone out for a while.</summary>
    public void KeepAlive()
    {
        if (isConnected() && Time.RealNow - lastSent >= PingSeconds)
            sendPacket(new NumberPacket(DuelPackets.Ping, ++pings));
    }

    public bool sendService(DuelMessage message) => sendPacket(message.In(DuelPackets.ServiceTransport));

    public void sendDataGame(DuelMessage message) => sendPacket(message.In(DuelPackets.GameTransport));

    /// <summary>Leaving needs no packet of its own: the exit message says it.</summary>
    public void sendLeaveTable() { }

    public void handlePacketBuffer(byte[] frame)
    {
        try
        {
            var packet = serializer.unpack(frame);
            lock (protocalObjectQueue)
                protocalObjectQueue.Enqueue(packet);
        }
        catch (Exception exception) when (PacketSerializer.IsWireError(exception))
        {
            Log.Error("A frame from the duel server was dropped", exception);
        }
    }

    void onConnect(Stream opened)
    {
        (socket, lastSent) = (opened, Time.RealNow);
        Task.Run(() => Receive(opened));
        server_controller.instance.SendLoginPacket();
    }

    async Task Receive(Stream opened)
    {
        try
        {
            var info = new PacketInfo(opened);
            while (await opened.ReadAsync(info.Missing) is > 0 and var count)
                info = Read_Callback(info, count);
        }
        catch (Exception exception) when (PacketSerializer.IsWireError(exception))
        {
            if (exception is InvalidDataException)
                Log.Error("The duel server broke the protocol", exception);
        }
        finally
        {
            Close(opened);
        }
    }

    /// <summary>Takes in one completed receive, and returns the record that the next one is for.</summary>
    PacketInfo Read_Callback(PacketInfo info, int count)
    {
        if (!info.Received(count))
            return info;

        handlePacketBuffer(info.packetBuffer);
        return new PacketInfo(info.socket);
    }

    /// <summary>Closes a connection without touching a newer one that has taken its place.</summary>
    void Close(Stream? connection)
    {
        Interlocked.CompareExchange(ref socket, null, connection);
        connection?.Dispose();
    }
}
