using System.Security.Cryptography;
using System.Text;

namespace Brindlepop.Game.Services;

/// <summary>The folder in which the promoted games' videos stay from run to run.</summary>
public static class VideoCache
{
    const int LongestPlainId = 150;

    public static string Folder => Path.Combine(App.DataFolder, "MoreGameImageVorsk");

    public static void MakeFolder() => Try(() => Directory.CreateDirectory(Folder));

    /// <summary>A package id comes from outside, so all but the plainest are replaced by their hashes.</summary>
    public static string PathOf(string package, string ending)
    {
        var isPlain = package.Length <= LongestPlainId
            && package.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '.' or '_' or '-');
        var name = isPlain ? package : Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(package)));
        return Path.Combine(Folder, name + ending);
    }

    /// <summary>The file gets its name only once it is whole. May be called from any thread.</summary>
    public static bool TryStore(string path, byte[] video) => Try(() =>
    {
        File.WriteAllBytes(path + ".part", video);
        File.Move(path + ".part", path, overwrite: true);
    });

    static bool Try(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error("The video cache cannot be written", exception);
            return false;
        }
    }
}
