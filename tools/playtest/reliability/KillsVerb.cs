/*
 * Runs a series of kills in parallel, each on its own scratch profile, and fails if a profile is
 * unreadable or a loss exceeds MostSecondsLost. For each seed, Kill starts a copy of this program
 * under the hidden victim verb, follows the frame count it prints, kills it and compares the last
 * printed count with the one in the profile. Both sides share FramesKey and the folder. The kills
 * of a series must run one after the other, because they use the same files.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Brindlepop.Playtest;

/// <summary>
/// Kills a process in which the monkey plays on a profile on disk, again and again, and reads what each kill has left.
/// The victim counts its frames both in the profile and on its output, and the difference is what was lost.
/// </summary>
public static class KillsVerb
{
    const string VictimVerb = "victim", FramesKey = "Playtest.Frames";
    const double MostSecondsLost = 2;

    /// <summary>A kill comes within so many frames, which is long enough for a loss to show.</summary>
    const int LongestLife = 4 * Time.FramesPerSecond;

    static readonly TimeSpan LongestWaitForSave = TimeSpan.FromSeconds(3);

    static readonly Option<int> Kills = Verb.Option("--kills", "How often to kill the game", 200);
    static readonly Option<string> Folder = new("--folder") { Required = true };

    public static Command Command =>
        Verb.Create("kills", "Kills the game at random moments and checks the saved profile", Run, Kills, Verb.Jobs);

    public static Command VictimCommand
    {
        get
        {
            var command = Verb.Create(VictimVerb, "Plays until it is killed", PlayVictim, Folder);
            command.Hidden = true;
            return command;
        }
    }

    static Verdict Run(ParseResult given)
    {
        // At least one kill is made, since Max below throws on an empty list. Jobs are held to the
        // number of kills.
        var (seed, count) = (given.GetValue(Verb.Seed), Math.Max(1, given.GetValue(Kills)));
        var jobs = Math.Clamp(given.GetValue(Verb.Jobs), 1, count);
        // Seeds 1 to 5 with two jobs make the series 1, 3, 5 and 2, 4. ToList starts all the tasks
        // before the first Result blocks; without it they would run in turn.
        var series = Enumerable.Range(seed, count).GroupBy(kill => kill % jobs)
            .Select(seeds => Task.Factory.StartNew(() => KillOnOneProfile(seeds), TaskCreationOptions.LongRunning))
            .ToList();
        var kills = series.SelectMany(done => done.Result).ToList();
        var (damaged, worst) = (kills.Count(kill => !kill.Readable), kills.Max(kill => kill.SecondsLost));
        return new Verdict(damaged == 0 && worst <= MostSecondsLost,
            $"{kills.Count} kills, {kills.Count(kill => kill.DuringSave)} of them during a save, "
            + $"{damaged} unreadable profiles, at most {worst:0.00} s lost");
    }

    /// <summary>Each victim starts from what the one before has left.</summary>
    static List<Aftermath> KillOnOneProfile(IEnumerable<int> seeds)
    {
        using var folder = new ScratchFolder();
        // This file is closed again before the first victim opens the folder.
        using (var file = new PrefsFile(folder.Path))
            file.Save(Profiles.Any(new Random(seeds.First())));
        // The spread runs the lazy kills here, while the scratch folder still exists.
        return [.. seeds.Select(seed => Kill(folder.Path, seed))];
    }

    static Aftermath Kill(string folder, int seed)
    {
        var random = new Random(seed);
        using var victim = Workers.StartCopy(VictimVerb, Folder.Name, folder, Verb.Seed.Name, $"{seed}");
        // Tells this victim's temporary files from those that earlier kills left in the folder.
        var started = DateTime.UtcNow;
        var lastLine = "";
        // Each line stands for one unpaused frame, so reading them times the kill. At the end of
        // the output ReadLine gives null, and the last line is kept.
        for (var frames = random.Next(1, LongestLife); frames > 0; frames--)
            lastLine = victim.StandardOutput.ReadLine() ?? lastLine;

        // A save takes a few milliseconds, so chance alone would seldom meet one.
        var begun = Stopwatch.GetTimestamp();
        // About half the kills wait for a save to begin, and go ahead without one after three
        // seconds.
        for (var aims = random.OneIn(2); aims && !IsSaving() && Stopwatch.GetElapsedTime(begun) < LongestWaitForSave;)
            Thread.Yield();
        victim.Kill();
        victim.WaitForExit();

        // Frames printed but not yet read still count as played; skipping them would understate
        // the loss.
        while (victim.StandardOutput.ReadLine() is { } line)
            lastLine = line;
        // A victim that ends early prints a verdict or an error last, which is no number.
        if (!int.TryParse(lastLine, out var played))
            throw new HeadlessException($"The victim of seed {seed} ended by itself: {lastLine}");

        var duringSave = IsSaving();
        using var file = new PrefsFile(folder);
        // The count runs on through the series, as every victim adds to the stored one. With 130
        // printed and 100 stored, 30 frames are lost.
        var stored = file.Load().Ints.GetValueOrDefault(FramesKey);
        var readable = File.Exists(Path.Combine(folder, PrefsFile.FileName))
            && Directory.GetFiles(folder, "*damaged*") is [];
        // The count is raised before it is printed, so a kill in between may leave the stored one
        // ahead. That is no loss.
        var aftermath = new Aftermath(readable, duringSave, Math.Max(0, played - stored) * Time.RealDelta);
        Console.WriteLine($"seed {seed}: {(readable ? "" : "UNREADABLE, ")}{aftermath.SecondsLost:0.00} s lost");
        return aftermath;

        bool IsSaving() =>
            Directory.GetFiles(folder, "prefs*.tmp").Any(part => File.GetLastWriteTimeUtc(part) > started);
    }

    static Verdict PlayVictim(ParseResult given)
    {
        const double secondsUnlessKilled = 60;
        var (folder, random) = (given.GetValue(Folder)!, new Random(given.GetValue(Verb.Seed)));
        using var file = new PrefsFile(folder);
        using var host = new HeadlessHost(
            Deployments.Any(random, new ScriptedRival(random)) with { DataFolder = folder, Storage = file });
        // Runs after each frame. The sleep keeps the game from outrunning real time, so that lost
        // frames can be read as lost seconds.
        host.FrameEnded += () =>
        {
            if (!host.Engine.IsPaused)
                Console.WriteLine(Prefs.AddInt(FramesKey, 1));
            Thread.Sleep(TimeSpan.FromSeconds(Time.RealDelta));
        };
        new Monkey(host, new Watchdog(host), random) { Restarts = false }.Play(secondsUnlessKilled);
        return new Verdict(false, "nobody killed it");
    }

    sealed record Aftermath(bool Readable, bool DuringSave, double SecondsLost);
}
