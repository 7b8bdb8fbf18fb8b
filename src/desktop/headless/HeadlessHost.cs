using System.Collections.Concurrent;
using System.Diagnostics;

namespace Brindlepop.Desktop;

/// <summary>
/// The game with no window: time moves only when a script steps it, and the pointer is the script's. One seed and one
/// script give one result. A fault in the game's log fails the call that stepped into it.
/// </summary>
public sealed partial class HeadlessHost : IDisposable
{
    const int LogLinesKept = 1000;

    readonly HeadlessOptions options;
    readonly HandClock clock;
    readonly List<string> log = [];
    readonly ConcurrentQueue<string> faults = new();
    readonly DrawList drawList = new();
    IPrefsStorage storage;
    int runs;
    bool disposed;

    public HeadlessHost(HeadlessOptions? options = null)
    {
        this.options = options ??= new();
        clock = new HandClock(options.StartDate);
        storage = options.Storage ?? new MemoryPrefs(options.Prefs?.Copy() ?? PrefsData.Empty());
        Sound = new SoundRecorder(clock);
        DataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("brindlepop-").FullName;
        Log.Written += Record;
        try
        {
            StartEngine();
        }
        catch
        {
            ShutDown();
            throw;
        }
    }

    /// <summary>After every frame, whichever call stepped it.</summary>
    public event Action? FrameEnded;

    public Engine Engine { get; private set; } = null!;
    public SoundRecorder Sound { get; }
    public ShellRecorder Shell { get; } = new();
    public string DataFolder { get; }

    /// <summary>The preferences as last saved: what would be on disk now.</summary>
    public PrefsData SavedPrefs => storage.Load();

    /// <summary>The latest lines of the log, oldest first, each as "Level: message".</summary>
    public IReadOnlyList<string> LogLines
    {
        get
        {
            lock (log)
                return [.. log];
        }
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            clock.PassFrame();
            Engine.Frame();
            ThrowOnFault();
            FrameEnded?.Invoke();
        }
    }

    public void Wait(double seconds) => Step(FramesIn(seconds));

    /// <summary>Steps until a condition holds, and fails when it has not within the timeout.</summary>
    public void WaitUntil(Func<bool> condition, double timeoutSeconds = 10, string what = "the condition")
    {
        if (!TryWaitUntil(condition, timeoutSeconds))
            throw Stuck($"Waited {timeoutSeconds} s in vain for {what}.");
    }

    public bool TryWaitUntil(Func<bool> condition, double timeoutSeconds)
    {
        for (var left = FramesIn(timeoutSeconds); !condition(); left--)
        {
            if (left <= 0)
                return false;
            Step();
        }

        return true;
    }

    /// <summary>
    /// Waits with frames that take their real time, for the work of another thread or a server. The time-out only ends
    /// a hang, so it leaves room for a busy machine.
    /// </summary>
    public void WaitInRealTime(Func<bool> condition, double timeoutSeconds = 60, string what = "the condition")
    {
        var start = Stopwatch.GetTimestamp();
        while (!condition())
        {
            if (Stopwatch.GetElapsedTime(start).TotalSeconds > timeoutSeconds)
                throw Stuck($"Waited {timeoutSeconds} s of real time in vain for {what}.");
            Thread.Sleep(TimeSpan.FromSeconds(Time.RealDelta));
            Step();
        }
    }

    /// <summary>Lets time pass with no frames, as it does while the window is in the background.</summary>
    public void PassTime(TimeSpan time) => clock.Pass(time);

    /// <summary>The user sets the device's clock, which the trusted clock does not follow.</summary>
    public void SetDeviceClock(DateTime now) => clock.Now = now;

    public void SetFocus(bool focused)
    {
        Engine.SetFocus(focused);
        ThrowOnFault();
    }

    /// <summary>Quits the game properly and starts it again after some time.</summary>
    public void Restart(TimeSpan awayFor = default)
    {
        Engine.Dispose();
        StartAgain(awayFor);
    }

    /// <summary>Restarts after a crash, which loses what was not saved.</summary>
    public void Kill(TimeSpan awayFor = default)
    {
        storage = new MemoryPrefs(SavedPrefs);
        Restart(awayFor);
    }

    /// <summary>What the window would draw now. The list is refilled by the next call.</summary>
    public DrawList Draw()
    {
        Engine.Draw(drawList);
        ThrowOnFault();
        return drawList;
    }

    /// <summary>The screen as the window's renderer draws it, at full sharpness.</summary>
    public BitmapSprite Capture(int height = 960)
    {
        using var view = new OffscreenView((int)MathF.Round(height * Screen.Aspect), height);
        var picture = view.Capture(Draw());
        ThrowOnFault();
        return picture;
    }

    /// <summary>Writes the screen to a PNG or JPEG file.</summary>
    public void Screenshot(string path, int height = 960) => Pictures.Save(Capture(height), path);

    public void Dispose()
    {
        if (disposed)
            return;

        ShutDown();
        ThrowOnFault();
    }

    static int FramesIn(double seconds) => (int)Math.Round(seconds * Time.FramesPerSecond);

    void StartAgain(TimeSpan awayFor)
    {
        Sound.StopAll();
        clock.Pass(awayFor);
        StartEngine();
    }

    void StartEngine()
    {
        Engine = new Engine(new EngineSetup
        {
            DataFolder = DataFolder,
            Storage = storage,
            Sound = Sound,
            Shell = Shell,
            TimeSource = clock,
            Settings = options.Settings,
            Seed = options.Seed + runs++,
            ScreenWidth = options.ScreenWidth,
            ScreenHeight = options.ScreenHeight,
        });
        options.Start();
        ThrowOnFault();
    }

    void ShutDown()
    {
        disposed = true;
        Engine?.Dispose();
        Log.Written -= Record;
        if (options.DataFolder == null)
            Directory.Delete(DataFolder, recursive: true);
    }

    void Record(LogLevel level, string message)
    {
        lock (log)
            log.AddBounded($"{level}: {message}", LogLinesKept);
        if (level == LogLevel.Fault)
            faults.Enqueue(message);
    }

    void ThrowOnFault()
    {
        if (!faults.TryDequeue(out var first))
            return;

        var more = faults.IsEmpty ? "" : $", and {faults.Count} more after it";
        faults.Clear();
        throw new HeadlessException($"A fault in scene '{Scene.Name}' at frame {Time.Frame}{more}: {first}");
    }
}
