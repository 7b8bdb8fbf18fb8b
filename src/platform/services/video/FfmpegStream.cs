/*
 * Runs ffmpeg from a background thread and hands its raw RGBA pictures to whoever calls TryRead.
 * Decode starts the process, ReadLength takes the length from its report, and ReadPictures then
 * fills buffers until the video ends. A fixed set of buffers circles: the thread takes one from
 * spare, fills it and queues it in decoded, and TryRead copies it out and returns it. With no
 * spare buffer the thread stops reading, which holds ffmpeg back through its full pipe. Cancelling
 * the stopping source ends the work at any stage.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Brindlepop.Platform.Services;

/// <summary>One ffmpeg process and the thread that reads it. The process runs only a few pictures ahead.</summary>
sealed class FfmpegStream : IVideoStream
{
    const int PicturesAhead = 3, LongestSeconds = 120, MostSourcePixels = 4096 * 2304;
    const string LengthLine = "  Duration: ";

    static readonly TimeSpan LongestPreparation = TimeSpan.FromSeconds(30);

    readonly BlockingCollection<byte[]> spare = [];
    readonly ConcurrentQueue<byte[]> decoded = new();
    readonly CancellationTokenSource stopping = new(LongestPreparation);
    volatile bool ready;
    volatile string? error;

    public FfmpegStream(Lazy<string?> program, string path, int width, int height, CancellationToken runEnded)
    {
        var reader = new Thread(() =>
        {
            // Unregistered when the thread ends, so that the run's token does not keep hold of a
            // finished stream.
            using var link = runEnded.Register(stopping.Cancel);
            Decode(program, path, width, height);
        });
        reader.IsBackground = true;
        reader.Start();
    }

    public bool IsReady => ready;
    public string? Error => error;
    public float Seconds { get; private set; }

    public bool TryRead(Span<byte> pixels)
    {
        if (!decoded.TryDequeue(out var picture))
            return false;

        picture.CopyTo(pixels);
        // Handed back only after the copy, since the thread may overwrite it at once.
        spare.Add(picture);
        return true;
    }

    public void Dispose() => stopping.Cancel();

    /// <summary>The format is named, so that a playlist posing as a video cannot lead to other files.</summary>
    static string[] Arguments(string path, int width, int height) =>
    [
        "-nostdin", "-hide_banner", "-nostats", "-protocol_whitelist", "file", "-f", "mp4",
        "-threads", "2", "-max_pixels", $"{MostSourcePixels}", "-i", $"file:{Path.GetFullPath(path)}",
        "-t", $"{LongestSeconds}", "-an", "-filter_threads", "1", "-vf",
        $"fps={IVideoStream.FramesPerSecond},scale={width}:{height}:force_original_aspect_ratio=decrease,"
        + $"format=rgba,pad={width}:{height}:-1:-1:color=black@0",
        "-f", "rawvideo", "-pix_fmt", "rgba", "pipe:1",
    ];

    void Decode(Lazy<string?> program, string path, int width, int height)
    {
        try
        {
            var command = new ProcessStartInfo(
                program.Value ?? throw new FileNotFoundException("ffmpeg is not on the PATH."),
                Arguments(path, width, height));
            command.RedirectStandardOutput = command.RedirectStandardError = command.CreateNoWindow = true;
            using var process = Process.Start(command)!;
            try
            {
                // Killing the process closes its ends of the pipes, which frees a thread that is
                // blocked in a read and cannot see the token.
                using var ending = stopping.Token.Register(process.Kill);
                ReadLength(process.StandardError);
                ReadPictures(process.StandardOutput.BaseStream, width * height * 4);
            }
            finally
            {
                process.Kill();
                process.WaitForExit();
            }
        }
        catch (Exception exception)
        {
            // Whatever went wrong, somebody may be waiting for the video. One that has begun simply ends here.
            if (!ready)
                error = stopping.IsCancellationRequested ? "No picture in time." : exception.Message;
        }
    }

    void ReadLength(StreamReader report)
    {
        var line = "";
        while (!line.StartsWith(LengthLine, StringComparison.Ordinal))
            line = report.ReadLine() ?? throw new InvalidDataException("The file is no MP4 video.");

        // "  Duration: 00:01:05.50, start: 0.0" gives 65.5 seconds. Three minutes give 120, where
        // the -t argument ends the pictures too. A length that does not parse throws, and Decode
        // records the error.
        var length = TimeSpan.Parse(line[LengthLine.Length..].Split(',')[0], CultureInfo.InvariantCulture);
        Seconds = (float)Math.Min(length.TotalSeconds, LongestSeconds);

        // A full pipe would stall the process.
        _ = report.BaseStream.CopyToAsync(Stream.Null);
    }

    void ReadPictures(Stream output, int bytesEach)
    {
        for (var i = 0; i < PicturesAhead; i++)
            spare.Add(new byte[bytesEach]);

        // Blocks while no buffer is spare. Cancelling ends the wait with an exception, which
        // Decode catches.
        foreach (var picture in spare.GetConsumingEnumerable(stopping.Token))
        {
            if (output.ReadAtLeast(picture, bytesEach, throwOnEndOfStream: false) < bytesEach)
                break;

            decoded.Enqueue(picture);
            // The time limit covers the preparation only; left running, it would cut off a video
            // that is still playing after 30 seconds.
            if (!ready)
                stopping.CancelAfter(Timeout.Infinite);
            // Set last, so that whoever sees IsReady finds Seconds set and the first picture
            // already queued.
            ready = true;
        }

        if (!ready)
            throw new InvalidDataException("The file holds no picture that decodes.");
    }
}
