using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Brindlepop.Playtest;

/// <summary>The pictures shown in some seconds, and the percentage of them for which the busiest thread ran.</summary>
public sealed record Activity(double FramesPerSecond, double BusyPercent);

/// <summary>With no window manager nothing can be minimised, and the window is only told that it is.</summary>
public sealed record Idleness(Activity OnScreen, Activity Minimised, bool ReallyMinimised);

/// <summary>Watches the window's own loop from another thread: on screen, then minimised.</summary>
public static class IdleProbe
{
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(3), Watching = TimeSpan.FromSeconds(2);

    public static Idleness Take(Window window, WindowHost host)
    {
        var post = App.Post;
        var watcher = Task.Run(() =>
        {
            var onScreen = Watch(window);
            post(() => Minimise(window));
            var minimised = Watch(window);
            Announce(SDL_EventType.SDL_EVENT_QUIT);
            return (OnScreen: onScreen, Minimised: minimised);
        });
        host.Run();
        return new(watcher.Result.OnScreen, watcher.Result.Minimised, window.IsOutOfSight);
    }

    static Activity Watch(Window window)
    {
        Thread.Sleep(Settling);
        var (frames, before) = (window.FramesShown, ThreadTimes());
        var start = Stopwatch.GetTimestamp();
        Thread.Sleep(Watching);
        var (shown, elapsed) = (window.FramesShown - frames, Stopwatch.GetElapsedTime(start));
        var busiest = ThreadTimes().Max(thread => thread.Value - before.GetValueOrDefault(thread.Key));
        return new(shown / elapsed.TotalSeconds, 100 * busiest / elapsed);
    }

    static Dictionary<int, TimeSpan> ThreadTimes() => Process.GetCurrentProcess().Threads.Cast<ProcessThread>()
        .ToDictionary(thread => thread.Id, thread => thread.TotalProcessorTime);

    static unsafe void Minimise(Window window)
    {
        using var windows = SDL_GetWindows()!;
        SDL_MinimizeWindow(windows[0]);
        SDL_SyncWindow(windows[0]);
        if (!window.IsOutOfSight)
            Announce(SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED);
    }

    static unsafe void Announce(SDL_EventType type)
    {
        var announcement = new SDL_Event { type = (uint)type };
        SDL_PushEvent(&announcement);
    }
}
