/*
 * Holds the reminders in a list that is mirrored to the preferences, and has AlarmAndroid schedule
 * or cancel their notifications. Registering replaces: the name's old reminder goes, the new one
 * takes a free id, and that id is kept under the prefixed name, where Unregister finds it. The
 * list is read on first use, and each change to it here is followed by Store.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brindlepop.Game.Services;

/// <summary>The registered reminders: a stored list, and under each reminder's name a key that holds its id.</summary>
public static class Alarm
{
    public const string PREFIX = "ALARM_";

    const string DateFormat = "yyyy-MM-dd'T'HH:mm:ss'Z'";

    static List<Entry>? loaded;

    public static List<Entry> entrys => loaded ??= Load();

    /// <summary>Forgets the list, so that its next use reads the stored one.</summary>
    public static void Init() => loaded = null;

    /// <summary>Registers a reminder, unless its time has passed.</summary>
    public static void Register(string key, string title, string message, DateTime alarmTime, bool isSoundEnabled)
    {
        // A time that has passed leaves an earlier reminder of the same name in place, since
        // Replace is not reached.
        if (alarmTime > Clock.Device)
            Replace(key, title, message, alarmTime, isSoundEnabled);
    }

    public static void Register(string key, string title, string message, double intervalHours, bool isSoundEnabled) =>
        Replace(key, title, message, Clock.Device.AddHours(intervalHours), isSoundEnabled);

    public static void Unregister(string key)
    {
        if (!Prefs.Has(PREFIX + key))
            return;

        UnregisterInternal(Prefs.GetInt(PREFIX + key));
        Prefs.Delete(PREFIX + key);
        Prefs.Save();
    }

    /// <summary>
    /// The names' keys stay, so the caller has to delete them, as AlarmManager does. A key left
    /// behind would let Unregister remove whichever reminder has taken its id since.
    /// </summary>
    public static void AllUnregister()
    {
        AlarmAndroid.AllUnregister(entrys);
        entrys.Clear();
        Store();
    }

    /// <summary>Schedules a reminder under the lowest free id, and returns that id.</summary>
    internal static int RegisterInternal(string title, string message, DateTime date, bool isSoundEnabled)
    {
        entrys.Sort((one, other) => one.index.CompareTo(other.index));
        // Needs the sorted order: ids 0, 1, 3 match their positions twice, which gives 2, and an
        // empty list gives 0.
        var index = entrys.TakeWhile((entry, position) => entry.index == position).Count();
        entrys.Add(new(index, title, message, date));
        AlarmAndroid.Register(index, title, message, date, isSoundEnabled: false);
        Store();
        return index;
    }

    internal static void UnregisterInternal(int index)
    {
        var leaving = GetUnregisterEntrys(index);
        AlarmAndroid.Unregister(leaving, index);
        entrys.RemoveAll(leaving.Contains);
        Store();
    }

    internal static List<Entry> GetUnregisterEntrys(int index) => entrys.FindAll(entry => entry.index == index);

    static void Replace(string key, string title, string message, DateTime date, bool isSoundEnabled)
    {
        // Must come first: once the key holds the new id, the old reminder could no longer be
        // found by its name.
        Unregister(key);
        Prefs.SetInt(PREFIX + key, RegisterInternal(title, message, date, isSoundEnabled));
        Prefs.Save();
    }

    static void Store() => Prefs.SetText(PrefKeys.Reminders, new JsonArray([.. entrys.Select(ToJson)]).ToJsonString());

    /// <summary>
    /// The date is written in UTC and in whole seconds, and FromJson turns it back: 19:00 at UTC+2
    /// is stored as 17:00:00Z.
    /// </summary>
    static JsonObject ToJson(Entry entry) => new()
    {
        [nameof(Entry.index)] = entry.index,
        [nameof(Entry.title)] = entry.title,
        [nameof(Entry.msg)] = entry.msg,
        [nameof(Entry.date)] = entry.date.ToUniversalTime().ToString(DateFormat, CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// One unreadable entry discards the whole list, and the next Store then overwrites the stored
    /// text.
    /// </summary>
    static List<Entry> Load()
    {
        try
        {
            using var stored = JsonDocument.Parse(Prefs.GetText(PrefKeys.Reminders, "[]"));
            return [.. stored.RootElement.EnumerateArray().Select(FromJson)];
        }
        catch (Exception exception) when (
            exception is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            Log.Error("The stored reminders cannot be read", exception);
            return [];
        }
    }

    static Entry FromJson(JsonElement stored) => new(
        stored.GetProperty(nameof(Entry.index)).GetInt32(),
        stored.GetProperty(nameof(Entry.title)).ToString(),
        stored.GetProperty(nameof(Entry.msg)).ToString(),
        stored.GetProperty(nameof(Entry.date)).GetDateTime().ToLocalTime());

    /// <summary>A registered reminder. Its <paramref name="index"/> is its notification's id.</summary>
    public sealed record Entry(int index, string title, string msg, DateTime date);
}
