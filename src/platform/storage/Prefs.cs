namespace Brindlepop.Platform;

/// <summary>Everything in the preference store at one moment.</summary>
public sealed record PrefsData(
    Dictionary<string, int> Ints,
    Dictionary<string, float> Floats,
    Dictionary<string, string> Texts)
{
    public static PrefsData Empty() => new([], [], []);

    public PrefsData Copy() => new(new(Ints), new(Floats), new(Texts));
}

/// <summary>Where the preferences rest between runs.</summary>
public interface IPrefsStorage
{
    PrefsData Load();

    /// <summary>Takes over a copy and stores it without making the caller wait.</summary>
    void Save(PrefsData data);
}

/// <summary>
/// Named integers, floats and texts that survive restarts. A key holds one value; read as another type it gives the
/// fallback. Writing is cheap enough for every frame, and any change is saved within a second.
/// </summary>
public static class Prefs
{
    const int FramesBetweenSaves = Time.FramesPerSecond;

    static PrefsData data = PrefsData.Empty();
    static IPrefsStorage? storage;
    static bool changed, saveAsked;
    static int unsavedFrames;

    public static bool Has(string key) =>
        data.Ints.ContainsKey(key) || data.Floats.ContainsKey(key) || data.Texts.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => data.Ints.GetValueOrDefault(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => data.Floats.GetValueOrDefault(key, fallback);

    public static string GetText(string key, string fallback = "") => data.Texts.GetValueOrDefault(key, fallback);

    public static void SetInt(string key, int value) => Set(data.Ints, key, value);

    public static void SetFloat(string key, float value) => Set(data.Floats, key, float.IsFinite(value) ? value : 0);

    /// <summary>For a value that changes on every frame: it goes along with the next save but causes none.</summary>
    public static void NoteFloat(string key, float value)
    {
        var changedBefore = changed;
        SetFloat(key, value);
        changed = changedBefore;
    }

    public static void SetText(string key, string value) => Set(data.Texts, key, value);

    /// <summary>Adds to a stored integer, stopping at the ends of its range, and returns the sum.</summary>
    public static int AddInt(string key, int amount)
    {
        var sum = int.CreateSaturating((long)GetInt(key) + amount);
        SetInt(key, sum);
        return sum;
    }

    public static void Delete(string key) =>
        changed |= data.Ints.Remove(key) | data.Floats.Remove(key) | data.Texts.Remove(key);

    public static void DeleteAll() => (data, changed) = (PrefsData.Empty(), true);

    /// <summary>Saves when this frame ends, so that what one action changes is stored together or not at all.</summary>
    public static void Save() => saveAsked = true;

    internal static void Reset(IPrefsStorage prefsStorage)
    {
        storage = prefsStorage;
        data = storage.Load();
        (changed, saveAsked, unsavedFrames) = (false, false, 0);
    }

    internal static void EndFrame()
    {
        if (changed && (saveAsked || ++unsavedFrames >= FramesBetweenSaves))
            SaveNow();
        saveAsked = false;
    }

    internal static void SaveNow()
    {
        Clock.Remember();
        storage?.Save(data.Copy());
        (changed, unsavedFrames) = (false, 0);
    }

    static void Set<T>(Dictionary<string, T> values, string key, T value) where T : IEquatable<T>
    {
        if (!values.TryGetValue(key, out var old))
            Delete(key);
        else if (old.Equals(value))
            return;

        values[key] = value;
        changed = true;
    }
}
