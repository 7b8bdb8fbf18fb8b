namespace Brindlepop.Game.Services;

/// <summary>Passes the reminders of <see cref="Alarm"/> to the device's notifications.</summary>
public static class AlarmAndroid
{
    static INotifications Plugin => App.Services.Notifications;

    /// <summary>The notifications need no setting up.</summary>
    public static void Init() { }

    /// <summary>A reminder always sounds, whatever <paramref name="isSoundEnabled"/> says.</summary>
    public static void Register(int index, string title, string message, DateTime date, bool isSoundEnabled) =>
        Plugin.Send(new(index, title, message) { Sound = true, Vibration = true, Lights = true }, date - Clock.Device);

    public static void Unregister(IReadOnlyList<Alarm.Entry> entries, int index) => Plugin.CancelPending(index);

    /// <summary>Clears only what is showing: the pending reminders are replaced as their ids are used again.</summary>
    public static void AllUnregister(IReadOnlyList<Alarm.Entry> entries) => Plugin.ClearShowing();
}
