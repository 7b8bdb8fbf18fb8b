using System.Net.Sockets;

namespace Brindlepop.DuelServer;

/// <summary>One client's connection, and where that client stands.</summary>
sealed class Player
{
    /// <summary>A client that takes nothing in, or gives no sign of life, for about this long is dropped.</summary>
    const int PatienceSeconds = 10;

    readonly NetworkStream stream;
    readonly CancellationToken stopping;

    public Player(Socket socket, CancellationToken stopping)
    {
        socket.NoDelay = true;
        socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.KeepAlive, true);
        socket.SetSocketOption(SocketOptionLevel.Tcp, SocketOptionName.TcpKeepAliveTime, PatienceSeconds);
        socket.SetSocketOption(SocketOptionLevel.Tcp, SocketOptionName.TcpKeepAliveInterval, 1);
        (stream, this.stopping) = (new NetworkStream(socket, ownsSocket: true), stopping);
    }

    public bool IsLoggedIn { get; set; }
    public Player? Opponent { get; set; }
    public int Table { get; set; }

    /// <summary>A match has started and is not decided yet.</summary>
    public bool IsPlaying { get; set; }

    public bool WantsReplay { get; set; }

    /// <summary>Ends when everything sent so far has been written, or given up on.</summary>
    public Task Flushed { get; private set; } = Task.CompletedTask;

    /// <summary>The next packet, or null once the client has gone.</summary>
    public async Task<ProtocolObject?> Receive() =>
        await PacketInfo.ReadFrame(stream, stopping) is { } frame ? DuelPackets.Serializer.unpack(frame) : null;

    /// <summary>Queues a packet behind the earlier ones, without waiting for the client.</summary>
    public void Send(ProtocolObject packet) => Flushed = Write(DuelPackets.Serializer.pack(packet), after: Flushed);

    public void Send(DuelMessage message) => Send(message.In(DuelPackets.GameTransport));

    async Task Write(byte[] frame, Task after)
    {
        await after.ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
        try
        {
            using var limit = CancellationTokenSource.CreateLinkedTokenSource(stopping);
            limit.CancelAfter(TimeSpan.FromSeconds(PatienceSeconds));
            await stream.WriteAsync(frame, limit.Token);
        }
        catch (Exception exception) when (PacketSerializer.IsWireError(exception))
        {
            stream.Dispose();
        }
    }
}
