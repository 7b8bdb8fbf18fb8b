using System.Collections.Concurrent;
using System.Globalization;
using System.Text;

namespace Brindlepop.Desktop;

/// <summary>Writes the log on a thread of its own. A full file becomes the one older file that is kept.</summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "log.txt", OlderName = "log.old.txt";
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss.fff";
    public const int MostBytes = 512 * 1024;

    /// <summary>Lines that may wait for the disk; a flood beyond that is dropped rather than slow the game.</summary>
    const int MostWaiting = 4096;

    readonly BlockingCollection<(DateTime Time, LogLevel Level, string Message)?> lines = [];
    readonly string path, olderPath;
    readonly Thread writer;

    public LogFile(string folder)
    {
        (path, olderPath) = (Path.Combine(folder, FileName), Path.Combine(folder, OlderName));
        writer = new Thread(WriteUntilClosed) { Name = "Log", IsBackground = true };
        writer.Start();
        Log.Written += Add;
    }

    public void Dispose()
    {
        Log.Written -= Add;
        lines.Add(null);
        writer.Join();
    }

    void Add(LogLevel level, string message)
    {
        if (lines.Count < MostWaiting)
            lines.Add((DateTime.UtcNow, level, message));
    }

    void WriteUntilClosed()
    {
        while (lines.Take() is var (time, level, message))
        {
            var stamp = time.ToLocalTime().ToString(TimeFormat, CultureInfo.InvariantCulture);
            var line = $"{stamp} {level,-7} {message}\n";
            try
            {
                Append(Encoding.UTF8.GetBytes(line));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // A full disk is no reason to stop playing, and the console is the only place left to say so.
                if (level >= LogLevel.Error)
                    Console.Error.Write(line);
            }
        }
    }

    void Append(byte[] line)
    {
        if (new FileInfo(path) is { Exists: true } file && file.Length + line.Length > MostBytes)
            File.Move(path, olderPath, overwrite: true);
        File.AppendAllBytes(path, line);
    }
}
