using System.CommandLine;

namespace Brindlepop.Playtest;

/// <summary>Lets the monkey loose in sessions of consecutive seeds, and tells where it got.</summary>
public static class MonkeyVerb
{
    const int SessionMinutes = 10, SessionsPerHour = 60 / SessionMinutes;

    static readonly Option<int> Minutes = Verb.Option("--minutes", "Game time in all", 60);

    public static Command Command =>
        Verb.Create("monkey", "Taps, drags, quits and meddles at random, and checks that the game holds", Run, Minutes, Verb.Jobs);

    static Verdict Run(ParseResult given)
    {
        var (seed, minutes) = (given.GetValue(Verb.Seed), Math.Max(1, given.GetValue(Minutes)));
        var runs = Enumerable.Range(0, (minutes + SessionMinutes - 1) / SessionMinutes)
            .Select(index => new MonkeyRun(seed + index, Math.Min(SessionMinutes, minutes - index * SessionMinutes)))
            .ToList();
        using var workers = new Workers(Math.Clamp(given.GetValue(Verb.Jobs), 1, runs.Count));
        var (played, faults, sessionsAt) = (0.0, 0, new SortedDictionary<string, int>(StringComparer.Ordinal));
        foreach (var (index, outcome) in workers.Map(runs, workers.Play).Index())
        {
            played += outcome.Minutes;
            foreach (var (place, reached) in outcome.Places)
                sessionsAt[place] = sessionsAt.GetValueOrDefault(place) + (reached ? 1 : 0);
            if (outcome.Fault != null)
                Console.WriteLine($"Fault {++faults}, --seed {runs[index].Seed} --minutes {runs[index].Minutes}: {outcome.Fault}");
            if ((index + 1) % SessionsPerHour == 0)
                Console.WriteLine($"{index + 1} of {runs.Count} sessions played");
        }

        var byReach = sessionsAt.ToLookup(place => place.Value > 0);
        Console.WriteLine($"Reached, in so many sessions: {string.Join(", ", byReach[true].Select(place => $"{place.Key} {place.Value}"))}");
        Console.WriteLine($"Never reached: {string.Join(", ", byReach[false].Select(place => place.Key).DefaultIfEmpty("none"))}");
        return new Verdict(faults == 0, $"{played / 60:0.0} hours in {runs.Count} sessions, "
            + $"{byReach[true].Count()} of {sessionsAt.Count} scenes and pages reached, {faults} faults");
    }
}
