using System.Net.Sockets;

namespace Brindlepop.Platform.Services;

/// <summary>Opens TCP connections.</summary>
public interface ISockets
{
    /// <summary>
    /// The connection as a stream that one thread may read while another writes. Disposing it closes it.
    /// </summary>
    Task<Stream> Connect(string host, int port, CancellationToken cancel);
}

/// <summary>Where the duel server listens.</summary>
public sealed record DuelSettings
{
    public string Host { get; init; } = "127.0.0.1";
    public int Port { get; init; } = 4123;
}

/// <summary>The system's IPv4 sockets, set up for small messages and to notice a peer that has silently gone.</summary>
public sealed class SystemSockets : ISockets
{
    const int SendTimeoutMilliseconds = 1000, QuietSeconds = 10;

    public async Task<Stream> Connect(string host, int port, CancellationToken cancel)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            (socket.NoDelay, socket.SendTimeout) = (true, SendTimeoutMilliseconds);
            socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.KeepAlive, true);
            socket.SetSocketOption(SocketOptionLevel.Tcp, SocketOptionName.TcpKeepAliveTime, QuietSeconds);
            socket.SetSocketOption(SocketOptionLevel.Tcp, SocketOptionName.TcpKeepAliveInterval, 1);
            await socket.ConnectAsync(host, port, cancel).ConfigureAwait(false);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
