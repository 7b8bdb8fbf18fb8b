using System.Net.Sockets;

namespace Brindlepop.DuelServer;

/// <summary>One client's connection, and where that client stands.</summary>
sealed class Player : IDisposable
{
    /// <summary>
    /// A client that takes nothing in for this long is dropped, and so is one whose machine stops answering for this
    /// long. A live client that says nothing is a matter for the deadlines.
    /// </summary>
    const int PatienceSeconds = 10;

    readonly NetworkStream stream;
    readonly CancellationToken stopping;
    readonly Limits limits;
    readonly TimeProvider time;
    readonly long connected;

    /// <summary>Runs out when the client misses the deadline that was set last; then reading stops.</summary>
    readonly CancellationTokenSource deadline, reading;

    /// <summary>What the client has missed when the deadline runs out, for each deadline.</summary>
    readonly string silent, slow, late;

    string missed = "";

    public Player(Socket socket, Limits limits, TimeProvider time, CancellationToken stopping)
    {
        socket.NoDelay = true;
        socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.KeepAlive, true);
        socket.SetSocketOption(SocketOptionLevel.Tcp, SocketOptionName.TcpKeepAliveTime, PatienceSeconds);
        socket.SetSocketOption(SocketOptionLevel.Tcp, SocketOptionName.TcpKeepAliveInterval, 1);
        (stream, this.stopping) = (new NetworkStream(socket, ownsSocket: true), stopping);
        (this.limits, this.time, connected) = (limits, time, time.GetTimestamp());
        deadline = new CancellationTokenSource(Timeout.InfiniteTimeSpan, time);
        reading = CancellationTokenSource.CreateLinkedTokenSource(stopping, deadline.Token);
        silent = $"Nothing came for {limits.Silence.TotalSeconds} s.";
        slow = $"A frame was not whole within {limits.Frame.TotalSeconds} s.";
        late = $"No login came within {limits.Login.TotalSeconds} s.";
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
    /// <exception cref="TimeoutException">The client has missed a deadline.</exception>
    public async Task<ProtocolObject?> Receive()
    {
        Await(IsLoggedIn ? limits.Silence : TimeSpan.MaxValue, silent);
        try
        {
            // Once a frame has begun, it has only so long to come whole.
            var frame = await PacketInfo.ReadFrame(stream, reading.Token, begun: () => Await(limits.Frame, slow));
            if (frame == null)
                return null;

            deadline.CancelAfter(Timeout.InfiniteTimeSpan);
            return DuelPackets.Serializer.unpack(frame);
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            throw new TimeoutException(missed);
        }
    }

    /// <summary>Queues a packet behind the earlier ones, without waiting for the client.</summary>
    public void Send(ProtocolObject packet) => Flushed = Write(DuelPackets.Serializer.pack(packet), after: Flushed);

    public void Send(DuelMessage message) => Send(message.In(DuelPackets.GameTransport));

    public void Dispose()
    {
        stream.Dispose();
        reading.Dispose();
        deadline.Dispose();
    }

    /// <summary>Gives the client until then to send, or until the login is due if that comes first.</summary>
    void Await(TimeSpan within, string missing)
    {
        var loginLeft = limits.Login - time.GetElapsedTime(connected);
        if (!IsLoggedIn && loginLeft < within)
            (within, missing) = (loginLeft, late);
        missed = missing;
        if (within > TimeSpan.Zero)
            deadline.CancelAfter(within);
        else
            deadline.Cancel();
    }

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
