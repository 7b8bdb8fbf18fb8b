using System.Buffers.Binary;
using System.CommandLine;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Brindlepop.DuelServer;
using Brindlepop.Packets;

namespace Brindlepop.Playtest;

/// <summary>
/// Floods a duel server of its own with hostile clients, one kind at a time, and weighs what each flood costs the
/// server and the players who come meanwhile.
/// </summary>
public static class DuelFlood
{
    const double Megabyte = 1 << 20;
    const int MostConnections = 1500;

    /// <summary>How many connections try to come past the cap of one address.</summary>
    const int PastTheCap = 10;

    /// <summary>What the server is started with, and so what its clients are held to.</summary>
    static readonly Limits limits = new();

    /// <summary>
    /// The hostile clients come from other addresses, as they would from other machines, and fill each address's
    /// quota by half.
    /// </summary>
    static readonly int FromOneAddress = limits.PerAddress / 2;

    static readonly TimeSpan Slack = TimeSpan.FromSeconds(1), AtOnce = TimeSpan.FromMilliseconds(500);
    static readonly TimeSpan LongestFreshMatch = TimeSpan.FromSeconds(1), FreshMatchLimit = TimeSpan.FromSeconds(10);
    static readonly TimeSpan SampleEvery = TimeSpan.FromMilliseconds(50);
    static readonly double MostPeakGrowth = 150 * Megabyte, MostSettledGrowth = 20 * Megabyte;

    static readonly Option<int> Connections =
        Verb.Option("--connections", $"Hostile connections of each kind, up to {MostConnections}", 1000);

    static readonly Option<int> Recovery =
        Verb.Option("--recovery", "Seconds from the end of the flood until the memory is weighed again", 60);

    public static Command Command =>
        Verb.Create("duel-flood", "Floods a duel server of its own with hostile clients", given => Run(
            Math.Clamp(given.GetValue(Connections), 1, MostConnections),
            TimeSpan.FromSeconds(Math.Clamp(given.GetValue(Recovery), 0, 600))).GetAwaiter().GetResult(),
            Connections, Recovery);

    static async Task<Verdict> Run(int connections, TimeSpan recovery)
    {
        using var starting = new CancellationTokenSource(FreshMatchLimit);
        using var server = await ServerProcess.Start(starting.Token);
        await FreshMatch(server.Address);
        await Task.Delay(TimeSpan.FromSeconds(1));
        var idle = server.ResidentBytes;
        Console.WriteLine($"Idle after one match: {idle / Megabyte:F0} MB");

        List<Outcome> outcomes = [];
        foreach (var attack in Attacks(connections))
        {
            outcomes.Add(await Assail(server, attack));
            Console.WriteLine(outcomes[^1].Describe(idle));
        }

        var (settled, since) = (server.ResidentBytes, Stopwatch.GetTimestamp());
        TimeSpan? back = null;
        while (Stopwatch.GetElapsedTime(since) < recovery)
        {
            await Task.Delay(TimeSpan.FromSeconds(1));
            settled = server.ResidentBytes;
            back ??= settled - idle <= MostSettledGrowth ? Stopwatch.GetElapsedTime(since) : null;
        }

        var backAfter = back is { } seconds ? $", and within 20 MB of idle from {seconds.TotalSeconds:F0} s on" : "";
        Console.WriteLine($"{recovery.TotalSeconds:F0} s after the flood: {settled / Megabyte:F0} MB{backAfter}");
        var (worstPeak, slowest) = (outcomes.Max(outcome => outcome.Peak), outcomes.Max(outcome => outcome.Slowest));
        return new Verdict(
            outcomes.All(outcome => outcome.Passed(idle)) && settled - idle <= MostSettledGrowth,
            $"{connections} hostile connections of each kind: peak {(worstPeak - idle) / Megabyte:F0} MB over idle, "
            + $"{outcomes.Sum(outcome => outcome.Dropped)} of {outcomes.Sum(outcome => outcome.Attack.Count)} "
            + $"dropped by their deadlines, fresh matches within {slowest.TotalMilliseconds:F0} ms, "
            + $"{(settled - idle) / Megabyte:F0} MB over idle {recovery.TotalSeconds:F0} s after");
    }

    static IEnumerable<Attack> Attacks(int count)
    {
        var halfFrame = new byte[PacketInfo.HEADER_SIZE + (PacketInfo.LongestFrame - PacketInfo.HEADER_SIZE) / 2];
        BinaryPrimitives.WriteInt32BigEndian(halfFrame, PacketInfo.LongestFrame);
        halfFrame[PacketInfo.HEADER_SIZE - 1] = DuelPackets.GameTransport;
        yield return new($"half-sent frames of {PacketInfo.LongestFrame / 1024} KiB", count, limits.Frame,
            async client =>
            {
                await client.LogIn();
                await client.Send(halfFrame);
            });

        var board = DuelPackets.Serializer.pack(
            new DuelMessage { Evt = DuelMessage.Board, Type = 0, Data = new('1', 500), Posi = 1 }
                .In(DuelPackets.GameTransport));
        yield return new("a byte a second", count, limits.Frame,
            async client =>
            {
                await client.LogIn();
                await client.Send(board.AsMemory(0, 1));
            },
            async (client, cancel) =>
            {
                for (var next = 1; next < board.Length; next++)
                {
                    await Task.Delay(TimeSpan.FromSeconds(1), cancel);
                    await client.Send(board.AsMemory(next, 1));
                }
            });

        yield return new("never logging in", count, limits.Login, _ => Task.CompletedTask);
        yield return new("past the cap of one address", limits.PerAddress + PastTheCap, limits.Login,
            _ => Task.CompletedTask, From: _ => AttackerAddress(MostConnections / FromOneAddress + 1),
            Refusals: PastTheCap);
    }

