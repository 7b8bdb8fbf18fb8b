using System.Diagnostics;
using Brindlepop.Desktop;

namespace Brindlepop.Game.Tests;

/// <summary>The maker's site on this machine: its sheet, its feed, its pictures and its videos.</summary>
sealed class TestMaker : IDisposable
{
    public const string StorePage = "https://store.test/store/apps/details?id=";

    /// <summary>Only a run that is going to fail waits this long, in real time.</summary>
    public const double Patience = 60;

    const string SheetPath = "/spreadsheet/ccc?key=key-1&usp=sharing&output=csv&id=KEY&gid=0";

    readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("brindlepop-maker-");

    /// <summary>An MP4 of one second: red, and then blue.</summary>
    public static byte[] Video => field ??= MakeVideo();

    public LoopbackServer Server { get; } = new();

    /// <summary>The address of a green picture that is half transparent.</summary>
    public string Picture => field ??= ServePicture();

    public PromotionSettings Sources { get; set; } = new();

    /// <summary>A line of the sheet. Its package id is its name, unless another is given.</summary>
    public string Row(
        string name, string video = "", string? package = null, string? picture = null, string onPanel = "0.3") =>
        $"{name},{StorePage}{package ?? name},{picture ?? Picture},true,,{Picture},0.2,{onPanel},{video},{video}";

    public void PublishSheet(params string[] rows)
    {
        Server.Serve(SheetPath, string.Join("\r\n", rows.Prepend("Name,Link")));
        Sources = Sources with { Sheet = Server.Address("/"), AndroidSheetIdIOS = "key-1" };
    }

    public void PublishFeed(string elements)
    {
        Server.Serve("/more_game/files/android.xml", $"<moregames>{elements}</moregames>");
        Sources = Sources with { Feed = Server.Address("") };
    }

    public HeadlessOptions Options(HeadlessOptions? options = null) => (options ?? new()) with
    {
        Settings = new() { Promotion = Sources, Links = new() { Store = "https://store.test" } },
    };

    public void Dispose()
    {
        Server.Dispose();
        scratch.Delete(recursive: true);
    }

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

    string ServePicture()
    {
        var file = Path.Combine(scratch.FullName, "picture.png");
        Pictures.Save(new BitmapSprite("green", 1, 1, [0, 255, 0, 128]), file);
        return Server.Serve("/picture.png", File.ReadAllBytes(file));
    }
}
