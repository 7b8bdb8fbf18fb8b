using System.Diagnostics;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Brindlepop.Desktop;

/// <summary>Runs an engine in a window, with the machine's clock, pointer, keyboard and loudspeakers.</summary>
public sealed partial class WindowHost : IDisposable
{
    public const string FirstFrameMessage = "The first frame is on screen";

    /// <summary>While paused, the longest sleep between two looks at whether the process was told to stop.</summary>
    const int PausedWaitMilliseconds = 100;

    static readonly PosixSignal[] StopSignals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    readonly Window window;
    readonly SoundDevice sound = new();
    readonly DrawList drawList = new();
    readonly FramePacer pacer = new();
    readonly PosixSignalRegistration[] signals;
    volatile bool stopping;
    bool pictureIsStale;

    public WindowHost(Window window, string dataFolder, IPrefsStorage storage, Settings settings, int seed)
    {
        this.window = window;
        NativeHeap.ReturnBigBlocks();
        NativeHeap.ShareHeaps();
        signals = [.. StopSignals.Select(signal => PosixSignalRegistration.Create(signal, OnStopSignal))];
        Log.Info($"Brindlepop {App.Version}, seed {seed}");
        Engine = new Engine(new EngineSetup
        {
            DataFolder = dataFolder,
            Storage = storage,
            Sound = sound.Mixer,
            Shell = new DesktopShell(),
            Settings = settings,
            Seed = seed,
            ScreenWidth = window.ScreenSize.Width,
            ScreenHeight = window.ScreenSize.Height,
        });
    }

    public Engine Engine { get; }

    static TimeSpan Now => Stopwatch.GetElapsedTime(0);

    /// <summary>Opens the window on the game's first frame.</summary>
    public void Start(Action startGame)
    {
        // The graphics driver takes about as long to start as the game does, and must have this thread.
        var starting = Task.Run(() =>
        {
            startGame();
            Engine.Frame();
            Engine.Draw(drawList);
        });
        try
        {
            window.Open();
        }
        finally
        {
            starting.GetAwaiter().GetResult();
        }

        Scene.Changed += OnSceneChanged;
        window.Show(drawList, exact: false);
        Log.Info(FirstFrameMessage);

        // Finding a sound device can be slow, so the picture comes first.
        sound.Open();
    }

    /// <summary>Plays until the window is closed, the game quits or the process is told to stop.</summary>
    public void Run()
    {
        while (!stopping && !App.QuitRequested)
        {
            sound.IsPaused = Engine.IsPaused;
            if (Engine.IsPaused)
            {
                Rest();
                continue;
            }

            SDL_DelayNS((ulong)pacer.UntilNextFrame(Now).TotalNanoseconds);
            Advance(pacer.TakeDueFrames(Now));
        }
    }

    /// <summary>Takes the player's input, runs some logic frames and shows the result, all at once.</summary>
    public void Advance(int frames)
    {
        TakeEvents();
        for (var i = 0; i < frames; i++)
        {
            Engine.Frame();
            sound.PassFrame();
        }

        window.ShowsHand = Engine.PointsAtControl;
        window.TakesText = Engine.WantsText;
        if (frames > 0)
            Draw(exact: false);
    }

    public void Dispose()
    {
        Scene.Changed -= OnSceneChanged;
        Engine.Dispose();
        sound.Dispose();
        Array.ForEach(signals, signal => signal.Dispose());
    }

    /// <summary>Sleeps until something happens to the window, and draws only if its picture was lost.</summary>
    unsafe void Rest()
    {
        SDL_WaitEventTimeout(null, PausedWaitMilliseconds);
        TakeEvents();
        if (pictureIsStale)
            Draw(exact: true);
        pacer.Restart();
    }

    void Draw(bool exact)
    {
        if (window.IsOutOfSight)
            return;

        Engine.Draw(drawList);
        window.Show(drawList, exact);
        pictureIsStale = false;
    }

    /// <summary>The old scene is garbage now, and the loading cover hides the pause that collecting it takes.</summary>
    void OnSceneChanged(string from, string to)
    {
        window.Renderer.BeginScene();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive);
    }

    void OnStopSignal(PosixSignalContext context) => stopping = context.Cancel = true;
}
