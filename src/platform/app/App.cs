using System.Collections.Concurrent;
using Brindlepop.Platform.Services;

namespace Brindlepop.Platform;

/// <summary>What a host gives the engine to run on.</summary>
public sealed record EngineSetup
{
    public required string DataFolder { get; init; }
    public required IPrefsStorage Storage { get; init; }
    public required ISoundOutput Sound { get; init; }
    public required IShell Shell { get; init; }
    public ITimeSource TimeSource { get; init; } = new SystemTimeSource();
    public Settings Settings { get; init; } = new();
    public int Seed { get; init; }
    public int ScreenWidth { get; init; } = 1080;
    public int ScreenHeight { get; init; } = 1920;
}

/// <summary>The running application.</summary>
public static class App
{
    static EngineSetup? setup;
    static ConcurrentQueue<Action> posted = new();

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    public static string DataFolder => Setup.DataFolder;
    public static Settings Settings => Setup.Settings;
    public static ISoundOutput Sound => Setup.Sound;
    public static IShell Shell => Setup.Shell;
    public static OutsideServices Services { get; private set; } = null!;

    /// <summary>Frames go on while the window has no focus. Off again at every scene change.</summary>
    public static bool RunsInBackground { get; set; }

    public static bool QuitRequested { get; private set; }

    /// <summary>
    /// Queues work for the start of the next frame and may be called from any thread. Take it on the main thread
    /// before starting background work: what is posted after this run has ended then goes nowhere.
    /// </summary>
    public static Action<Action> Post => posted.Enqueue;

    static EngineSetup Setup => setup ?? throw new InvalidOperationException("No engine has been started.");

    public static void Quit() => QuitRequested = true;

    internal static void RunPosted()
    {
        for (var waiting = posted.Count; waiting > 0 && posted.TryDequeue(out var work); waiting--)
            Log.Guard(work);
    }

    internal static void Reset(EngineSetup engineSetup)
    {
        setup = engineSetup;
        posted = new();
        Services = new(engineSetup);
        RunsInBackground = QuitRequested = false;
    }
}
