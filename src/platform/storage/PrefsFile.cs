/*
 * Loads and saves the preferences as JSON in a main file and a backup. Save only leaves the data
 * in the waiting field and wakes the writer thread, which writes both files and tries again after
 * a failure. Load reads on the caller's thread, and falls back from the main file to the backup
 * and then to empty preferences. Dispose must come after the last Save, as it ends the writer.
 */
using System.Text.Json;

namespace Brindlepop.Platform;

/// <summary>
/// The preferences in the data folder. A thread of its own writes them, and replaces the file in one step, so that
/// neither a slow disk stalls a frame nor a crash leaves half a profile.
/// </summary>
public sealed class PrefsFile : IPrefsStorage, IDisposable
{
    public const string FileName = "prefs.json", BackupName = "prefs.backup.json";

    static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(0.5);

    readonly string path, backupPath;
    readonly Thread writer;
    readonly SemaphoreSlim wake = new(0);
    /// <summary>
    /// A single slot: a newer save replaces one not yet taken, so the writer skips outdated data.
    /// </summary>
    PrefsData? waiting;
    volatile bool closing;

    public PrefsFile(string folder)
    {
        (path, backupPath) = (Path.Combine(folder, FileName), Path.Combine(folder, BackupName));
        writer = new Thread(WriteUntilClosed) { Name = "Preferences", IsBackground = true };
        writer.Start();
    }

    /// <summary>Why the latest attempt to save failed; null when it did not.</summary>
    public Exception? Failure { get; private set; }

    /// <exception cref="IOException">A profile cannot be opened; starting afresh would overwrite it.</exception>
    public PrefsData Load()
    {
        if (ReadOrSetAside(path) is { } data)
            return data;
        if (ReadOrSetAside(backupPath) is not { } backup)
            return PrefsData.Empty();

        Log.Warn("The last good copy of the preferences is used.");
        // Restores the main file. The writer gets its own copy, because the caller may change the
        // returned one meanwhile.
        Save(backup.Copy());
        return backup;
    }

    public void Save(PrefsData data)
    {
        Volatile.Write(ref waiting, data);
        wake.Release();
    }

    /// <summary>Waits for the last save.</summary>
    public void Dispose()
    {
        closing = true;
        wake.Release();
        writer.Join();
    }

    static PrefsData? ReadOrSetAside(string file)
    {
        if (!File.Exists(file))
            return null;

        try
        {
            using var stream = File.OpenRead(file);
            return PrefsFormat.Read(stream);
        }
        catch (JsonException damage)
        {
            // Takes the first free number, so that earlier damaged files are kept:
            // prefs.damaged-1.json, then prefs.damaged-2.json.
            var aside = Enumerable.Range(1, int.MaxValue)
                .Select(number => Path.ChangeExtension(file, $"damaged-{number}.json"))
                .First(name => !Path.Exists(name));
            File.Move(file, aside);
            Log.Error($"{Path.GetFileName(file)} is damaged, and was set aside as {Path.GetFileName(aside)}", damage);
            return null;
        }
    }

    static void Replace(string file, PrefsData data)
    {
        var unfinished = file + ".tmp";
        using (var stream = File.Create(unfinished))
        {
            PrefsFormat.Write(data, stream);
            // Must reach the disk before the move, or a crash could leave the real name on an
            // incomplete file.
            stream.Flush(flushToDisk: true);
        }

        File.Move(unfinished, file, overwrite: true);
    }

    void WriteUntilClosed()
    {
        PrefsData? unsaved = null;
        for (var last = false; !last;)
        {
            wake.Wait(unsaved == null ? Timeout.InfiniteTimeSpan : RetryDelay);
            // Read before the slot is emptied, so that a save made before Dispose is still taken
            // in the last round.
            last = closing;
            unsaved = Interlocked.Exchange(ref waiting, null) ?? unsaved;
            if (unsaved != null && TryWrite(unsaved))
                unsaved = null;
        }
    }

    bool TryWrite(PrefsData data)
    {
        try
        {
            // One after the other, so that a crash during either leaves the other whole. If the
            // backup fails, both are written again.
            Replace(path, data);
            Replace(backupPath, data);
            if (Failure != null)
                Log.Info("The preferences are saved again.");
            Failure = null;
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Retries come every half second, so a failure that repeats with the same message is
            // logged once.
            var isNews = exception.Message != Failure?.Message;
            Failure = exception;
            if (isNews)
                Log.Error("The preferences could not be saved, and will be tried again", exception);
            return false;
        }
    }
}
