using System.Globalization;
using System.Text.RegularExpressions;

namespace Brindlepop.Game.Core.Util;

/// <summary>General helpers: parsing that never fails, number texts, random rolls, angles and objects.</summary>
public static partial class Utils
{
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    static readonly string[] GivenNames =
        "Ada Ben Clara David Ella Finn Grace Henry Iris Jack Kate Leo Mia Noah Olive Peter Rose Sam Tess Will"
            .Split(' ');

    static readonly string[] Surnames =
        "Adams Baker Clark Davis Evans Fisher Green Hill Jones King Lewis Moore Parker Reed Smith Turner Walker Young"
            .Split(' ');

    public static int GetInt(string? num) => Parse<int>(num, NumberStyles.Integer) ?? 0;

    public static long GetLong(string? num) => Parse<long>(num, NumberStyles.Integer) ?? 0;

    public static float GetFloat(string? f) => Parse<float>(f, NumberStyles.Float) ?? 0;

    public static double GetDouble(string? d) => Parse<double>(d, NumberStyles.Float) ?? 0;

    public static bool IsInt(string? num) => Parse<int>(num, NumberStyles.Integer) != null;

    public static bool IsFloat(string? f) => Parse<float>(f, NumberStyles.Float) != null;

    public static bool IsDouble(string? d) => Parse<double>(d, NumberStyles.Float) != null;

    /// <summary>The text as a boolean; false when it is none.</summary>
    public static bool IsBool(string? data) => bool.TryParse(data, out var value) && value;

    public static bool SetBool(int data) => data == 1;

    /// <summary>
    /// Checks that a text has three parts between hyphens. The numbers are copies, so the caller's stay as they are.
    /// </summary>
    public static void GetStringToInt(string? str, int a, int b, int c)
    {
        if (string.IsNullOrEmpty(str) || Array.ConvertAll(str.Split('-'), GetInt).Length >= 3)
            return;

        var error = new FormatException($"'{str}' has fewer than three parts.");
        Console.WriteLine(error);
        throw error;
    }

    /// <summary>Has no effect: the flags are copies.</summary>
    public static void SetFalseBool(bool value1, bool value2, bool value3, bool value4, bool value5, bool value6) { }

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static int Random(int min, int max) => Rand.Between(min, max);

    /// <summary>The index of a pick by weight, or -1 when there is nothing to pick.</summary>
    public static int RollChance(IReadOnlyList<float> chances)
    {
        var (roll, sum) = (Rand.Range(0.001f, chances.Sum()), 0f);
        for (var i = 0; i < chances.Count; i++)
        {
            if ((sum += chances[i]) >= roll)
                return i;
        }

        return -1;
    }

    public static int RollEqualChance(int totalChances) =>
        RollChance([.. Enumerable.Repeat(1f / totalChances, totalChances)]);

    public static string RandomName() => $"{Rand.Pick(GivenNames)} {Rand.Pick(Surnames)}";

    /// <summary>The units digit.</summary>
    public static int demhieuso(int h) => h >= 9 ? h % 10 : h;

    /// <summary>The number of whole tens.</summary>
    public static int demhangchuc(int N) => N >= 10 ? N / 10 : 0;

    public static string? CapitalizeFirstLetter(string? s) =>
        string.IsNullOrEmpty(s) ? s : char.ToUpperInvariant(s[0]) + s[1..];

    public static string ConvertLongtoString(long number) => number.ToString("N0", Invariant);

    /// <summary>Puts a point between each three digits, from the right.</summary>
    public static string ConvertToMoneyString(string str) => BeforeGroupsOfThree().Replace(str, ".");

    public static string ConvertMoney(long gold) => gold switch
    {
        > 10_000 and < 1_000_000 => string.Create(Invariant, $"{gold / 1e3} K"),
        > 1_000_000 => string.Create(Invariant, $"{gold / 1e6} M"),
        _ => gold.ToString(Invariant),
    };

    public static string GetCompactNumber(double rawNumber) => rawNumber switch
    {
        < 1e3 => ((long)rawNumber).ToString(Invariant),
        < 1e6 => string.Create(Invariant, $"{rawNumber / 1e3:F1}K"),
        < 1e9 => string.Create(Invariant, $"{rawNumber / 1e6:F1}M"),
        _ => string.Create(Invariant, $"{rawNumber / 1e9:F1}B"),
    };

    public static bool IsValidEmail(string? email) => email != null && EmailAddress().IsMatch(email);

    /// <summary>Whether the probe address answers at all. Blocks for up to a few seconds.</summary>
    public static bool IsConnection()
    {
        try
        {
            using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(5) };
            using var request = new HttpRequestMessage(HttpMethod.Get, App.Settings.ProbeAddress);
            using var response = client.Send(request, HttpCompletionOption.ResponseHeadersRead);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    static T? Parse<T>(string? text, NumberStyles styles) where T : struct, INumber<T> =>
        T.TryParse(text?.Trim(), styles, Invariant, out var number) ? number : null;

    [GeneratedRegex(@"(?<=\d)(?=(\d{3})+$)")]
    private static partial Regex BeforeGroupsOfThree();

    [GeneratedRegex(@"^[\w!#$%&'*+\-/=?^`{|}~]+(\.[\w!#$%&'*+\-/=?^`{|}~]+)*"
        + @"@(([\w-]+\.)+[A-Za-z]{2,4}|([0-9]{1,3}\.){3}[0-9]{1,3})\z")]
    private static partial Regex EmailAddress();
}
