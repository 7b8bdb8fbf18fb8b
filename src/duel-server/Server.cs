using System.Net;
using System.Net.Sockets;

namespace Brindlepop.DuelServer;

/// <summary>Listens from when it is made until it is disposed, and hands its clients' packets to the tables.</summary>
public sealed class Server : IAsyncDisposable
{
    static readonly TimeSpan PauseAfterFailedAccept = TimeSpan.FromMilliseconds(100);

    /// <summary>A flood of refused connections must not become a flood of lines.</summary>
    static readonly TimeSpan RefusalsLoggedEvery = TimeSpan.FromSeconds(1);

    /// <summary>So many connections at once, and then a quarter of them, make a surge that has passed.</summary>
    const int Surge = 100;

    readonly TcpListener listener;
    readonly Action<string> log;
    readonly Tables tables;
    readonly Limits limits;
    readonly TimeProvider time;
    readonly CancellationTokenSource stopping = new();
    readonly Task running;

    readonly Lock gate = new();
    readonly Dictionary<IPAddress, int> openFrom = [];
    int open, mostOpen, unloggedRefusals;
    long? lastRefusalLogged;

    /// <summary>
    /// Port 0 takes any free port. A seed makes the boards repeat from run to run. The clock times the deadlines.
    /// </summary>
    public Server(
        IPEndPoint address, Action<string>? log = null, int? seed = null, Limits? limits = null,
        TimeProvider? time = null)
    {
        this.log = log ?? (_ => { });
        (this.limits, this.time) = (limits ?? new(), time ?? TimeProvider.System);
        tables = new Tables(new Random(seed ?? Random.Shared.Next()), this.log);
        listener = new TcpListener(address);
        listener.Start();
        Address = (IPEndPoint)listener.LocalEndpoint;
        running = Task.Run(Accept);
    }

    public IPEndPoint Address { get; }

    /// <summary>Closes every connection. An exception that ended one of them early comes out here.</summary>
    public async ValueTask DisposeAsync()
    {
        await stopping.CancelAsync().ConfigureAwait(false);
        await running.ConfigureAwait(false);
    }

    async Task Accept()
    {
        List<Task> clients = [];
        while (!stopping.IsCancellationRequested)
        {
            try
            {
                var socket = await listener.AcceptSocketAsync(stopping.Token);
                var from = ((IPEndPoint)socket.RemoteEndPoint!).Address;
                if (Admit(from) is { } refusal)
                {
                    Refuse(socket, refusal);
                    continue;
                }

                clients.RemoveAll(client => client.IsCompletedSuccessfully);
                clients.Add(Task.Run(() => Serve(socket, from)));
            }
            catch (SocketException exception)
            {
                log($"A client could not be let in: {exception.Message}");
                await Task.Delay(PauseAfterFailedAccept);
            }
            catch (OperationCanceledException)
            {
                break;
            }
        }

        listener.Dispose();
        await Task.WhenAll(clients);
    }

    /// <summary>Counts the connection in, or says why it may not come in.</summary>
    string? Admit(IPAddress from)
    {
        lock (gate)
        {
            var fromThere = openFrom.GetValueOrDefault(from);
            if (open >= limits.Connections)
                return $"{open} connections are open";
            if (fromThere >= limits.PerAddress)
                return $"{fromThere} connections are open from {from}";
            (open, openFrom[from]) = (open + 1, fromThere + 1);
            mostOpen = Math.Max(mostOpen, open);
            return null;
        }
    }

    void Refuse(Socket socket, string reason)
    {
        lock (gate)
        {
            unloggedRefusals++;
            if (lastRefusalLogged is not { } last || time.GetElapsedTime(last) >= RefusalsLoggedEvery)
            {
                var others = unloggedRefusals > 1 ? $", and {unloggedRefusals - 1} more since the last such line" : "";
                log($"A connection was refused: {reason}{others}.");
                (unloggedRefusals, lastRefusalLogged) = (0, time.GetTimestamp());
            }
        }

        // A reset leaves nothing of the connection waiting on this side.
        socket.LingerState = new LingerOption(true, 0);
        socket.Dispose();
    }

    async Task Serve(Socket socket, IPAddress from)
    {
        Player? player = null;
        try
        {
            // Setting the socket up fails if the client is gone already.
            player = new Player(socket, limits, time, stopping.Token);

            // Reading on only once the answers are out keeps a flood from piling up here.
            while (await player.Receive() is { } packet)
                await tables.Handle(player, packet);
        }
        catch (Exception exception)
            when (exception is SocketException or TimeoutException || PacketSerializer.IsWireError(exception))
        {
            if (!stopping.IsCancellationRequested)
                log($"A client was dropped: {exception.Message}");
        }
        finally
        {
            if (player != null)
            {
                tables.Drop(player);
                player.Dispose();
            }

            socket.Dispose();
            Release(from);
        }
    }

    void Release(IPAddress from)
    {
        lock (gate)
        {
            open--;
            if (--openFrom[from] == 0)
                openFrom.Remove(from);
            if (mostOpen < Surge || open > mostOpen / 4)
                return;
            mostOpen = open;
        }

        // An idle server allocates nothing, so the collector would never run again to give back what a surge took.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
