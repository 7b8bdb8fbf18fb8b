namespace Brindlepop.Game.Services;

/// <summary>The daily reminders: one for every evening from today to a month ahead.</summary>
public static class AlarmManager
{
    const string Title = "Drumlet";
    const int LastDay = 30, FiringHour = 19;

    /// <summary>What stands on both sides of each of the controller's texts.</summary>
    static readonly string[] Ornaments = ["⭐", "⏰", "⏰", "⭐"];

    public static void RegisterAlarm()
    {
        AllUnRegister();
        RegisterDailyAlarm();
    }

    public static void AllUnRegister()
    {
        Alarm.AllUnregister();
        for (var day = 0; day <= LastDay; day++)
            Prefs.Delete(Alarm.PREFIX + NameOf(day));
    }

    public static void RegisterDailyAlarm()
    {
        var texts = Ornaments.Zip(NotificationController.Ins.lstNoti, (mark, text) => $"{mark} {text} {mark}").ToList();
        for (var day = 0; day <= LastDay; day++)
            Alarm.Register(NameOf(day), Title, Rand.Pick(texts), GetFireTickAfterDays(day), isSoundEnabled: false);
    }

    public static DateTime GetFireTickAfterDays(int days) => Clock.Device.Date.AddDays(days).AddHours(FiringHour);

    static string NameOf(int day) => $"DailyAlarm{day}";
}
