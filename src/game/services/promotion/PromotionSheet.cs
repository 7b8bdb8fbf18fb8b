/*
 * Builds the address of a CSV export and turns the exported text into games. MoregameManager
 * downloads from Address and hands the text to Parse, which filters the rows and has GameIn
 * convert each one. No state is kept between calls.
 */
using System.Globalization;

namespace Brindlepop.Game.Services;

/// <summary>Reads the spreadsheet of promoted games from its CSV export, which knows no quoting.</summary>
public static class PromotionSheet
{
    const string PictureEnding = ".png";

    public static string Address(string service, string key, string tab) =>
        $"{service.TrimEnd('/')}/spreadsheet/ccc?key={key}&usp=sharing&output=csv&id=KEY&gid={tab}";

    /// <summary>The games that are switched on, between the header and the first line without a name.</summary>
    public static List<MoregameInfor> Parse(string csv)
    {
        List<MoregameInfor> games = [];
        var rows = csv.Replace("\r", "").Split('\n').Select(line => line.Split(',')).TakeWhile(row => row[0] != "");
        foreach (var row in rows.Skip(1))
        {
            // A row with four or more cells passes only if its fourth says true, in any letter
            // case. A shorter one goes on to GameIn, which rejects it, so that it gets logged.
            if (row is [_, _, _, var taken, ..] && !taken.Equals("true", StringComparison.OrdinalIgnoreCase))
                continue;

            if (GameIn(row) is { } game)
                games.Add(game);
            else
                Log.Warn($"The promotion sheet's row '{row[0]}' is skipped: it is short, or a time is no number.");
        }

        return games;
    }

    static MoregameInfor? GameIn(string[] row)
    {
        // The pattern demands ten cells before row[6] and row[7] are read, so a short row cannot
        // overrun.
        if (row is not [var name, var link, var icon, _, var fullLink, var poster, _, _, var video, var fullVideo, ..]
            || Seconds(row[6]) is not { } onTile || Seconds(row[7]) is not { } onPanel)
            return null;

        // "a" becomes "a.png", while "a.png?x=1" stays as it is.
        icon += icon.Contains(PictureEnding) ? "" : PictureEnding;
        return new(name, icon, link, fullLink, poster, onTile, onPanel, video, fullVideo);
    }

    static float? Seconds(string cell) =>
        float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out var time) && float.IsFinite(time)
            ? time
            : null;
}
