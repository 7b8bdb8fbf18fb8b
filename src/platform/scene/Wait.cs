namespace Brindlepop.Platform;

/// <summary>The places in a frame at which routines resume.</summary>
internal enum Phase
{
    Frame,
    Step,
    FrameEnd,
}

/// <summary>What a timed routine waits for before its next step.</summary>
public readonly struct Wait
{
    public static Wait NextFrame => default;

    /// <summary>The end of this frame, or of the next when asked at a frame's end.</summary>
    public static Wait FrameEnd => new() { Phase = Phase.FrameEnd };

    /// <summary>The end of the next physics step.</summary>
    public static Wait Step => new() { Phase = Phase.Step };

    internal Phase Phase { get; private init; }
    internal float Duration { get; private init; }
    internal bool InRealTime { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    /// <summary>Game time; even 0 seconds last until the next frame.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    /// <summary>Time that the game's time scale does not slow.</summary>
    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, InRealTime = true };

    /// <summary>Asks once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    /// <summary>The end of another routine.</summary>
    public static Wait For(RunningRoutine routine) => Until(() => routine.IsDone);
}
