using System.Globalization;

namespace Brindlepop.Game.Core;

/// <summary>Dates in the preference store, as texts in the device's culture.</summary>
public static class StoredDate
{
    const int EarliestYear = 1900, LatestYear = 2200, DaysLongAgo = 2;

    /// <summary>The date under that key. One that is unreadable, or that no clock could give, is missing.</summary>
    public static DateTime? Read(string key) =>
        DateTime.TryParse(Prefs.GetText(key), CultureInfo.CurrentCulture, out var date)
        && date.Year is >= EarliestYear and <= LatestYear
            ? date
            : null;

    public static void Write(string key, DateTime date) => Prefs.SetText(key, Text(date));

    /// <summary>Stores and returns a moment far enough back for any period or wait to be over.</summary>
    public static DateTime WriteLongAgo(string key)
    {
        var past = Clock.Trusted.AddDays(-DaysLongAgo);
        Write(key, past);
        return past;
    }

    public static string Text(DateTime date) => date.ToString(CultureInfo.CurrentCulture);
}
