/*
 * Turns the command line into Limits and keeps a Server open until the process is told to stop.
 * Main declares the options, and their validators turn away bad values before Serve is called.
 * Serve finds the address, starts the server and waits. Its result is the exit code: 0 after a
 * requested stop, 1 when listening could not begin.
 */
using System.CommandLine;
using System.Net;
using System.Net.Sockets;

namespace Brindlepop.DuelServer;

/// <summary>The server as a program. It runs until it is interrupted.</summary>
static class Program
{
    const int Failed = 1;

    /// <summary>A day: no deadline needs to be longer, and the timers take no more than some weeks.</summary>
    const double LongestDeadline = 24 * 60 * 60;

    /// <summary>
    /// The options' fallbacks come from here, so a default changed in Limits changes on the command
    /// line too.
    /// </summary>
    static readonly Limits defaults = new();

    static Task<int> Main(string[] args)
    {
        var host = new Option<string>("--host")
        {
            Description = "The address to listen on; 0.0.0.0 lets other machines in",
            DefaultValueFactory = _ => "127.0.0.1",
        };
        var port = new Option<int>("--port") { Description = "The TCP port", DefaultValueFactory = _ => 4123 };
        var frame = Seconds("--frame-seconds", "How soon a frame that has begun must be whole", defaults.Frame);
        var login = Seconds("--login-seconds", "How soon a client must log in after connecting", defaults.Login);
        var silence = Seconds(
            "--silence-seconds", "How long a player may send nothing, not even a ping", defaults.Silence);
        var connections = Count("--connections", "Connections open at once, in all", defaults.Connections);
        var perAddress = Count("--per-address", "Connections open at once from one address", defaults.PerAddress);
        var command = new RootCommand("The server on which two Brindlepop players meet for a duel.")
        {
            host, port, frame, login, silence, connections, perAddress,
        };
        // The command's action runs only when parsing gave no errors, and its token is cancelled
        // on Ctrl+C.
        command.SetAction((given, stop) => Serve(given.GetRequiredValue(host), given.GetValue(port), new Limits
        {
            Frame = TimeSpan.FromSeconds(given.GetValue(frame)),
            Login = TimeSpan.FromSeconds(given.GetValue(login)),
            Silence = TimeSpan.FromSeconds(given.GetValue(silence)),
            Connections = given.GetValue(connections),
            PerAddress = given.GetValue(perAddress),
        }, stop));
        return command.Parse(args).InvokeAsync();
    }

    /// <summary>
    /// Zero, negative numbers and NaN fail the first comparison, infinity the second; 86400 itself
    /// still passes.
    /// </summary>
    static Option<double> Seconds(string name, string description, TimeSpan fallback) => Checked(
        name, $"{description}, in seconds", fallback.TotalSeconds, seconds => seconds is > 0 and <= LongestDeadline,
        $"more than 0 and at most {LongestDeadline}");

    static Option<int> Count(string name, string description, int fallback) =>
        Checked(name, description, fallback, count => count >= 1, "at least 1");

    static Option<T> Checked<T>(string name, string description, T fallback, Func<T, bool> isValid, string rule)
    {
        var option = new Option<T>(name) { Description = description, DefaultValueFactory = _ => fallback };
        option.Validators.Add(given =>
        {
            if (!isValid(given.GetValueOrDefault<T>()!))
                given.AddError($"{name} must be {rule}.");
        });
        return option;
    }

    static async Task<int> Serve(string host, int port, Limits limits, CancellationToken stop)
    {
        try
        {
            // An address literal, IPv6 included, is used as it stands. Anything else is looked up
            // as a name, and the first IPv4 address found is taken; a failed lookup throws a
            // SocketException, which is handled below.
            var address = IPAddress.TryParse(host, out var literal)
                ? literal
                : (await Dns.GetHostAddressesAsync(host, AddressFamily.InterNetwork, stop))[0];
            // Leaving the block by the return below disposes the server, so the exit code waits
            // until the connections have been closed.
            await using var server = new Server(new IPEndPoint(address, port), Console.WriteLine, limits: limits);
            // The server's own address is printed because with port 0 only the listener knows
            // which port it got.
            Console.WriteLine($"Listening on {server.Address}. Ctrl+C stops the server.");
            // Cancellation is the normal way out of this endless wait. Without SuppressThrowing it
            // would surface as an exception and the return of 0 would not be reached.
            await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (Exception exception) when (exception is SocketException or ArgumentException)
        {
            // A port outside 0 to 65535, such as 70000, also ends here, since IPEndPoint throws an
            // ArgumentOutOfRangeException. Line breaks in the message are replaced to keep the
            // report on one line.
            Console.Error.WriteLine($"Cannot listen on {host}:{port}: {exception.Message.ReplaceLineEndings(" ")}");
            return Failed;
        }
    }
}
