/*
 * Fetches http and https addresses for Download.Start, which runs Fetch on the thread pool and
 * turns whatever it throws into the download's error. One token serves all downloads, so Dispose
 * ends those still running.
 */
using System.Net;

namespace Brindlepop.Platform.Services;

/// <summary>Downloads on the thread pool, bounded in time and size.</summary>
public sealed class HttpDownloader : IDownloader, IDisposable
{
    const float LongestTimeout = 3600;

    readonly CancellationTokenSource stopping = new();

    public Download Get(DownloadRequest request, Action<Download>? done = null) =>
        Download.Start(request, () => Fetch(request), done);

    public void Dispose() => stopping.Cancel();

    async Task<byte[]> Fetch(DownloadRequest request)
    {
        var address =
            WebAddress.Parse(request.Address) ?? throw new UriFormatException("Not an http or https address.");

        // Downloads are few, so each has a client of its own that carries its limits.
        var handler = new SocketsHttpHandler
        {
            UseProxy = !address.IsLoopback,
            UseCookies = false,
            AutomaticDecompression = DecompressionMethods.All,
        };
        // HttpClient refuses a timeout of 0, so short ones are raised to Time.RealDelta; 5000
        // seconds become 3600.
        using var client = new HttpClient(handler)
        {
            MaxResponseContentBufferSize = request.MaxBytes,
            Timeout = TimeSpan.FromSeconds(Math.Clamp(request.TimeoutSeconds, Time.RealDelta, LongestTimeout)),
        };
        // Reads the whole body too, so both limits cover it, and a larger one throws.
        using var response = await client.GetAsync(address, stopping.Token);
        return await response.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync(stopping.Token);
    }
}