    /// <summary>127.0.0.2 and up.</summary>
    static IPAddress AttackerAddress(int index) => new([127, 0, 0, (byte)(2 + index)]);

    static async Task<Outcome> Assail(ServerProcess server, Attack attack)
    {
        using var sampling = new CancellationTokenSource();
        var peak = Peak(server, sampling.Token);
        using var bound = new CancellationTokenSource(2 * attack.Deadline + FreshMatchLimit);
        var begun = Enumerable.Range(0, attack.Count).Select(_ => new TaskCompletionSource()).ToList();
        var drops = Task.WhenAll(begun.Select((started, index) =>
            Hostile(attack, attack.From(index), server.Address, started, bound.Token)));
        await Task.WhenAll(begun.Select(started => started.Task));
        var during = await FreshMatch(server.Address);
        var dropped = await drops;
        var after = await FreshMatch(server.Address);
        await sampling.CancelAsync();
        return new(attack, await peak, dropped, during, after);
    }

    /// <summary>
    /// How long after its first step the server closed the connection, or null if it was still open at the end.
    /// </summary>
    static async Task<TimeSpan?> Hostile(
        Attack attack, IPAddress from, IPEndPoint server, TaskCompletionSource begun, CancellationToken bound)
    {
        var start = Stopwatch.GetTimestamp();
        try
        {
            using var client = await WireClient.Connect(server, from, bound);
            await attack.Begin(client);
            start = Stopwatch.GetTimestamp();
            begun.TrySetResult();
            using var keeping = CancellationTokenSource.CreateLinkedTokenSource(bound);
            var keepOn = attack.KeepOn(client, keeping.Token);
            while (await client.Receive() != null)
            {
            }

            await keeping.CancelAsync();
            await keepOn.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
        catch (Exception exception) when (exception is SocketException || PacketSerializer.IsWireError(exception))
        {
            if (bound.IsCancellationRequested)
                return null;
        }
        finally
        {
            begun.TrySetResult();
        }

        return Stopwatch.GetElapsedTime(start);
    }

    /// <summary>The time from two players' connecting until their match starts, or null if it never did.</summary>
    static async Task<TimeSpan?> FreshMatch(IPEndPoint server)
    {
        using var limit = new CancellationTokenSource(FreshMatchLimit);
        var start = Stopwatch.GetTimestamp();
        try
        {
            var players = await Task.WhenAll(DuelLoad.Seat(server, limit.Token), DuelLoad.Seat(server, limit.Token));
            Array.ForEach(players, player => player.Client.Dispose());
            return Stopwatch.GetElapsedTime(start);
        }
        catch (Exception exception) when (exception is SocketException || PacketSerializer.IsWireError(exception))
        {
            return null;
        }
    }

    static async Task<long> Peak(ServerProcess server, CancellationToken until)
    {
        var peak = 0L;
        while (!until.IsCancellationRequested)
        {
            peak = Math.Max(peak, server.ResidentBytes);
            await Task.Delay(SampleEvery, until).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }

        return Math.Max(peak, server.ResidentBytes);
    }

    /// <summary>
    /// One kind of hostile client: its first step, from whose end the server's deadline for it runs, and what it
    /// keeps doing after that.
    /// </summary>
    sealed record Attack(
        string Name, int Count, TimeSpan Deadline, Func<WireClient, Task> Begin,
        Func<WireClient, CancellationToken, Task>? KeepOn = null, Func<int, IPAddress>? From = null, int Refusals = 0)
    {
        public Func<WireClient, CancellationToken, Task> KeepOn { get; } = KeepOn ?? ((_, _) => Task.CompletedTask);
        public Func<int, IPAddress> From { get; } = From ?? (index => AttackerAddress(index / FromOneAddress));
    }

    sealed record Outcome(Attack Attack, long Peak, TimeSpan?[] Drops, TimeSpan? During, TimeSpan? After)
    {
        public int Dropped => Drops.Count(drop => drop <= Attack.Deadline + Slack);
        public int Refused => Drops.Count(drop => drop <= AtOnce);

        public TimeSpan Slowest => new[] { During, After }.Max(match => match ?? TimeSpan.MaxValue);

        public bool Passed(long idle) => Peak - idle <= MostPeakGrowth && Dropped == Drops.Length
            && Refused == Attack.Refusals && Slowest <= LongestFreshMatch;

        public string Describe(long idle)
        {
            var times = Drops.OfType<TimeSpan>().ToList();
            var spread = times.Count == 0
                ? ""
                : $", {times.Min().TotalSeconds:F1} to {times.Max().TotalSeconds:F1} s after they began";
            var refused = Attack.Refusals > 0 ? $", {Refused} refused at once" : "";
            return $"{Attack.Name}: {Attack.Count} connections, peak {Peak / Megabyte:F0} MB "
                + $"(+{(Peak - idle) / Megabyte:F0}), {times.Count} of {Drops.Length} dropped{spread} "
                + $"(deadline {Attack.Deadline.TotalSeconds:F0} s){refused}; a fresh match took {Took(During)} "
                + $"during the flood and {Took(After)} after it";
        }

        static string Took(TimeSpan? match) => match is { } time ? $"{time.TotalMilliseconds:F0} ms" : "for ever";
    }
}
