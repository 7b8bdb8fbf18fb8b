using System.Diagnostics;
using System.Net;
using System.Text.RegularExpressions;
using Brindlepop.DuelServer;

namespace Brindlepop.Playtest;

/// <summary>The duel server in a process of its own, as its command starts it, so that its memory is its own.</summary>
sealed partial class ServerProcess : IDisposable
{
    readonly Process process;
    readonly Task logged;

    ServerProcess(Process process, IPEndPoint address)
    {
        (this.process, Address) = (process, address);

        // A full pipe would stop the server at its next line.
        logged = process.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
    }

    public IPEndPoint Address { get; }

    public long ResidentBytes
    {
        get
        {
            process.Refresh();
            return process.WorkingSet64;
        }
    }

    /// <summary>Starts the server on a free port of the loopback address and waits until it listens.</summary>
    public static async Task<ServerProcess> Start(CancellationToken cancel, params string[] options)
    {
        var process = Process.Start(new ProcessStartInfo(
            "dotnet", [typeof(Server).Assembly.Location, "--port", "0", .. options])
        {
            RedirectStandardOutput = true,
        })!;
        try
        {
            var line = await process.StandardOutput.ReadLineAsync(cancel) ?? "";
            return ListeningLine().Match(line) is { Success: true } listening
                ? new ServerProcess(process, IPEndPoint.Parse(listening.Groups[1].Value))
                : throw new InvalidDataException($"The server did not start: \"{line}\"");
        }
        catch
        {
            process.Kill();
            process.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        logged.Wait();
        process.Dispose();
    }

    [GeneratedRegex(@"^Listening on (\S+?)\.? ")]
    private static partial Regex ListeningLine();
}
