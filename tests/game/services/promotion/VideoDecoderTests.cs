/*
 * Checks the decoder that runs ffmpeg as a separate process: how it reports failure, what it
 * refuses to open and when its process ends. Each test writes a file into its own temporary
 * folder, opens it through Opened and looks at the stream once it is ready or has failed.
 */
namespace Brindlepop.Game.Tests;

public sealed class VideoDecoderTests : IDisposable
{
    /// <summary>Large enough that a process which nobody reads is held up by its pipe.</summary>
    const int Side = 256;

    readonly string folder = Directory.CreateTempSubdirectory("brindlepop-video-").FullName;
    readonly FfmpegDecoder decoder = new(Environment.GetEnvironmentVariable("PATH"));

    public void Dispose()
    {
        // The decoder goes first, so that its processes have ended before their files are deleted.
        decoder.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Without_ffmpeg_a_video_fails()
    {
        using var without = new FfmpegDecoder(searchPath: folder);

        Assert.Contains("PATH", Opened(without, Write("video.mp4", TestMaker.Video)).Error);
    }

    [Fact]
    public void A_playlist_cannot_lead_to_another_file()
    {
        Write("private.mp4", TestMaker.Video);
        // A list for ffmpeg under a video's name. The file it points to is a valid video, so an
        // error can only come from refusing the list.
        var playlist = Write("playlist.mp4", "ffconcat version 1.0\nfile private.mp4\nduration 1\n"u8.ToArray());

        Assert.NotNull(Opened(decoder, playlist).Error);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_process_ends_with_its_stream_and_with_the_run(bool runEnds)
    {
        // Spaces, quotes and the dollar sign must reach ffmpeg unchanged as one argument, or the
        // search for the path below finds nothing.
        var path = Write("-i $(odd) 'name'.mp4", TestMaker.Video);
        var stream = Opened(decoder, path);
        Assert.True(stream.IsReady, stream.Error);
        if (!OperatingSystem.IsLinux())
            return;

        // The process must still be running here, or its absence afterwards would prove nothing.
        Assert.True(IsBeingDecoded(path));
        (runEnds ? decoder : (IDisposable)stream).Dispose();
        Until(() => !IsBeingDecoded(path));
    }

    static bool IsBeingDecoded(string path) => Directory.GetDirectories("/proc").Any(process =>
    {
        try
        {
            return File.ReadAllText(Path.Combine(process, "cmdline")).Contains(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A process may end while the list is being read, or may not be readable by this user;
            // neither is the one sought.
            return false;
        }
    });

    static IVideoStream Opened(IVideoDecoder decoder, string path)
    {
        var stream = decoder.Open(path, Side, Side);
        Until(() => stream.IsReady || stream.Error != null);
        return stream;
    }

    static void Until(Func<bool> condition) =>
        Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(TestMaker.Patience)));

    string Write(string name, byte[] bytes)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
