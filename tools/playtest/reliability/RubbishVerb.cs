/*
 * Gathers real profiles by letting the monkey play, then damages them and plays again from each
 * damaged one. Run collects the keys of the gathered profiles and the named ones, builds the list
 * of trials and hands them to the workers. The verdict passes only if no trial reports a fault.
 * One seed drives the gathering, the mixtures and the trials, so the order in which random numbers
 * are drawn matters.
 */
using System.CommandLine;
using System.Text.Json;

namespace Brindlepop.Playtest;

/// <summary>Plays from damaged profiles: first with one kind of rubbish under every key, then with mixtures.</summary>
public static class RubbishVerb
{
    const int PlayedProfiles = 6;
    const double MinutesToGather = 4, MinutesPerTrial = 0.5;

    static readonly Option<int> Mixtures = Verb.Option("--mixtures", "Profiles with only some values spoilt", 100);

    public static Command Command => Verb.Create(
        "rubbish", "Checks that the game is playable whatever its stored values hold", Run, Mixtures, Verb.Jobs);

    /// <summary>The fixed keys, among them those that the game only reads or seldom writes.</summary>
    static IEnumerable<string> NamedKeys => typeof(PrefKeys).GetFields().Select(key => key.GetValue(null))
        .SelectMany(key => key as IEnumerable<string> ?? [(string)key!]);

    static Verdict Run(ParseResult given)
    {
        var seed = given.GetValue(Verb.Seed);
        using var workers = new Workers(Math.Max(1, given.GetValue(Verb.Jobs)));
        var gathering = Enumerable.Range(seed, PlayedProfiles).Select(from => new MonkeyRun(from, MinutesToGather));
        // A fault during gathering ends the whole run, for it came without any rubbish in the
        // profile.
        var played = workers.Map(gathering, workers.Play).ToList()
            .ConvertAll(outcome => outcome.Fault is { } fault ? throw new HeadlessException(fault) : outcome.Profile);
        // The fixed order makes each random draw in Mixture fall on the same key in every run with
        // the same seed.
        var keys = played.SelectMany(KeysOf).Concat(NamedKeys).Distinct().Order(StringComparer.Ordinal).ToList();
        Console.WriteLine($"{keys.Count} keys gathered");

        var random = new Random(seed);
        // The list is filled at once, so the mixtures draw from the shared random in order. The
        // first group starts from empty profiles, the second from played ones.
        List<(string What, PrefsData Profile)> trials =
        [
            .. Rubbish.Values.Select(value =>
                ($"every key holds {JsonSerializer.Serialize(value)}",
                    Rubbish.Spoil(PrefsData.Empty(), keys, _ => value))),
            .. Enumerable.Range(1, given.GetValue(Mixtures))
                .Select(number => ($"mixture {number}", Mixture(random.Pick(played), keys, random))),
        ];
        var faults = 0;
        var runs = trials.Select((trial, index) => new MonkeyRun(seed + index, MinutesPerTrial, trial.Profile));
        // Zip pairs by position, so the outcomes have to come back in the order of the runs.
        foreach (var (trial, outcome) in trials.Zip(workers.Map(runs, workers.Play)))
        {
            if (outcome.Fault != null)
                Console.WriteLine($"Fault {++faults}, {trial.What}: {outcome.Fault}");
        }

        return new Verdict(faults == 0, $"{keys.Count} keys in {trials.Count} damaged profiles, {faults} faults");
    }

    static IEnumerable<string> KeysOf(PrefsData profile) =>
        [.. profile.Ints.Keys, .. profile.Floats.Keys, .. profile.Texts.Keys];

    /// <summary>A played profile in which sound values let the game get as far as the spoilt ones.</summary>
    static PrefsData Mixture(PrefsData profile, List<string> keys, Random random)
    {
        // Read from the untouched profile, while Spoil changes a copy. Sorted for the same reason
        // as the keys.
        var records = profile.Texts.Keys.Where(key => Rubbish.IsRecord(profile.Texts[key]))
            .Order(StringComparer.Ordinal);
        var withRecords = Rubbish.Spoil(profile, records, key => Rubbish.SpoilRecord(profile.Texts[key], random));
        // About a quarter of all keys are then overwritten, 20 of 80 for instance. Some are keys
        // that the profile lacked, and some hold records spoilt just before.
        return Rubbish.Spoil(withRecords, keys.Where(_ => random.OneIn(4)), _ => random.Pick(Rubbish.Values));
    }
}
