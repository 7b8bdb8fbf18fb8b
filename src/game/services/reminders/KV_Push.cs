namespace Brindlepop.Game.Services;

/// <summary>Schedules the two repeating reminders whenever its scene starts.</summary>
public sealed class KV_Push : Component
{
    const int Repetitions = 20, EveningHour = 20;

    public string Title { get; init; } = "Game Name";

    /// <summary>The seconds between two firings of the first reminder.</summary>
    public float timeToLocalPush { get; init; } = 100;

    /// <summary>A hidden object with a <see cref="NotificationSetup"/>.</summary>
    public required Node AndroidLocalPushObj { get; init; }

    /// <summary>A reminder that repeats every <paramref name="timeToPush"/> seconds from this time tomorrow.</summary>
    public void ScheduleLocalNoti_Repeat(int idPush, string Title, string mess, float timeToPush, int numberOfNoti)
    {
        var now = Clock.Device;
        var first = now.Date + new TimeSpan(days: 1, now.Hour, now.Minute, now.Second);
        Schedule(new(idPush, Title, mess, first, TimeSpan.FromSeconds((long)timeToPush), numberOfNoti));
    }

    /// <summary>A reminder for every day at the hour <paramref name="timeInday"/>.</summary>
    public void ScheduleLocalNoti_hourInDay(int idPush, string Title, string mess, int timeInday)
    {
        var now = Clock.Device;
        var first = now.Date.AddDays(now.Hour < timeInday ? 0 : 1).AddHours(timeInday);
        Schedule(new(idPush, Title, mess, first, TimeSpan.FromDays(1), Repetitions));
    }

    protected override void OnStart()
    {
        ScheduleLocalNoti_Repeat(0, Title, "🐼 Longer you not join Quorrel! 🐼", timeToLocalPush, Repetitions);
        ScheduleLocalNoti_hourInDay(
            1, Title, "🐼 Rescue baby mouses from the Black Cat! PLAY NOW!! 🐼", EveningHour);
    }

    void Schedule(RepeatingNotification notification)
    {
        AndroidLocalPushObj.Get<NotificationSetup>().Scheduled = notification;
        AndroidLocalPushObj.SetActive(true);
        AndroidLocalPushObj.SetActive(false);
    }
}
