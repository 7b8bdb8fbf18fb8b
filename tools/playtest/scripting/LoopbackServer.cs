using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Brindlepop.Playtest;

/// <summary>A small HTTP server on this machine. A path that has no page is answered with 404.</summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>A path whose answer begins and never ends, also with anything after it.</summary>
    public const string Stalling = "/stalling";

    /// <summary>A path whose answer ends before its announced length.</summary>
    public const string CutShort = "/cut-short";

    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly ConcurrentDictionary<string, byte[]> pages = new();
    readonly CancellationTokenSource stopping = new();

    public LoopbackServer()
    {
        listener.Start();
        Task.Run(async () =>
        {
            while (true)
                _ = Answer(await listener.AcceptTcpClientAsync(stopping.Token));
        });
    }

    /// <summary>The paths asked for, oldest first.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    public string Address(string path) => $"http://{listener.LocalEndpoint}{path}";

    /// <summary>Puts a page up, or replaces it, and returns its address.</summary>
    public string Serve(string path, string text) => Serve(path, Encoding.UTF8.GetBytes(text));

    public string Serve(string path, byte[] bytes)
    {
        pages[path] = bytes;
        return Address(path);
    }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Dispose();
    }

    async Task Answer(TcpClient client)
    {
        using var connection = client;
        var stream = connection.GetStream();
        var request = new StreamReader(stream);
        var path = (await request.ReadLineAsync())!.Split(' ')[1];
        while (await request.ReadLineAsync() is { Length: > 0 })
        {
        }

        Requests.Enqueue(path);
        if (path == CutShort)
        {
            await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 1000\r\n\r\nthe beginning"u8.ToArray());
            return;
        }

        // No length is announced, so a client learns the size only by reading.
        var stalls = path.StartsWith(Stalling, StringComparison.Ordinal);
        var status = pages.TryGetValue(path, out var page) || stalls ? "200 OK" : "404 Not Found";
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nConnection: close\r\n\r\n"));
        await stream.WriteAsync(page ?? []);
        if (stalls)
            await Task.Delay(Timeout.Infinite, stopping.Token);
    }
}
