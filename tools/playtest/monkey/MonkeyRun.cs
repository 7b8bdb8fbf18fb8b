namespace Brindlepop.Playtest;

/// <summary>How a session went: where it got, the profile that it left, and the fault that ended it, if any.</summary>
public sealed record MonkeyOutcome(
    double Minutes, Dictionary<string, bool> Places, PrefsData Profile, string? Fault = null);

/// <summary>
/// One session of the monkey. The seed chooses its deployment, its deeds and its profile. A
/// <paramref name="Damaged"/> profile takes that one's place, and must first stand a look at every page.
/// </summary>
public sealed record MonkeyRun(int Seed, double Minutes, PrefsData? Damaged = null) : IRun<MonkeyOutcome>
{
    public MonkeyOutcome Play()
    {
        var random = new Random(Seed);
        var rival = new ScriptedRival(random);
        var options = Deployments.Any(random, rival) with { Prefs = Damaged ?? Profiles.Any(random) };
        (Watchdog? watchdog, Monkey? monkey) = (null, null);
        try
        {
            using var host = new HeadlessHost(options);
            host.FrameEnded += rival.Act;
            watchdog = new Watchdog(host);
            monkey = new Monkey(host, watchdog, random);
            if (Damaged != null)
                PageRound.Make(host, watchdog, monkey);
            monkey.Play(Minutes * 60);
            return Outcome(host.SavedPrefs, fault: null);
        }
        catch (Exception exception)
        {
            var fault = exception is HeadlessException ? exception.Message : exception.ToString();
            var level = $"The level chosen last was {Prefs.GetInt(PrefKeys.OpenLevel)}. The last deeds:";
            return Outcome(PrefsData.Empty(), string.Join("\n  ", [fault, level, .. monkey?.Deeds ?? []]));
        }

        MonkeyOutcome Outcome(PrefsData profile, string? fault) =>
            new((watchdog?.Frames ?? 0) * Time.RealDelta / 60, watchdog?.Places ?? [], profile, fault);
    }

    public MonkeyOutcome Crashed(string fault) => new(0, [], PrefsData.Empty(), fault);
}
