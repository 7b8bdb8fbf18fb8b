/*
 * Run cuts the requested game time into sessions of at most ten minutes, gives each the next seed,
 * and lets Workers play them. As outcomes come in, it prints faults and progress, and counts for
 * each place the sessions that reached it. The verdict passes only without faults; places never
 * reached are listed but do not fail it.
 */
using System.CommandLine;

namespace Brindlepop.Playtest;

/// <summary>Lets the monkey loose in sessions of consecutive seeds, and tells where it got.</summary>
public static class MonkeyVerb
{
    const int SessionMinutes = 10, SessionsPerHour = 60 / SessionMinutes;

    static readonly Option<int> Minutes = Verb.Option("--minutes", "Game time in all", 60);

    public static Command Command => Verb.Create(
        "monkey", "Taps, drags, quits and meddles at random, and checks that the game holds", Run, Minutes, Verb.Jobs);

    static Verdict Run(ParseResult given)
    {
        var (seed, minutes) = (given.GetValue(Verb.Seed), Math.Max(1, given.GetValue(Minutes)));
        // Rounds up, and the last session takes the rest: 25 minutes make sessions of 10, 10 and
        // 5. At least one minute is asked for above, so the list is not empty and the clamp below
        // has a valid range.
        var runs = Enumerable.Range(0, (minutes + SessionMinutes - 1) / SessionMinutes)
            .Select(index => new MonkeyRun(seed + index, Math.Min(SessionMinutes, minutes - index * SessionMinutes)))
            .ToList();
        using var workers = new Workers(Math.Clamp(given.GetValue(Verb.Jobs), 1, runs.Count));
        var (played, sessions, faults) = (0.0, 0, 0);
        var sessionsAt = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var (run, outcome) in runs.Zip(workers.Map(runs, workers.Play)))
        {
            played += outcome.Minutes;
            // An unreached place adds 0, which still enters it in the table and so in the list of
            // those missed.
            foreach (var (place, reached) in outcome.Places)
                sessionsAt[place] = sessionsAt.GetValueOrDefault(place) + (reached ? 1 : 0);
            // A session is no longer than SessionMinutes, so these two options alone play it again
            // as the first and only one.
            if (outcome.Fault != null)
                Console.WriteLine($"Fault {++faults}, --seed {run.Seed} --minutes {run.Minutes}: {outcome.Fault}");
            if (++sessions % SessionsPerHour == 0)
                Console.WriteLine($"{sessions} of {runs.Count} sessions played");
        }

        var met = sessionsAt.Where(place => place.Value > 0).Select(place => $"{place.Key} {place.Value}").ToList();
        var missed = sessionsAt.Where(place => place.Value == 0).Select(place => place.Key);
        Console.WriteLine($"Reached, in so many sessions: {string.Join(", ", met)}");
        Console.WriteLine($"Never reached: {string.Join(", ", missed.DefaultIfEmpty("none"))}");
        return new Verdict(faults == 0, $"{played / 60:0.0} hours in {runs.Count} sessions, "
            + $"{met.Count} of {sessionsAt.Count} scenes and pages reached, {faults} faults");
    }
}
