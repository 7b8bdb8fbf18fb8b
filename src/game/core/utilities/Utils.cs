using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Brindlepop.Game.Core;

/// <summary>
/// General helpers: delayed actions, number and currency texts, avatar addresses, bytes and text clean-up.
/// </summary>
public static class Utils
{
    const int LongestUnbrokenText = 23, EarliestBreak = 20;

    /// <summary>When set, the pattern of avatar addresses, in which "%avaNO%" stands for the id.</summary>
    public static string avatar_build { get; set; } = "";

    public delegate void Executor();

    public delegate void ExeOneStringParam(string text);

    public delegate void ExeOneSpriteParam(Sprite sprite);

    public static Routine cr_runDelayed(float delayingTime, Executor exe) => cr_runDelayed([delayingTime], [exe]);

    public static Routine cr_runDelayed(float delayingTime, Executor exe, float playingTime, Executor afterExe) =>
        cr_runDelayed([delayingTime, playingTime], [exe, afterExe]);

    public static Routine cr_runDelayed(float[] time, Executor[] exe)
    {
        foreach (var (seconds, action) in time.Zip(exe))
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    public static bool IsDigitsOnly(string str) => str.All(char.IsAsciiDigit);

    public static string formatNumber(long ag) => Util.Utils.ConvertLongtoString(ag);

    public static string formatPositiveNumber(long pag) => formatNumber(pag);

    public static string formatNumberWithSign(long ag) => (ag > 0 ? "+" : "") + formatNumber(ag);

    public static string formatCurrency(long value, bool withDolarSign) =>
        (value < 0 ? "-" : "") + (withDolarSign ? "$" : "") + Math.Abs((double)value) switch
        {
            < 1e3 and var size => size.ToString(CultureInfo.InvariantCulture),
            < 1e6 and var size => (size / 1e3).ToString("g4", CultureInfo.InvariantCulture) + "K",
            < 2e9 and var size => (size / 1e6).ToString("g4", CultureInfo.InvariantCulture) + "M",
            _ => "....",
        };

    /// <summary>The address of a user's profile picture on the social network.</summary>
    public static string buildFBAvatar(string fbID) =>
        $"https://{App.Settings.GraphHost}/v2.4/{Uri.EscapeDataString(fbID)}/picture"
        + "?width=200&height=200&redirect=true";

    public static string buildAvatar(int avataID) => avatar_build.Length == 0
        ? $"http://{App.Settings.AvatarHost}/avatars/{avataID}.png"
        : avatar_build.Replace("%avaNO%", $"{avataID}");

    public static byte[] getBytes(string str) => Encoding.Default.GetBytes(str);

    public static byte[] getBytesUTF8(string str) => Encoding.UTF8.GetBytes(str);

    /// <summary>The four bytes of the number, the most significant first.</summary>
    public static byte[] IntToByteArray(int value)
    {
        var bytes = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        return bytes;
    }

    /// <summary>The object as UTF-8 JSON.</summary>
    public static byte[]? ObjectToByteArray(object? obj) =>
        obj == null ? null : JsonSerializer.SerializeToUtf8Bytes(obj);

    /// <summary>Whether every item of <paramref name="b"/> is in <paramref name="a"/>.</summary>
    public static bool ContainsAllItems<T>(IEnumerable<T> a, IEnumerable<T> b) => !b.Except(a).Any();

    /// <summary>Puts a blank after each punctuation mark and breaks a long text into two lines.</summary>
    public static string? autoLineBreakingString(string? input)
    {
        if (string.IsNullOrEmpty(input))
            return input;

        var text = input.Replace(",", ", ").Replace(".", ". ").Replace("!", "! ").Trim();
        return text.Length > LongestUnbrokenText && text.IndexOf(' ', EarliestBreak) is >= 0 and var blank
            ? $"{text[..blank]}\n{text[(blank + 1)..]}"
            : text;
    }

    /// <summary>The text without diacritics. The barred d is the one letter that decomposing leaves marked.</summary>
    public static string ConvertToUnsign(string str) =>
        string.Concat(str.Normalize(NormalizationForm.FormD).Where(letter => letter is < '\u0300' or > '\u036f'))
            .Replace('đ', 'd').Replace('Đ', 'D');
}
