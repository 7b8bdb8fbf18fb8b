using System.Globalization;
using System.Text;

namespace Brindlepop.Packets;

/// <summary>
/// A duel board as text: a line of numbers for each row, 0 for an empty cell and 1 to 6 for a colour.
/// </summary>
public static class MapText
{
    public const int Columns = 8, Colors = 6;

    /// <summary>Odd rows are shifted by half a cell, and so have no last one.</summary>
    public static bool HasCell(int row, int column, int columns) => row % 2 == 0 || column < columns - 1;

    /// <summary>Writes rows from the top, up to and including the first empty one.</summary>
    public static string Write(int rows, int columns, Func<int, int, int> colorAt)
    {
        var text = new StringBuilder();
        for (var row = 0; row < rows; row++)
        {
            var cells = Enumerable.Range(0, columns)
                .Select(column => HasCell(row, column, columns) ? colorAt(row, column) : 0).ToList();
            text.AppendJoin(' ', cells).Append(row < rows - 1 ? "\r\n" : "");
            if (cells.All(color => color == 0))
                break;
        }

        return text.ToString();
    }

    /// <summary>The cells row by row, or null when a token is no colour or the rows are too many.</summary>
    public static List<int>? Read(string text, int mostRows, int columns)
    {
        List<int> cells = [];
        var tokens = text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        foreach (var token in tokens)
        {
            if (!int.TryParse(token, CultureInfo.InvariantCulture, out var color) || color is < 0 or > Colors)
                return null;
            cells.Add(color);
        }

        return cells.Count / columns <= mostRows ? cells : null;
    }
}
