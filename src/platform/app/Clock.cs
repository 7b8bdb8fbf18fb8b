using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Brindlepop.Platform;

/// <summary>The machine's two clocks; the headless host steps them by hand.</summary>
public interface ITimeSource
{
    /// <summary>The local date and time, which the user can set.</summary>
    DateTime Now { get; }

    /// <summary>A steadily rising time that nobody can set.</summary>
    TimeSpan Uptime { get; }
}

/// <summary>The clocks of the machine that the game runs on.</summary>
public sealed partial class SystemTimeSource : ITimeSource
{
    /// <summary>Linux's clock of the time since boot, sleep included.</summary>
    const int BootTimeClock = 7;

    /// <summary>
    /// Counts the time that the machine sleeps too, or a run that spans a night with the lid closed would lag the
    /// day. Where no such clock can be read, the stopwatch must do.
    /// </summary>
    static readonly Func<TimeSpan> sinceBoot =
        OperatingSystem.IsWindows() ? () => TimeSpan.FromMilliseconds(Environment.TickCount64)
        : OperatingSystem.IsLinux() && BootTime() != null ? () => BootTime() ?? default
        : () => Stopwatch.GetElapsedTime(0);

    public DateTime Now => DateTime.Now;

    public TimeSpan Uptime => sinceBoot();

    static TimeSpan? BootTime()
    {
        try
        {
            return ClockGetTime(BootTimeClock, out var time) == 0
                ? TimeSpan.FromSeconds(time.Seconds) + TimeSpan.FromTicks(time.Nanoseconds / 100)
                : null;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeOfClock time);

    [StructLayout(LayoutKind.Sequential)]
    struct TimeOfClock
    {
        public nint Seconds, Nanoseconds;
    }
}

/// <summary>The date and time, as the device tells it and as the game trusts it.</summary>
public static class Clock
{
    const string LatestKey = "Clock.Latest";

    // A stored moment later than this is damage, not a clock that was once set ahead.
    static readonly DateTime Horizon = new(2200, 1, 1);

    static ITimeSource source = new SystemTimeSource();
    static DateTime origin;
    static TimeSpan originUptime;

    public static DateTime Device => source.Now;

    /// <summary>
    /// Cannot be moved by setting the device's clock during a run, and never runs backwards between runs.
    /// </summary>
    public static DateTime Trusted => origin + (source.Uptime - originUptime);

    internal static void Reset(ITimeSource timeSource)
    {
        source = timeSource;
        originUptime = source.Uptime;
        origin = source.Now;
        if (DateTime.TryParse(Prefs.GetText(LatestKey), CultureInfo.InvariantCulture, out var latest)
            && latest > origin && latest < Horizon)
            origin = latest;
    }

    /// <summary>Stores the moment that the next run's trusted clock may not start before.</summary>
    internal static void Remember() =>
        Prefs.SetText(LatestKey, DateTime.SpecifyKind(Trusted, DateTimeKind.Unspecified).ToString("o"));
}
