/*
 * Plays whole conversations between clients and a server over loopback: login, pairing, relaying,
 * the end of a match, replay and leaving. xUnit builds the class anew for each test, so each gets
 * a server of its own, which DisposeAsync shuts down. That nothing was sent is shown by
 * AssertQuiet: the echo of its ping comes behind whatever the server had to say, so it must be the
 * next packet received.
 */
using CsCheck;
using static Brindlepop.DuelServer.Tests.Loopback;

namespace Brindlepop.DuelServer.Tests;

public sealed class ServerTests : IAsyncLifetime
{
    static readonly DuelMessage replay = new() { Evt = "replay" }, leave = new() { Evt = "autoExit" };

    readonly Loopback server = new();

    public Task InitializeAsync() => Task.CompletedTask;

    public Task DisposeAsync() => server.DisposeAsync().AsTask();

    /// <summary>
    /// The first packet back is the refused login, so the join and the exit before it got no
    /// answer. Had the join been kept, early could be matched once logged in, and AssertQuiet would
    /// meet that message instead of the echo.
    /// </summary>
    [Fact]
    public async Task Nothing_but_a_login_is_heeded_before_one()
    {
        using var early = await server.Connect();
        await early.Send(DuelMessage.JoinRequest);
        await early.Send(leave);
        await early.Send(new TextPacket(DuelPackets.LoginRequest, "not a message"));
        Assert.Equal(new FlagPacket(DuelPackets.LoginResponse, false), await early.Receive());
        await early.Send(new NumberPacket(DuelPackets.Ping, 1));
        await early.LogIn();

        await server.Pair();

        await AssertQuiet(early);
    }

    [Fact]
    public async Task A_match_relays_boards_is_decided_once_and_replays_when_both_ask()
    {
        var (a, b) = await server.Pair();
        // The number format and the unknown field must reach b unchanged, as the text itself is
        // compared.
        var board = new TextPacket(DuelPackets.GameTransport, """{ "posi": 1.50, "evt": "rmap", "extra": [] }""");
        await a.Send(replay);
        await a.Send(board);
        Assert.Equal(board, await b.Receive());

        await a.Send(End(won: false));
        Assert.False((await a.Expect("endgame")).Status);
        // The first report has decided the match, so b still wins though it reports a loss.
        await b.Send(End(won: false));
        Assert.True((await b.Expect("endgame")).Status);

        await b.Send(replay);
        // Also shows that the replay a sent during the match was not kept, or b's request would
        // start a new one here.
        await AssertQuiet(b);
        await a.Send(replay);
        Assert.Equal(await a.Expect("start"), await b.Expect("start"));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public async Task Leaving_loses_a_running_match_and_frees_the_opponent_after_one(bool duringMatch, bool politely)
    {
        var (leaver, other) = await server.Pair();
        if (!duringMatch)
        {
            await leaver.Send(End(won: true));
            await Task.WhenAll(leaver.Expect("endgame"), other.Expect("endgame"));
        }

        if (politely)
        {
            await leaver.Send(leave);
            await leaver.Expect("exit");
        }
        else
        {
            leaver.Dispose();
        }

        if (duringMatch)
        {
            Assert.True((await other.Expect("endgame")).Status);
            // The winner hears that the opponent is gone only on asking for a replay; if the match
            // was already over, the exit comes unasked.
            await other.Send(replay);
        }

        await other.Expect("exit");
    }

    [Fact]
    public async Task A_player_is_not_paired_with_themselves_nor_after_giving_up_the_search()
    {
        using var lone = await server.Join();
        await lone.Send(DuelMessage.JoinRequest);
        await lone.Send(leave);
        await lone.Expect("exit");

        await server.Pair();

        await AssertQuiet(lone);
    }

    [Fact]
    public async Task Generated_streams_harm_only_their_own_connections()
    {
        var (a, b) = await server.Pair();

        await WireNoise.Streams.SampleAsync(async (bytes, chunk) =>
        {
            using var vandal = await server.Connect();
            await vandal.LogIn();
            var failure = await Record.ExceptionAsync(async () =>
            {
                foreach (var piece in bytes.Chunk(chunk))
                    await vandal.Send(piece);
            });
            // The server may hang up on a vandal in mid-stream, so a failed send is accepted. The
            // match opened beforehand must outlive all 500 streams.
            Assert.True(failure is null or IOException, $"{failure}");
        }, iter: 500, threads: 4);

        await a.Send(End(won: true));
        Assert.False((await b.Expect("endgame")).Status);
        using var newcomer = await server.Connect();
        await newcomer.LogIn();
    }
}
