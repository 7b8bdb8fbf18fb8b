namespace Brindlepop.Platform;

/// <summary>Frame timing. Logic runs at a fixed rate whatever the display does, since the game counts frames.</summary>
public static class Time
{
    public const int FramesPerSecond = 60;

    /// <summary>The real duration of every frame, in seconds.</summary>
    public const float RealDelta = 1f / FramesPerSecond;

    /// <summary>The game time between two physics steps, in seconds.</summary>
    public const float Step = 0.02f;

    // Sums of frame durations miss round numbers by a hair; a wait of 0.1 s must still take six frames, not seven.
    internal const double Slack = 1e-5;

    static double sceneStart;

    /// <summary>How fast game time runs: 1 is normal, 0 stands still.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>The game time that this frame lasts.</summary>
    public static float Delta { get; private set; }

    /// <summary>Game time since the start, in seconds.</summary>
    public static double Now { get; private set; }

    /// <summary>Seconds of frames run since the start, whatever the scale.</summary>
    public static double RealNow => (double)Frame / FramesPerSecond;

    public static double SinceSceneLoad => Now - sceneStart;

    public static int Frame { get; private set; }

    internal static bool Reached(double moment) => Now + Slack >= moment;

    internal static void Advance()
    {
        Frame++;
        Delta = RealDelta * Scale;
        Now += (double)Scale / FramesPerSecond;
    }

    /// <summary>A frame under a modal: the modal animates while the game's time stands still.</summary>
    internal static void Hold() => Delta = RealDelta;

    internal static void BeginScene() => (sceneStart, Scale) = (Now, 1);

    internal static void Reset() => (Frame, Now, Delta, Scale, sceneStart) = (0, 0, 0, 1, 0);
}
