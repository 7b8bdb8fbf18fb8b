/*
 * Keeps a list in memory and mirrors it to a JSON file. Change queues an edit and chains a run of
 * ApplyChanges onto the previous one, so runs never overlap and entries needs no lock. The first
 * run with work reads the file; later ones go by memory and rewrite the whole file. Change must be
 * called from one thread at a time, because it replaces the writing task without a lock.
 */
using System.Collections.Concurrent;
using System.Text.Json;

namespace Brindlepop.Platform.Services;

/// <summary>A bounded list in a JSON file, read and written off the main thread. A damaged one is empty.</summary>
sealed class ScheduleFile<T>(string path) : IDisposable where T : class
{
    const int MaxEntries = 128, MaxFileBytes = 1 << 20;

    /// <summary>
    /// The two Respect options turn a missing or wrongly null constructor value into a
    /// JsonException, so Read rejects the file instead of returning half-filled entries.
    /// </summary>
    static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    readonly ConcurrentQueue<(Predicate<T> Drop, T? Add)> changes = new();
    Task writing = Task.CompletedTask;
    List<T>? entries;

    public void Change(Predicate<T> drop, T? add = null)
    {
        // Queued before the run is chained, so that this run or an earlier one finds it. The
        // predicate runs later on another thread and should rest on values that do not change.
        changes.Enqueue((drop, add));
        writing = writing.ContinueWith(_ => ApplyChanges(), TaskScheduler.Default);
    }

    /// <summary>Waits until every change has been written.</summary>
    public void Dispose() => writing.Wait();

    // Changes come in bursts, and one writing serves all that wait.
    void ApplyChanges()
    {
        // An earlier run has already taken this run's change, so the file needs no rewriting.
        if (changes.IsEmpty)
            return;

        entries ??= Read();
        while (changes.TryDequeue(out var change))
        {
            // Dropping comes first, or a new entry would be removed by its own predicate.
            entries.RemoveAll(change.Drop);
            if (change.Add != null)
                entries.Add(change.Add);
        }

        // The front holds the entries added longest ago: of 130, the first 2 go.
        entries.RemoveRange(0, Math.Max(0, entries.Count - MaxEntries));
        Write(entries);
    }

    List<T> Read()
    {
        try
        {
            // A missing or oversized file gives an empty list, and null elements are left out.
            return new FileInfo(path) is { Exists: true, Length: <= MaxFileBytes }
                ? [.. (JsonSerializer.Deserialize<T?[]>(File.ReadAllBytes(path), Format) ?? []).OfType<T>()]
                : [];
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"{Path.GetFileName(path)} cannot be read, and starts afresh", exception);
            return [];
        }
    }

    void Write(List<T> schedule)
    {
        try
        {
            // The finished text is moved over the old file, so a write that breaks off leaves the
            // previous schedule in place.
            var unfinished = path + ".tmp";
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(unfinished, JsonSerializer.SerializeToUtf8Bytes(schedule, Format));
            File.Move(unfinished, path, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{Path.GetFileName(path)} could not be written", exception);
        }
    }
}
