/*
 * Measures the game's frame times, launch, memory and idle load, and holds them against limits.
 * Run goes through four groups of measurements, which print to one shared table; its tally of
 * limits met and missed becomes the verdict. Some limits are fixed, while others are worked out
 * from a bare window or a smaller workload measured in the same run, so that they move with the
 * speed of the machine. Without a display, the command runs itself again on a virtual screen.
 */
using System.CommandLine;
using System.ComponentModel;
using System.Diagnostics;
using Brindlepop.BareWindow;
using static Brindlepop.Playtest.FigureTable;

namespace Brindlepop.Playtest;

/// <summary>The benchmark: speed and memory against their limits, most of which a bare window sets.</summary>
public sealed class Bench(int seed)
{
    const string VerbName = "bench";

    const double LogicMedianMs = 0.5, LogicTailMs = 4, FrameTailMs = 16.7, SceneChangeMs = 300;
    /// <summary>
    /// The factors multiply a reference figure, so a bare window that starts in 200 ms allows the
    /// menu 600 ms. ExtraMegabytes is added to one instead.
    /// </summary>
    const double StartFactor = 3, FrameFactor = 2, SizeFactor = 1.5, ExtraMegabytes = 150;

    /// <summary>A loop that did not sleep would keep its thread busy all the time.</summary>
    const double BusyPercent = 50, MinimisedBusyPercent = 5;

    /// <summary>
    /// Starts is odd, so that index Starts / 2, which is 3 of 0 to 6, is the exact middle of the
    /// sorted times.
    /// </summary>
    const int Starts = 7, LogicRuns = 3;

    readonly Measurements measurements = new(seed);
    readonly FigureTable table = new();

    public static Command Command
    {
        get
        {
            var command = Verb.Create(VerbName, "Measures the game's speed and memory, which takes about three minutes",
                given => new Bench(given.GetValue(Verb.Seed)).Run());
            // This replaces the action from Verb.Create, closing line included. The copy prints
            // that line itself, and its exit code is passed on.
            if (!HasDisplay)
                command.SetAction(given => RunOnVirtualScreen(given.GetValue(Verb.Seed)));
            return command;
        }
    }

    /// <summary>
    /// Only Linux is checked, by its two display variables; an empty one counts as unset. xvfb-run
    /// sets DISPLAY for the copy, which therefore measures and does not start a further copy.
    /// </summary>
    static bool HasDisplay => !OperatingSystem.IsLinux() || IsSet("DISPLAY") || IsSet("WAYLAND_DISPLAY");

