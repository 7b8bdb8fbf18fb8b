using System.CommandLine;
using System.Net;
using System.Net.Sockets;

namespace Brindlepop.DuelServer;

/// <summary>The server as a program. It runs until it is interrupted.</summary>
static class Program
{
    const int Failed = 1;

    static Task<int> Main(string[] args)
    {
        var host = new Option<string>("--host")
        {
            Description = "The address to listen on; 0.0.0.0 lets other machines in",
            DefaultValueFactory = _ => "127.0.0.1",
        };
        var port = new Option<int>("--port") { Description = "The TCP port", DefaultValueFactory = _ => 4123 };
        var command = new RootCommand("The server on which two Brindlepop players meet for a duel.") { host, port };
        command.SetAction((given, stop) => Serve(given.GetRequiredValue(host), given.GetValue(port), stop));
        return command.Parse(args).InvokeAsync();
    }

    static async Task<int> Serve(string host, int port, CancellationToken stop)
    {
        try
        {
            var address = IPAddress.TryParse(host, out var literal)
                ? literal
                : (await Dns.GetHostAddressesAsync(host, AddressFamily.InterNetwork, stop))[0];
            await using var server = new Server(new IPEndPoint(address, port), Console.WriteLine);
            Console.WriteLine($"Listening on {server.Address}. Ctrl+C stops the server.");
            await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (Exception exception) when (exception is SocketException or ArgumentException)
        {
            Console.Error.WriteLine($"Cannot listen on {host}:{port}: {exception.Message.ReplaceLineEndings(" ")}");
            return Failed;
        }
    }
}
