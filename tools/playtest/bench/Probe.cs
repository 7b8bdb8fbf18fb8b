/*
 * Runs one workload in this process and writes the result as JSON to standard output, where
 * Measurements reads it. The mode picks the host: a headless one for the logic, with or without
 * drawing, or a real window on a scratch profile. Both hosts hand a script and a frame action to
 * Measure, which alternates between them and collects times and allocations. The workload must be
 * started before its script is enumerated, since scripts look at the running scene.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Brindlepop.BareWindow;

namespace Brindlepop.Playtest;

/// <summary>A copy of this program that takes one of the benchmark's measurements and prints it.</summary>
public static class Probe
{
    public const string VerbName = "bench-probe";

    /// <summary>What a measured frame consists of, or <see cref="Idle"/> for the <see cref="IdleProbe"/>.</summary>
    public enum Mode
    {
        Logic,
        LogicAndDrawList,
        Window,
        Idle,
    }

    public static Command Command
    {
        get
        {
            var (mode, name) = (new Argument<Mode>("mode"), new Argument<string>("workload"));
            var command = new Command(VerbName) { mode, name };
            command.Hidden = true;
            // Take returns object, which the serializer writes by its runtime type, so one call
            // serves a Sample and the idle probe's result alike.
            command.SetAction(given => Console.WriteLine(JsonSerializer.Serialize(
                Take(given.GetValue(mode), Workloads.Named(given.GetValue(name)!), given.GetValue(Verb.Seed)))));
            return command;
        }
    }

    public static Sample Headless(Mode mode, Workload workload, int seed)
    {
        var profile = HeadStart.Passed(workload.Passed);
        using var host = new HeadlessHost(new() { Seed = seed, Prefs = profile, Start = workload.Start });
        return Measure(workload.Script(host.Engine.InputQueue), Frame, paced: false);

        void Frame()
        {
            host.Step();
            if (mode == Mode.LogicAndDrawList)
                host.Draw();
        }
    }

    static object Take(Mode mode, Workload workload, int seed) => mode switch
    {
        Mode.Idle => InWindow(workload, seed, IdleProbe.Take),
        Mode.Window => InWindow(workload, seed, (_, host) =>
            Measure(workload.Script(host.Engine.InputQueue), () => Advance(host), paced: true)),
        _ => Headless(mode, workload, seed),
    };

    static void Advance(WindowHost host)
    {
        host.Advance(frames: 1);
        // Checked after each frame, so a run that loses the focus midway fails instead of
        // reporting cheap paused frames.
        if (host.Engine.IsPaused)
            throw new HeadlessException("The window lost the focus, and a paused game cannot be measured.");
    }

    static T InWindow<T>(Workload workload, int seed, Func<Window, WindowHost, T> measure)
    {
        using var folder = new ScratchFolder();
        // This first PrefsFile is disposed before the second opens the same folder, so the host
        // starts from a profile already saved.
        using (var profile = new PrefsFile(folder.Path))
            profile.Save(HeadStart.Passed(workload.Passed));

        // Keeps the first fault and ignores later ones. The handler is attached before the window
        // is prepared, so faults during start-up count too, and a run with any fault gives no
        // result.
        string? fault = null;
        Log.Written += (level, message) => fault ??= level == LogLevel.Fault ? message : null;
        Window.Prepare();
        using var prefs = new PrefsFile(folder.Path);
        using var window = new Window((Floor.Width, Floor.Height), waitsForDisplay: false);
        using var host = new WindowHost(window, folder.Path, prefs, new Settings(), seed);
        host.Start(workload.Start);
        var result = measure(window, host);
        return fault == null ? result : throw new HeadlessException(fault);
    }

    /// <summary>Paced frames come sixty a second, so that background work has its usual time.</summary>
    static Sample Measure(IEnumerable<bool> script, Action frame, bool paced)
    {
        List<double> times = [];
        var allocated = 0L;
        foreach (var measured in script)
        {
            // The script has already run up to its yield here, so the input it queues is outside
            // the timed span. Allocations are counted for this thread alone.
            var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            frame();
            var work = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (measured)
            {
                allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
                times.Add(work);
            }

            // Sleeps for what is left of the frame: after 4 ms of work, 16.67 - 4 is cut to 12 ms.
            // A frame that overran sleeps 0 ms.
            if (paced)
                Thread.Sleep((int)Math.Max(0, 1000.0 / Time.FramesPerSecond - work));
        }

        // The peak covers the whole life of the process, start-up and unmeasured frames included.
        return new Sample([.. times], allocated, Process.GetCurrentProcess().PeakWorkingSet64);
    }
}
