/*
 * Starts child processes through `dotnet` and turns what they leave behind into numbers. A probe
 * answers with one line of JSON, the bare window with plain lines on standard output, and the real
 * game with a line in its log file. A child that ends its output too early surfaces as a
 * HeadlessException from the shared line reader.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Brindlepop.BareWindow;

namespace Brindlepop.Playtest;

/// <summary>Takes each measurement in a process of its own, so that none is warmed or burdened by another.</summary>
public sealed class Measurements(int seed)
{
    const int FloorFrames = 600;

    static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(30);

    static readonly string
        GameProgram = typeof(WindowHost).Assembly.Location,
        FloorProgram = typeof(Floor).Assembly.Location;

    public static string ThisProgram => typeof(Measurements).Assembly.Location;

    /// <summary>Runs a probe with the game's own runtime settings, which are not this tool's.</summary>
    public T Take<T>(Probe.Mode mode, Workload workload)
    {
        // The order matters: the probe's command takes the mode first and the workload's name
        // second. T must match what the probe serializes for that mode.
        using var probe = Start("exec", "--runtimeconfig", Path.ChangeExtension(GameProgram, "runtimeconfig.json"),
            ThisProgram, Probe.VerbName, $"{mode}", workload.Name, Verb.Seed.Name, $"{seed}");
        return JsonSerializer.Deserialize<T>(NextLine(probe, workload.Name))!;
    }

    public static Sample OfFloor()
    {
        using var floor = Start(FloorProgram, $"{FloorFrames}");
        // The first line marks the first frame and is dropped here. The second holds the peak
        // memory, then microseconds per frame: "50000000 1500 2000" gives a peak of 50000000 and
        // times of 1.5 and 2 ms.
        NextLine(floor, "the floor");
        var numbers = Array.ConvertAll(NextLine(floor, "the floor").Split(' '), long.Parse);
        return new Sample([.. numbers[1..].Select(microseconds => microseconds / 1000.0)], 0, numbers[0]);
    }

    /// <summary>The milliseconds from the launch of the bare window to its first frame.</summary>
    public static double FloorStart()
    {
        var launch = Stopwatch.GetTimestamp();
        using var floor = Start(FloorProgram, "0");
        NextLine(floor, "the floor");
        // Read before the wait for exit, so that closing the window is not counted.
        var elapsed = Stopwatch.GetElapsedTime(launch);
        floor.WaitForExit();
        return elapsed.TotalMilliseconds;
    }

    /// <summary>The milliseconds from the launch of the real program to its menu, by the time in its log.</summary>
    public static double GameStart()
    {
        using var folder = new ScratchFolder();
        // Wall-clock time instead of Stopwatch, because the end point is a time of day read from
        // the log.
        var (log, launch) = (Path.Combine(folder.Path, LogFile.FileName), DateTime.Now);
        using var game = Start(GameProgram, "--data-dir", folder.Path, "--size", $"{Floor.Width}x{Floor.Height}");
        try
        {
            // The wait doubles as the polling interval. Polling adds nothing to the result, which
            // comes from the log line's own time.
            while (!game.WaitForExit(milliseconds: 200) && DateTime.Now - launch < LongestStart)
            {
                if (LinesOf(log).FirstOrDefault(line => line.EndsWith(WindowHost.FirstFrameMessage)) is not { } line)
                    continue;

                var shown = DateTime.Parse(line[..LogFile.TimeFormat.Length], CultureInfo.InvariantCulture);
                return (shown - launch).TotalMilliseconds;
            }

            throw new HeadlessException("The game showed no menu.");
        }
        finally
        {
            // Runs before the folder is disposed, so that the game no longer holds files in it.
            game.Kill();
            game.WaitForExit();
        }
    }

    static string[] LinesOf(string log)
    {
        if (!File.Exists(log))
            return [];

        // Shared for writing too, as the game may still have its log open.
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Split('\n');
    }

    static Process Start(params string[] arguments) =>
        Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;

    static string NextLine(Process process, string what) =>
        process.StandardOutput.ReadLine() ?? throw new HeadlessException($"The measurement of {what} failed.");
}
