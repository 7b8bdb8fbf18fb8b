/*
 * Chains each write onto the one before, so lines reach the file one at a time and in the order of
 * Append, without holding up the caller. When a line would exceed the bound, the older half of the
 * file is dropped first. Dispose waits for the last link of the chain.
 */
using System.Text;
using System.Text.Json;

namespace Brindlepop.Platform.Services;

/// <summary>
/// A file of events, one JSON object a line, written off the main thread and never larger than its bound.
/// </summary>
public sealed class EventFile(string path, int maxBytes) : IDisposable
{
    public const string Name = "events.jsonl";

    Task writing = Task.CompletedTask;

    public void Append(string service, string name, (string Name, object Value)[] parameters)
    {
        // Read here rather than in the queued task, so that a backlog does not shift an event's
        // time.
        var time = Clock.Device;
        writing = writing.ContinueWith(_ => Write(Line(time, service, name, parameters)), TaskScheduler.Default);
    }

    /// <summary>Waits until every event has been written.</summary>
    public void Dispose() => writing.Wait();

    static byte[] Line(DateTime time, string service, string name, (string Name, object Value)[] parameters)
    {
        var values = parameters.ToDictionary(parameter => parameter.Name, parameter => parameter.Value);
        return Encoding.UTF8.GetBytes(JsonSerializer.Serialize(new { time, service, name, values }) + "\n");
    }

    void Write(byte[] line)
    {
        // Room is certain only for half the bound: with 1000 bytes, up to 500 survive a trim, so a
        // line of 501 is left out.
        if (line.Length > maxBytes / 2)
            return;

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (File.Exists(path) && new FileInfo(path).Length + line.Length > maxBytes)
                DropOlderHalf();
            File.AppendAllBytes(path, line);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error("An event could not be recorded", exception);
        }
    }

    void DropOlderHalf()
    {
        var all = File.ReadAllBytes(path);
        // The cut may fall inside a line, so everything up to the first newline goes too and the
        // file starts with a whole event.
        var tail = all.AsSpan(Math.Max(0, all.Length - maxBytes / 2));
        File.WriteAllBytes(path, tail[(tail.IndexOf((byte)'\n') + 1)..]);
    }
}
