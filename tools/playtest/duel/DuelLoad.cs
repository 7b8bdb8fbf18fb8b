using System.CommandLine;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Brindlepop.DuelServer;
using Brindlepop.Packets;

namespace Brindlepop.Playtest;

/// <summary>
/// The benchmark of the duel server: many matches at once on loopback, with every board accounted for.
/// </summary>
public static class DuelLoad
{
    const int MostMatches = 2000, MostBoards = 1000;

    static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(60);

    static readonly Option<int> Matches = Verb.Option("--matches", $"Matches at once, up to {MostMatches}", 200);
    static readonly Option<int> Boards = Verb.Option("--boards", $"Boards from each player, up to {MostBoards}", 100);

    public static Command Command =>
        Verb.Create("duel-load", "Runs many duels at once on a server of its own", given => Run(
            Math.Clamp(given.GetValue(Matches), 1, MostMatches),
            Math.Clamp(given.GetValue(Boards), 1, MostBoards),
            given.GetValue(Verb.Seed)).GetAwaiter().GetResult(), Matches, Boards);

    static async Task<Verdict> Run(int matches, int boards, int seed)
    {
        using var limit = new CancellationTokenSource(TimeLimit);
        // Every player comes from this machine.
        var room = new Limits { Connections = 2 * matches, PerAddress = 2 * matches };
        await using var server = new Server(new IPEndPoint(IPAddress.Loopback, 0), seed: seed, limits: room);
        try
        {
            var players = await Task.WhenAll(
                Enumerable.Range(0, 2 * matches).Select(_ => Seat(server.Address, limit.Token)));
            var tables = players.GroupBy(player => player.Table).Count(table => table.Count() == 2);
            Console.WriteLine($"{tables} matches have started.");

            // A seat's number goes with its boards, so that a board counts only once it has reached the opponent.
            var seats = players.Index().ToLookup(seat => seat.Item.Table, seat => seat.Index);
            var opponents =
                players.Select((player, seat) => seats[player.Table].FirstOrDefault(other => other != seat, -1));
            var start = Stopwatch.GetTimestamp();
            var rounds = await Task.WhenAll(opponents.Select((opponent, seat) =>
                Exchange(players[seat].Client, players[seat].Map, boards, seat, opponent)));
            var elapsed = Stopwatch.GetElapsedTime(start);
            Array.ForEach(players, player => player.Client.Dispose());

            List<double> delays = [.. rounds.SelectMany(round => round).Order()];
            var sent = players.Length * boards;
            return new Verdict(
                tables == matches && delays.Count == sent,
                $"{tables} matches at once, {delays.Count} of {sent} boards delivered in {elapsed.TotalSeconds:F2} s, "
                + $"99 % within {delays.ElementAtOrDefault(delays.Count * 99 / 100):F1} ms");
        }
        catch (Exception exception) when (PacketSerializer.IsWireError(exception) || exception is SocketException)
        {
            return new Verdict(false, exception.Message);
        }
    }

    internal static async Task<(WireClient Client, int Table, string Map)> Seat(IPEndPoint server, CancellationToken cancel)
    {
        var client = await WireClient.Connect(server, cancel);
        await client.LogIn();
        await client.Send(DuelMessage.JoinRequest);
        var (table, map) = await client.ExpectMatch();
        return (client, table, map);
    }

    /// <summary>
    /// Trades boards in step with the opponent, and returns the wait in milliseconds for each of the opponent's that
    /// came intact. A board carries the table's map, which no other table has, and the number of the seat that sent it.
    /// </summary>
    static async Task<List<double>> Exchange(WireClient client, string map, int boards, int seat, int opponent)
    {
        List<double> delays = [];
        for (var shot = 0; shot < boards; shot++)
        {
            var board = new DuelMessage { Evt = DuelMessage.Board, Type = seat, Data = map, Posi = shot };
            var start = Stopwatch.GetTimestamp();
            await client.Send(board);
            if (await client.Expect(DuelMessage.Board) == board with { Type = opponent })
                delays.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return delays;
    }
}
