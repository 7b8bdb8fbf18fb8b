/*
 * Checks the daily and the repeating reminders that the game plans when it starts. Start opens a
 * game at a chosen date and steps it twice, after which the reminders are registered; Schedule
 * reads a file of planned notifications back. Schedule disposes of the game's services, so it has
 * to come after the steps that need a running game.
 */
using System.Text.Json;
using Brindlepop.Desktop;

namespace Brindlepop.Game.Tests;

public sealed class ReminderTests
{
    /// <summary>
    /// Reminders fall due at 19:00. At 18:59 today's still lies ahead and makes 31 with the next 30
    /// days; at 19:00 it is past and 30 remain.
    /// </summary>
    [Theory]
    [InlineData(18, 59, 31)]
    [InlineData(19, 0, 30)]
    public void Every_start_replaces_the_daily_reminders(int hour, int minute, int count)
    {
        var evening = new DateTime(2026, 3, 11, 19, 0, 0, DateTimeKind.Local);
        // The first start is at 14:00 on the day before, so the restart below finds older
        // reminders to replace.
        using var host = Start(evening.AddDays(-1).AddHours(-5));
        host.SetDeviceClock(evening.Date + new TimeSpan(hour, minute, 0));
        host.Restart();
        host.Step(2);

        // A count of 31 gives days 0 to 30, and a count of 30 gives days 1 to 30.
        var days = Enumerable.Range(31 - count, count).ToList();
        // Ids are given out from 0 in the order of the days, so day 1 has id 0 when today's
        // reminder is left out.
        Assert.Equal(Enumerable.Range(0, count), days.Select(day => Prefs.GetInt($"ALARM_DailyAlarm{day}", -1)));
        Assert.Equal(count == 31, Prefs.Has("ALARM_DailyAlarm0"));
        Assert.Contains($"\"date\":\"{evening.AddDays(30).ToUniversalTime():s}Z\"", Prefs.GetText("Alarm"));

        var pending = Schedule<FileNotifications.Pending>(host, FileNotifications.SingleFile)
            .OrderBy(entry => entry.Notification.Id).ToList();
        // The file holds 31 entries in both cases. Where only 30 are daily, Take(count) leaves the
        // last one out of the comparison of dates.
        Assert.Equal(31, pending.Count);
        Assert.Equal(days.Select(day => evening.AddDays(day)), pending.Take(count).Select(entry => entry.Due));
        Assert.All(pending, entry => Assert.True(entry.Notification.Sound));
    }

    [Fact]
    public void A_new_reminder_takes_the_lowest_free_id()
    {
        using var host = Start(new(2026, 3, 11, 12, 0, 0));
        Alarm.Unregister("DailyAlarm2");
        Alarm.Init();
        Alarm.Register("Extra", "Title", "Text", intervalHours: 1, isSoundEnabled: true);

        // The new reminder gets the freed id 2, and one removed plus one added keeps the count at
        // 31.
        Assert.Equal((2, 31), (Prefs.GetInt("ALARM_Extra"), Alarm.entrys.Count));
    }

    [Fact]
    public void The_repeating_reminders_carry_over_the_years_end_and_keep_their_ids()
    {
        using var host = Start(new(2026, 12, 31, 20, 15, 30));
        // Opening the menu again runs the registration a second time, which must not add entries
        // or change ids.
        Scene.Open(SceneNames.Menu);
        host.Step(2);

        // The first entry keeps the start's time of day. The second is set for 20:00, which has
        // passed at 20:15:30, so it too begins on the next day, in the new year.
        Assert.Equal(
            [(0, new DateTime(2027, 1, 1, 20, 15, 30), 20), (1, new DateTime(2027, 1, 1, 20, 0, 0), 20)],
            Schedule<RepeatingNotification>(host, FileNotifications.RepeatingFile)
                .Select(entry => (entry.Id, entry.First, entry.Repetitions)));
    }

    [Theory]
    [InlineData("rubbish")]
    [InlineData("[null]")]
    [InlineData("""[{"index":"x","due":"2026-01-01"}]""")]
    public void Damaged_records_start_afresh(string damage)
    {
        using var host = Start(new(2026, 3, 11, 12, 0, 0));
        // The services must finish their writing first, or it could cover the damage put into the
        // file.
        App.Services.Dispose();
        File.WriteAllText(Path.Combine(host.DataFolder, FileNotifications.SingleFile), damage);
        Prefs.SetText("Alarm", damage);
        host.Restart();
        host.Step(2);

        Assert.Equal(31, Schedule<FileNotifications.Pending>(host, FileNotifications.SingleFile).Length);
    }

    static HeadlessHost Start(DateTime now)
    {
        var host = new HeadlessHost(new() { StartDate = now });
        host.Step(2);
        return host;
    }

    static T[] Schedule<T>(HeadlessHost host, string file)
    {
        // This waits for the writing.
        App.Services.Dispose();
        var text = File.ReadAllText(Path.Combine(host.DataFolder, file));
        return JsonSerializer.Deserialize<T[]>(text, JsonSerializerOptions.Web)!;
    }
}
