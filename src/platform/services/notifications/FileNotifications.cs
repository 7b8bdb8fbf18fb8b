/*
 * Records single and repeating notifications in two JSON files, each run by its own ScheduleFile.
 * A scheduling call becomes one Change, which names the entries to drop and perhaps one to add, so
 * replacing by id is a single step. The files are written in the background, and Dispose waits for
 * both.
 */
namespace Brindlepop.Platform.Services;

/// <summary>Keeps both schedules in the data folder. Nothing delivers them.</summary>
public sealed class FileNotifications(string dataFolder) : INotifications, IRepeatingNotifications, IDisposable
{
    public const string SingleFile = "notifications.json", RepeatingFile = "repeating-notifications.json";

    readonly ScheduleFile<Pending> single = new(Path.Combine(dataFolder, SingleFile));
    readonly ScheduleFile<RepeatingNotification> repeating = new(Path.Combine(dataFolder, RepeatingFile));

    public void Send(LocalNotification notification, TimeSpan delay)
    {
        // The delay becomes a fixed due time on the device clock, the same clock that ClearShowing
        // compares it with.
        var pending = new Pending(Clock.Device + delay, notification);
        single.Change(drop: old => old.Notification.Id == notification.Id, add: pending);
    }

    public void CancelPending(int id) => single.Change(drop: old => old.Notification.Id == id);

    public void ClearShowing()
    {
        // The time is taken before the change is queued, so an entry that falls due while the
        // change waits is kept.
        var now = Clock.Device;
        single.Change(drop: old => old.Due <= now);
    }

    public void Schedule(RepeatingNotification notification) =>
        repeating.Change(drop: old => old.Id == notification.Id, add: notification);

    public void Dispose()
    {
        single.Dispose();
        repeating.Dispose();
    }

    /// <summary>An entry of the schedule of single notifications.</summary>
    public sealed record Pending(DateTime Due, LocalNotification Notification);
}
