using System.Diagnostics;

namespace Brindlepop.Game.Tests;

/// <summary>The maker's site, with a picture and a video whose pixels a test can tell.</summary>
sealed class TestMaker : MakerSite
{
    /// <summary>An MP4 of one second: red, and then blue.</summary>
    public static byte[] Video => field ??= MakeVideo();

    /// <summary>The address of a green picture that is half transparent.</summary>
    public string Picture => field ??= PublishPicture("picture", new BitmapSprite("green", 1, 1, [0, 255, 0, 128]));

    /// <summary>A line of the sheet. Its package id is its name, unless another is given.</summary>
    public string Row(
        string name, string video = "", string? package = null, string? picture = null, string onPanel = "0.3") =>
        $"{name},{StorePage}{package ?? name},{picture ?? Picture},true,,{Picture},0.2,{onPanel},{video},{video}";

    static byte[] MakeVideo()
    {
        var file = Path.GetTempFileName();
        using var ffmpeg = Process.Start("ffmpeg",
        [
            "-nostdin", "-y", "-loglevel", "error", "-filter_complex",
            "color=red:s=64x48:d=0.4[first];color=blue:s=64x48:d=0.6[second];[first][second]concat",
            "-c:v", "mpeg4", "-f", "mp4", file,
        ]);
        ffmpeg.WaitForExit();
        Assert.Equal(0, ffmpeg.ExitCode);
        var video = File.ReadAllBytes(file);
        File.Delete(file);
        return video;
    }
}
