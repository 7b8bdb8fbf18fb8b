using System.CommandLine;

namespace Brindlepop.Playtest;

/// <summary>Plays level after level in one run, through the map and the popups, and weighs the heap.</summary>
public static class MemoryVerb
{
    const int Readings = 20;
    const double Megabyte = 1 << 20;

    /// <summary>The art and the rigs of new chapters and bubbles are kept, so a little growth is no leak.</summary>
    const double MostGrowth = 2 * Megabyte;

    static readonly Option<int> Levels = Verb.Option("--levels", "How many levels to play", 200);

    public static Command Command =>
        Verb.Create("memory", "Checks that memory stays flat over many levels", Run, Levels);

    static Verdict Run(ParseResult given)
    {
        var levels = Math.Max(2, given.GetValue(Levels));
        using var host = new HeadlessHost(new() { Seed = given.GetValue(Verb.Seed) });
        var wayfinder = new Wayfinder(host, new Watchdog(host));
        List<long> heaps = [];
        Console.WriteLine("played  passed  heap MB  process MB");
        for (var played = 1; played <= levels; played++)
        {
            wayfinder.GoTo(SceneNames.Game);
            host.Draw();
            wayfinder.GoTo(SceneNames.Map);
            host.Draw();
            if (played % Math.Max(1, levels / Readings) != 0)
                continue;

            heaps.Add(GC.GetTotalMemory(forceFullCollection: true));
            Console.WriteLine($"{played,6}  {game_controller.current.level_active,6}  {heaps[^1] / Megabyte,7:0.00}  "
                + $"{Environment.WorkingSet / Megabyte,10:0}");
        }

        return new Verdict(heaps[^1] - heaps[0] <= MostGrowth,
            $"the heap went from {heaps[0] / Megabyte:0.00} to {heaps[^1] / Megabyte:0.00} MB over {levels} levels");
    }
}
