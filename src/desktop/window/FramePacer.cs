namespace Brindlepop.Desktop;

/// <summary>Says how many logic frames are due, so that there are sixty a second whatever the display's rate.</summary>
sealed class FramePacer
{
    /// <summary>After a stall the game catches up this much and forgets the rest, rather than leap ahead.</summary>
    public const int MostFramesAtOnce = 5;

    const double Period = 1.0 / Time.FramesPerSecond;

    // A display of about 60 Hz shows frames a little early or late; that alone must not make one of them a double.
    const double Tolerance = Period / 2;

    double nextFrame = double.NaN;

    public TimeSpan UntilNextFrame(TimeSpan now) =>
        nextFrame > now.TotalSeconds ? TimeSpan.FromSeconds(nextFrame - now.TotalSeconds) : TimeSpan.Zero;

    public int TakeDueFrames(TimeSpan now)
    {
        if (double.IsNaN(nextFrame))
            nextFrame = now.TotalSeconds;

        var late = now.TotalSeconds - nextFrame;
        if (late < -Tolerance / 4)
            return 0;

        var due = 1 + (int)(Math.Max(0, late - Tolerance) / Period);
        nextFrame += due * Period;
        return Math.Min(due, MostFramesAtOnce);
    }

    /// <summary>Forgets the time since the last frame, after a pause.</summary>
    public void Restart() => nextFrame = double.NaN;
}
