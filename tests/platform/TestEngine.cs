/*
 * Runs a real Engine for tests, with this one object acting as its storage, clock, sound device
 * and shell. A test builds it, moves time on with Step or Tap, reads Saved, Draw or Faults, and
 * disposes it. Disposal is itself a check, because it fails the test if an unexpected fault was
 * logged. Now and Uptime change only when a test sets them, whatever number of frames is run.
 */
namespace Brindlepop.Platform.Tests;

/// <summary>An engine with an empty scene, on a stand-in for everything that a host provides.</summary>
sealed class TestEngine : IDisposable, IPrefsStorage, ITimeSource, ISoundOutput, IShell
{
    public TestEngine(PrefsData? saved = null, DateTime? now = null)
    {
        Saved = saved ?? PrefsData.Empty();
        Now = now ?? new DateTime(2030, 1, 1);
        // Subscribed before the engine is built, so that faults during its construction are
        // recorded too.
        Log.Written += Record;
        Engine = new Engine(new EngineSetup
        {
            DataFolder = Path.GetTempPath(),
            Storage = this,
            TimeSource = this,
            Sound = this,
            Shell = this,
        });
    }

    public Engine Engine { get; }
    public PrefsData Saved { get; private set; }
    public DateTime Now { get; set; }
    public TimeSpan Uptime { get; set; }

    /// <summary>Escaped exceptions. A test that expects some clears them; any left fail it.</summary>
    public List<string> Faults { get; } = [];

    float ISoundOutput.MasterVolume { get; set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Engine.Frame();
    }

    public void Tap(Vector2 worldPoint)
    {
        // Press and release are queued together, and the frames that follow give the engine time
        // to act on both.
        Engine.InputQueue.Press(Camera.ToView(worldPoint));
        Engine.InputQueue.Release(Camera.ToView(worldPoint));
        Step(3);
    }

    public List<Quad> Draw()
    {
        var list = new DrawList();
        Engine.Draw(list);
        return [.. Enumerable.Range(0, list.Count).Select(i => list[i])];
    }

    public void Dispose()
    {
        // The engine goes first while Record still listens, so faults during shutdown count. The
        // assertion comes last because it may throw, and the static log must have let go of this
        // object by then.
        Engine.Dispose();
        Log.Written -= Record;
        Assert.Empty(Faults);
    }

    /// <summary>
    /// The engine works on a copy, so Saved shows a change only once the engine has called Save.
    /// </summary>
    PrefsData IPrefsStorage.Load() => Saved.Copy();

    void IPrefsStorage.Save(PrefsData data) => Saved = data;

    void ISoundOutput.Prepare(Sound sound) { }

    /// <summary>
    /// Together with IsPlaying returning false, this makes any sound look finished as soon as it is
    /// started.
    /// </summary>
    int ISoundOutput.Play(Sound sound, float volume, bool loop) => 0;

    void ISoundOutput.Stop(int voice) { }

    bool ISoundOutput.IsPlaying(int voice) => false;

    bool IShell.OpenInBrowser(Uri address) => false;

    void IShell.CopyToClipboard(string text) { }

    BitmapSprite? IShell.DecodePicture(byte[] encoded) => null;

    void Record(LogLevel level, string message)
    {
        if (level == LogLevel.Fault)
            Faults.Add(message);
    }
}
