using System.Net;
using System.Net.Sockets;

namespace Brindlepop.DuelServer;

/// <summary>Listens from when it is made until it is disposed, and hands its clients' packets to the tables.</summary>
public sealed class Server : IAsyncDisposable
{
    static readonly TimeSpan PauseAfterFailedAccept = TimeSpan.FromMilliseconds(100);

    readonly TcpListener listener;
    readonly Action<string> log;
    readonly Tables tables;
    readonly CancellationTokenSource stopping = new();
    readonly Task running;

    /// <summary>Port 0 takes any free port. A seed makes the boards repeat from run to run.</summary>
    public Server(IPEndPoint address, Action<string>? log = null, int? seed = null)
    {
        this.log = log ?? (_ => { });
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
                clients.RemoveAll(client => client.IsCompletedSuccessfully);
                clients.Add(Task.Run(() => Serve(socket)));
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

    async Task Serve(Socket socket)
    {
        using var connection = socket;
        Player? player = null;
        try
        {
            // Setting the socket up fails if the client is gone already.
            player = new Player(socket, stopping.Token);

            // Reading on only once the answers are out keeps a flood from piling up here.
            while (await player.Receive() is { } packet)
                await tables.Handle(player, packet);
        }
        catch (Exception exception) when (exception is SocketException || PacketSerializer.IsWireError(exception))
        {
            if (!stopping.IsCancellationRequested)
                log($"A client was dropped: {exception.Message}");
        }
        finally
        {
            if (player != null)
                tables.Drop(player);
        }
    }
}
