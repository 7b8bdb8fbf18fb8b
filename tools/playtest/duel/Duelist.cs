using System.CommandLine;

namespace Brindlepop.Playtest;

/// <summary>
/// Plays duels by the pointer, from the main menu on. A test starts it as the second of two game processes.
/// </summary>
public static class Duelist
{
    const double PeerPatience = 120, LongestMatch = 300;

    /// <summary>After these the descent decides the match, so that every match has an end.</summary>
    const int ShotsPerMatch = 15;

    static readonly Option<int> Port = Verb.Option("--port", "The local duel server's port", new DuelSettings().Port);
    static readonly Option<int> Matches = Verb.Option("--matches", "Matches to play against one opponent", 2);

    public static Command Command
    {
        get
        {
            var command = Verb.Create("duelist", "Plays duels against whoever else joins", Run, Port, Matches);
            command.Hidden = true;
            return command;
        }
    }

    static multi_controller Match => multi_controller.current;

    public static HeadlessHost Start(int port, int seed) =>
        new(new() { Seed = seed, Settings = new() { Duel = new() { Port = port } } });

    public static string Describe(IEnumerable<bool> wins) => string.Join(' ', wins.Select(won => won ? "won" : "lost"));

    /// <summary>Joins, plays with replays in between, and ends in the lobby. Returns which matches were won.</summary>
    public static List<bool> Play(HeadlessHost host, int matches)
    {
        host.Tap("Duel");
        host.WaitUntil(() => Scene.Name == SceneNames.Duel, what: "the duel scene");
        List<bool> wins = [];
        while (wins.Count < matches)
        {
            host.Tap(wins.Count == 0 ? "Play" : "Replay");
            host.WaitInRealTime(() => Match.GameStatus == GameState.BlockedGame, PeerPatience, "the match to start");
            wins.Add(PlayMatch(host));
        }

        // The winner leaves, which sends the loser back too.
        if (wins[^1])
            host.Tap("Exit");
        host.WaitInRealTime(() => Match.Menu.IsActive, PeerPatience, "the lobby");
        return wins;
    }

    /// <summary>Shoots at a bubble of the loaded colour if the line reaches one, and else straight up.</summary>
    public static void Shoot(HeadlessHost host)
    {
        var color = Scene.Get(Square.Catapult).Get<Square>().Busy!.Tag;
        var aims = Enumerable.Range(-20, 41)
            .Select(step => DuelLayout.Catapult + new Vector2(0, 2).Turned(step * 2.5f));
        host.Tap(aims.Where(Hits).DefaultIfEmpty(Vector2.Zero).MaxBy(aim => aim.Y));
        host.WaitUntil(() => !Match.ballInHand || IsOver(), what: "the shot");

        bool Hits(Vector2 aim)
        {
            Match.Line.Trace(aim);
            return Match.ballOnLine?.Node.Tag == color;
        }
    }

    static Verdict Run(ParseResult given)
    {
        using var host = Start(given.GetValue(Port), given.GetValue(Verb.Seed));
        return new Verdict(true, Describe(Play(host, given.GetValue(Matches))));
    }

    static bool IsOver() => Match.GameStatus == GameState.GameOver;

    static bool PlayMatch(HeadlessHost host)
    {
        Match.EnemyMap.Clear();
        for (var shot = 0; shot < ShotsPerMatch; shot++)
        {
            host.WaitUntil(() => Match.ballInHand || IsOver(), what: "a bubble to shoot");
            if (IsOver())
                break;
            Shoot(host);

            // Frames take no time here, so without this one side could be done before the other had fired a shot.
            host.WaitInRealTime(() => Match.EnemyMap.Count > 0, PeerPatience, "the opponent's board");
        }

        host.WaitUntil(IsOver, LongestMatch, "the end of the match");
        host.WaitInRealTime(() => Match.PanelEndgame.IsActive, PeerPatience, "the outcome");
        return Match.WinView.IsActive;
    }
}
