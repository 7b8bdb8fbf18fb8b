using System.Globalization;

namespace Brindlepop.Game.Core;

/// <summary>Dates in the preference store, as texts in the device's culture.</summary>
public static class StoredDate
{
    const int EarliestYear = 1900, LatestYear = 2200;

    /// <summary>
    /// The date under that key. One that cannot be read, or that no clock could have given, is missing.
    /// </summary>
    public static DateTime? Read(string key) =>
        DateTime.TryParse(Prefs.GetText(key), CultureInfo.CurrentCulture, out var date)
        && date.Year is >= EarliestYear and <= LatestYear
            ? date
            : null;

    public static void Write(string key, DateTime date) => Prefs.SetText(key, Text(date));

    public static string Text(DateTime date) => date.ToString(CultureInfo.CurrentCulture);
}