    static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));

    static int RunOnVirtualScreen(int seed)
    {
        try
        {
            string[] bench = ["dotnet", Measurements.ThisProgram, VerbName, Verb.Seed.Name, $"{seed}"];
            using var copy = Process.Start("xvfb-run", ["-a", "-s", "-screen 0 1280x1024x24", .. bench]);
            copy.WaitForExit();
            return copy.ExitCode;
        }
        catch (Win32Exception)
        {
            // Process.Start throws when xvfb-run cannot be found. The message follows the form of
            // a closing line, as no verdict is printed on this path.
            Console.WriteLine($"{VerbName}: FAILED, there is no display, and no xvfb-run to make one");
            return 1;
        }
    }

    Verdict Run()
    {
        Logic();
        Start();
        Frames();
        Idleness();
        Console.WriteLine();
        return table.Verdict;
    }

    void Logic()
    {
        Heading("Without a window");
        var board = Headless(Probe.Mode.Logic, Workloads.FullBoard);
        table.AtMost("logic on 100 rows with shots under way, median", board.Median(), LogicMedianMs, "ms");
        table.AtMost("logic on 100 rows with shots under way, 99 %", board.Percentile(99), LogicTailMs, "ms");

        foreach (var (scene, quiet) in new[]
            { ("level", Workloads.QuietLevel), ("menu", Workloads.QuietMenu), ("map", Workloads.QuietMap) })
        {
            var (frames, bytes, _) = measurements.Take<Sample>(Probe.Mode.LogicAndDrawList, quiet);
            // The limit is zero, so a single allocated byte misses it.
            table.AtMost($"allocated by {frames.Length} quiet frames of the {scene}", bytes, 0, "B");
        }

        // The short map sets the limit for the long one: if it takes 2 ms, the long one may take 3
        // ms. Cost that grew in step with the number of levels would miss this by far.
        var longMap = Headless(Probe.Mode.LogicAndDrawList, Workloads.LongMap).Median();
        var shortMap = Headless(Probe.Mode.LogicAndDrawList, Workloads.ShortMap).Median();
        Note("map with 20 levels, median", shortMap, "ms");
        table.AtMost("map with 570 levels, median", longMap, shortMap * SizeFactor, "ms");
    }

    void Start()
    {
        Heading($"Launch to first frame, median of {Starts}");

        // In turns, so that a busy moment of the machine falls on both.
        var starts = Enumerable.Range(0, Starts)
            .Select(_ => (Floor: Measurements.FloorStart(), Game: Measurements.GameStart())).ToList();
        // Each median is taken from its own sorted list, so the two may come from different turns.
        var floor = starts.Select(start => start.Floor).Order().ElementAt(Starts / 2);
        var game = starts.Select(start => start.Game).Order().ElementAt(Starts / 2);
        Note("bare window", floor, "ms");
        table.AtMost("menu", game, floor * StartFactor, "ms");
    }

    void Frames()
    {
        Heading($"In a window of {Floor.Width}x{Floor.Height}");
        // This has to be measured before the first call of Judged, which takes its median limit
        // from it.
        var floor = Measurements.OfFloor();
        Note("bare window, median", floor.Median(), "ms");
        Note("bare window, 99 %", floor.Percentile(99), "ms");

        // The short board has no limit of its own; it is the reference for the full one.
        var shortBoard = InWindow(Workloads.ShortBoard);
        var fullBoard = Judged("full level", Workloads.FullBoard);
        Note($"level of {Workloads.ShortBoardRows} rows, median", shortBoard.Median(), "ms");
        table.AtMost("level of 100 rows, median", fullBoard.Median(), shortBoard.Median() * SizeFactor, "ms");
        var blasts = Judged("largest blasts", Workloads.Blasts);
        var map = Judged("scrolling map", Workloads.ScrolledMap);

        var popups = InWindow(Workloads.Popups);
        Note("popups opened for the first time, median", popups.Median(), "ms");
        table.AtMost("popups opened for the first time, 99 %", popups.Percentile(99), FrameTailMs, "ms");

        var changes = InWindow(Workloads.SceneChanges);
        // The times come as one row of frames, cut into equal chunks that are paired with the
        // scenes by position. The workload must therefore visit the scenes in the order of Route.
        // A change is judged by the sum of its chunk, not by its slowest frame.
        foreach (var (scene, frames) in Workloads.Route.Zip(changes.Times.Chunk(Workloads.FramesPerSceneChange)))
            table.AtMost($"change to the scene '{scene}', pictures included", frames.Sum(), SceneChangeMs, "ms");

        Note("bare window, peak memory", floor.PeakMegabytes(), "MB");
        table.AtMost("game, peak memory of all these runs",
            Sample.Pooled([shortBoard, fullBoard, blasts, map, popups, changes]).PeakMegabytes(),
            floor.PeakMegabytes() + ExtraMegabytes, "MB");

        // Holds a workload's median against the bare window's and its tail against a fixed limit.
        // The worst frame is only noted, so one stray hitch cannot fail the run. The sample is
        // returned for the comparisons and the memory figure that follow.
        Sample Judged(string name, Workload workload)
        {
            var sample = InWindow(workload);
            table.AtMost($"{name}, median", sample.Median(), floor.Median() * FrameFactor, "ms");
            table.AtMost($"{name}, 99 %", sample.Percentile(99), FrameTailMs, "ms");
            Note($"{name}, worst of {sample.Times.Length}", sample.Times.Max(), "ms");
            return sample;
        }
    }

    void Idleness()
    {
        Heading("The window's own loop, in the menu");
        // When the window could not really be minimised, only the label changes; the same limits
        // apply.
        var (onScreen, minimised, really) = measurements.Take<Idleness>(Probe.Mode.Idle, Workloads.QuietMenu);
        var state = really ? "minimised" : "told it is minimised (no window manager)";
        // The extra picture a second leaves room for a count that begins and ends partway between
        // two pictures.
        table.AtMost("on screen, pictures", onScreen.FramesPerSecond, Time.FramesPerSecond + 1, "/s");
        table.AtMost("on screen, busiest thread", onScreen.BusyPercent, BusyPercent, "%");
        table.AtMost($"{state}, pictures", minimised.FramesPerSecond, 0, "/s");
        table.AtMost($"{state}, busiest thread", minimised.BusyPercent, MinimisedBusyPercent, "%");
    }

    /// <summary>
    /// Pools several runs of the workload, so that the median and the percentiles rest on more than
    /// one run.
    /// </summary>
    Sample Headless(Probe.Mode mode, Workload workload) =>
        Sample.Pooled([.. Enumerable.Range(0, LogicRuns).Select(_ => measurements.Take<Sample>(mode, workload))]);

    Sample InWindow(Workload workload) => measurements.Take<Sample>(Probe.Mode.Window, workload);
}
