namespace Brindlepop.Desktop;

/// <summary>Clocks that move only when they are told to.</summary>
sealed class HandClock(DateTime start) : ITimeSource
{
    DateTime origin = start;
    TimeSpan skipped;
    long frames;

    public DateTime Now { get => origin + Uptime; set => origin = value - Uptime; }

    // Counted in frames, since a frame is no whole number of ticks.
    public TimeSpan Uptime => skipped + TimeSpan.FromTicks(frames * TimeSpan.TicksPerSecond / Time.FramesPerSecond);

    public void PassFrame() => frames++;

    public void Pass(TimeSpan time) => skipped += time;
}
