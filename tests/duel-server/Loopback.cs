using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Brindlepop.Playtest;

namespace Brindlepop.DuelServer.Tests;

/// <summary>A server on loopback, what it logs, and clients that connect to it as the game does.</summary>
sealed class Loopback : IAsyncDisposable
{
    readonly CancellationTokenSource patience = new(TimeSpan.FromMinutes(3));

    public Loopback(Limits? limits = null, TimeProvider? time = null) =>
        Server = new(new IPEndPoint(IPAddress.Loopback, 0), Log.Enqueue, limits: limits, time: time);

    public ConcurrentQueue<string> Log { get; } = [];

    public Server Server { get; }

    public static DuelMessage End(bool won) => new() { Evt = "endgame", Status = won };

    /// <summary>The echo of a ping comes behind anything else that the server had for the client.</summary>
    public static async Task AssertQuiet(WireClient client)
    {
        var ping = new NumberPacket(DuelPackets.Ping, 77);
        await client.Send(ping);
        Assert.Equal(ping, await client.Receive());
    }

    /// <summary>The server has closed the connection, or reset it with bytes of the client's still unread.</summary>
    public static async Task AssertClosed(WireClient client)
    {
        var ending = await Record.ExceptionAsync(async () => Assert.Null(await client.Receive()));
        Assert.True(ending is null or IOException, $"{ending}");
    }

    /// <summary>The server closes the connection as soon as it has taken it, if not sooner.</summary>
    public async Task AssertRefused(IPAddress? from = null)
    {
        try
        {
            using var client = await Connect(from);
            await AssertClosed(client);
        }
        catch (SocketException)
        {
        }
    }

    // An exception inside the server fails the test here.
    public ValueTask DisposeAsync() => Server.DisposeAsync();

    public Task<WireClient> Connect(IPAddress? from = null) => from == null
        ? WireClient.Connect(Server.Address, patience.Token)
        : WireClient.Connect(Server.Address, from, patience.Token);

    public async Task<WireClient> LogIn(IPAddress? from = null)
    {
        var client = await Connect(from);
        await client.LogIn();
        return client;
    }

    public async Task<WireClient> Join()
    {
        var client = await LogIn();
        await client.Send(DuelMessage.JoinRequest);
        return client;
    }

    public async Task<(WireClient, WireClient)> Pair()
    {
        var (a, b) = (await Join(), await Join());
        Assert.Equal(await a.ExpectMatch(), await b.ExpectMatch());
        return (a, b);
    }
}
