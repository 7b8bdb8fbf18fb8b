namespace Brindlepop.Platform;

/// <summary>
/// One run of the game, as its host drives it: feed <see cref="InputQueue"/>, call <see cref="Frame"/> sixty times a
/// second and <see cref="Draw"/> when a picture is wanted. A process runs one engine at a time.
/// </summary>
public sealed class Engine : IDisposable
{
    double nextStep = Time.Step;
    bool hasFocus = true, disposed;

    public Engine(EngineSetup setup)
    {
        Scene.Reset();
        Callbacks.Reset();
        Scheduler.Reset();
        Tween.Reset();
        Physics.Reset();
        PointerRouter.Reset();
        ParticleEmitter.Reset();
        Input.Reset();
        Assets.Reset();
        Time.Reset();
        Rand.Reset(setup.Seed);
        App.Reset(setup);
        Prefs.Reset(setup.Storage);
        Clock.Reset(setup.TimeSource);
        (Screen.Width, Screen.Height) = (setup.ScreenWidth, setup.ScreenHeight);
        Log.Enabled = true;
    }

    public InputQueue InputQueue { get; } = new();

    /// <summary>The window is in the background, and frames do nothing until it returns.</summary>
    public bool IsPaused => !hasFocus && !App.RunsInBackground;

    /// <summary>The pointer is over something that can be clicked.</summary>
    public bool PointsAtControl => PointerRouter.Hovered.Exists();

    /// <summary>A text field waits for typing.</summary>
    public bool WantsText => TextField.Focused != null;

    public void Frame()
    {
        if (IsPaused)
            return;

        var modal = Scene.Modal;
        if (modal == null)
            GameFrame();
        else
            ModalFrame(modal);
        Prefs.EndFrame();
    }

    public void Draw(DrawList list)
    {
        list.Begin(Screen.Aspect);
        var state = DrawState.Root;
        foreach (var root in Scene.RootSpan)
            Graphic.DrawTree(root, state, list);
        list.End();
    }

    /// <summary>The window gained or lost the focus, which resumes or pauses the application.</summary>
    public void SetFocus(bool focused)
    {
        if (focused == hasFocus)
            return;

        hasFocus = focused;
        if (!focused)
        {
            InputQueue.Clear();
            Input.Reset();
            PointerRouter.Cancel();
        }

        Callbacks.TellAll(focused ? Hook.FocusGained : Hook.FocusLost);
        if (!focused)
            Prefs.SaveNow();
    }

    /// <summary>Ends the run: every object is switched off and removed, and the preferences are saved.</summary>
    public void Dispose()
    {
        if (disposed)
            return;

        disposed = true;
        Scene.RemoveEverything();
        Prefs.SaveNow();
        App.Services.Dispose();
    }

    void GameFrame()
    {
        Time.Advance();
        App.RunPosted();
        Input.Advance(InputQueue);
        PointerRouter.Route();

        for (; Time.Reached(nextStep); nextStep += Time.Step)
        {
            Callbacks.Run(Hook.Step);
            Physics.Step();
            Scheduler.Resume(Phase.Step);
        }

        Physics.SmoothBodies((float)(Time.Now - nextStep + Time.Step));
        Callbacks.Run(Hook.Frame);

        Scheduler.RunDueCalls();
        Scheduler.Resume(Phase.Frame);
        Tween.AdvanceAll();
        Callbacks.Run(Hook.Animate);

        Scheduler.Resume(Phase.FrameEnd);
        Scene.FinishRemovals();
        Scene.AdvanceLoad();
        Callbacks.StartPending();
    }

    void ModalFrame(Node modal)
    {
        Time.Hold();
        Input.Advance(InputQueue);
        PointerRouter.Route();
        Callbacks.Run(Hook.Frame, within: modal);
        Tween.AdvanceAll(within: modal);
        Callbacks.Run(Hook.Animate, within: modal);
        Scene.FinishRemovals();
    }
}
