/*
 * Checks a server's login, frame and silence deadlines and its connection caps over loopback
 * sockets. Server and test share one hand-set clock, so a deadline passes only on Advance, while
 * the sockets run in real time. Hence the deadline tests first wait with Armed until the server
 * has set its timer; one set after the Advance would fall due too late. A timer rings at its exact
 * time, so a single Tick decides between alive and closed.
 */
using System.Net;
using System.Net.Sockets;
using static Brindlepop.DuelServer.Tests.Loopback;

namespace Brindlepop.DuelServer.Tests;

/// <summary>The deadlines and the caps, timed by a clock that only the test moves.</summary>
public sealed class GuardTests : IAsyncLifetime
{
    static readonly Limits limits = new();
    static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(1), Second = TimeSpan.FromSeconds(1);
    static readonly byte[] ping = DuelPackets.Serializer.pack(new NumberPacket(DuelPackets.Ping, 5));

    readonly HandSetClock clock = new();
    readonly Loopback server;

    public GuardTests() => server = new(limits, clock);

    public Task InitializeAsync() => Task.CompletedTask;

    public Task DisposeAsync() => server.DisposeAsync().AsTask();

    /// <summary>
    /// Both timers fall due at limits.Login. The ping must not move the one for late, and prompt
    /// logs in with one Tick left, so the last Tick closes late alone.
    /// </summary>
    [Fact]
    public async Task A_client_must_log_in_in_time_whatever_else_it_sends()
    {
        using var late = await server.Connect();
        using var prompt = await server.Connect();
        await clock.Armed(limits.Login, count: 2);
        await late.Send(ping);
        clock.Advance(limits.Login - Tick);
        await prompt.LogIn();

        clock.Advance(Tick);

        await AssertClosed(late);
        await AssertQuiet(prompt);
    }

    [Fact]
    public async Task A_frame_that_has_begun_must_be_whole_in_time_however_its_bytes_trickle()
    {
        using var client = await server.LogIn();
        await clock.Armed(limits.Silence);
        await client.Send(ping.AsMemory(0, 3));
        await clock.Armed(limits.Frame);
        clock.Advance(limits.Frame - Tick);
        await client.Send(ping.AsMemory(3));
        Assert.Equal(DuelPackets.Serializer.unpack(ping), await client.Receive());
        await clock.Armed(limits.Silence);

        await client.Send(ping.AsMemory(0, 1));
        await clock.Armed(limits.Frame);
        // With a limit of five seconds, say, this sends bytes 1 to 4 and stops at second 4, and
        // the Advance after the loop reaches the deadline set by byte 0. The ping must have more
        // bytes than the limit has seconds, or the frame would be whole.
        for (var sent = 1; sent < limits.Frame / Second; sent++)
        {
            clock.Advance(Second);
            await client.Send(ping.AsMemory(sent, 1));

            // Time for the server to read the byte, which must not put the deadline off.
            await Task.Delay(20);
        }

        clock.Advance(Second);

        await AssertClosed(client);
    }

    [Fact]
    public async Task A_player_who_waits_a_minute_can_play_and_one_who_falls_silent_in_a_match_loses_it()
    {
        using var patient = await server.Join();
        // The echo proves that the join was handled, and its ping is the last thing the patient
        // sends, so the silence counts from here.
        await AssertQuiet(patient);
        await clock.Armed(limits.Silence);
        clock.Advance(TimeSpan.FromMinutes(1));
        using var rival = await server.Join();
        Assert.Equal(await patient.ExpectMatch(), await rival.ExpectMatch());

        // Stops one Tick short of the patient's deadline. Receiving the board must not put that
        // off.
        clock.Advance(limits.Silence - TimeSpan.FromMinutes(1) - Tick);
        var board = new DuelMessage { Evt = DuelMessage.Board, Data = "1 2", Posi = 1 };
        await rival.Send(board);
        Assert.Equal(board, await patient.Expect(DuelMessage.Board));
        clock.Advance(Tick);

        await AssertClosed(patient);
        Assert.True((await rival.Expect(DuelMessage.End)).Status);
        await AssertQuiet(rival);
    }

    [Fact]
    public async Task Past_a_cap_a_connection_is_refused_at_once_and_logged_once_a_second()
    {
        await using var capped = new Loopback(limits with { Connections = 3, PerAddress = 2 }, clock);
        var (a, b) = await capped.Pair();
        await capped.AssertRefused();
        using var other = await capped.LogIn(From(2));
        await capped.AssertRefused(From(3));
        await capped.AssertRefused(From(3));
        clock.Advance(Second);
        await capped.AssertRefused(From(4));

        // Both refusals of From(3) fall within a second of the first and are only counted; the one
        // after the Advance reports those 2.
        Assert.Equal(
            [
                "A connection was refused: 2 connections are open from 127.0.0.1.",
                "A connection was refused: 3 connections are open, and 2 more since the last such line.",
            ],
            capped.Log.Where(line => line.Contains("refused")));
        await a.Send(End(won: true));
        Assert.False((await b.Expect(DuelMessage.End)).Status);
        other.Dispose();
        await Eventually(async () => (await capped.LogIn(From(3))).Dispose());
    }

    static IPAddress From(int last) => new([127, 0, 0, (byte)last]);

    /// <summary>A connection that has closed is counted out soon after, not at once.</summary>
    static async Task Eventually(Func<Task> attempt)
    {
        // The hundredth failure escapes, after 99 pauses of 20 ms, about two seconds.
        for (var tries = 1; ; tries++)
        {
            try
            {
                await attempt();
                return;
            }
            catch (Exception exception)
                when (tries < 100 && exception is IOException or InvalidDataException or SocketException)
            {
                await Task.Delay(20);
            }
        }
    }
}
