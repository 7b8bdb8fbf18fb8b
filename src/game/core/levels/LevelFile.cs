using System.Globalization;
using System.Text;
using System.Xml;

namespace Brindlepop.Game.Core;

/// <summary>A level file that is missing or cannot be played.</summary>
public sealed class LevelFileException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>The contents of a level file, a TMX tile map. A property that the file lacks is null.</summary>
public sealed record LevelFile
{
    public const int Rows = 100, Columns = 12, Gauges = 4, BoostSlots = 4;

    /// <summary>The value of a slot of the booster bar that offers nothing.</summary>
    public const int NoBoost = -1;

    static readonly string[] GainNames = ["item_blue", "item_green", "item_red", "item_yellow"];

    /// <summary>
    /// The kinds by row and column, the top row first; 0 is an empty cell. Odd rows lack the last column.
    /// </summary>
    public int[,] Tiles { get; init; } = new int[Rows, Columns];

    public int? Target { get; init; }
    public int? Balls { get; init; }
    public int? FirstColor { get; init; }

    /// <summary>The <see cref="BoostType"/> in each slot of the booster bar, or <see cref="NoBoost"/>.</summary>
    public int?[] Boosts { get; init; } = new int?[BoostSlots];

    /// <summary>What a match adds to the blue, green, red and yellow gauge; 0 leaves that free item out.</summary>
    public float?[] Gains { get; init; } = new float?[Gauges];

    /// <summary>The scores that earn one, two and three stars.</summary>
    public int?[] Stars { get; init; } = new int?[game_controller.MostStars];

    /// <summary>The number of rows down to the lowest bubble.</summary>
    public int UsedRows => Enumerable.Range(0, Rows)
        .LastOrDefault(row => Enumerable.Range(0, Columns).Any(column => Tiles[row, column] != 0)) + 1;

    /// <summary>The path of a level's file among the assets.</summary>
    public static string PathOf(int level) => $"levels/{level}.tmx";

    public static int ColumnsIn(int row) => Columns - row % 2;

    /// <summary>Reads the "property" and "tile" elements, wherever they stand.</summary>
    public static LevelFile Parse(string xml)
    {
        try
        {
            var (properties, tiles) = ReadElements(xml);
            return new LevelFile
            {
                Tiles = tiles,
                Target = Number<int>("TG"),
                Balls = Number<int>("LMT"),
                FirstColor = Number<int>("FirstColor") is { } first ? Kind(first) : null,
                Boosts = [.. Enumerable.Range(1, BoostSlots).Select(slot => Number<int>($"BOOST_{slot}"))],
                Gains = [.. GainNames.Select(Number<float>)],
                Stars = [.. Enumerable.Range(1, game_controller.MostStars).Select(star => Number<int>($"STAR{star}"))],
            };

            T? Number<T>(string name) where T : struct, INumber<T> =>
                properties.TryGetValue(name, out var text) ? ParseNumber<T>(text, name) : null;
        }
        catch (XmlException exception)
        {
            throw new LevelFileException($"The file is not well-formed: {exception.Message}", exception);
        }
    }

    /// <summary>The file's text: staggered hexagons, with the tile set in a file of its own.</summary>
    public string ToXml()
    {
        var rows = UsedRows;
        var xml = new StringBuilder($"""
            <?xml version="1.0" encoding="UTF-8"?>
            <map version="1.10" orientation="hexagonal" renderorder="right-down" width="{Columns}" height="{rows}" tilewidth="60" tileheight="60" infinite="0" hexsidelength="44" staggeraxis="y" staggerindex="odd" nextlayerid="2" nextobjectid="1">
              <properties>

            """);
        foreach (var (name, value) in Properties().Where(property => property.Value != null))
        {
            xml.Append(CultureInfo.InvariantCulture,
                $"    <property name=\"{name}\" type=\"{(value is float ? "float" : "int")}\" value=\"{value}\"/>\n");
        }

        xml.Append($"""
              </properties>
              <tileset firstgid="1" source="bubbles.tsx"/>
              <layer id="1" name="Bubbles" width="{Columns}" height="{rows}">
                <data>

            """);
        for (var row = 0; row < rows; row++)
        {
            var tiles = Enumerable.Range(0, Columns).Select(column => $"<tile gid=\"{Tiles[row, column]}\"/>");
            xml.Append("      ").AppendJoin("", tiles).Append('\n');
        }

        return xml.Append("    </data>\n  </layer>\n</map>\n").ToString();
    }

    IEnumerable<(string Name, object? Value)> Properties() =>
    [
        ("TG", Target), ("LMT", Balls), ("FirstColor", FirstColor),
        .. Stars.Select((score, i) => ($"STAR{i + 1}", (object?)score)),
        .. Boosts.Select((boost, i) => ($"BOOST_{i + 1}", (object?)boost)),
        .. Gains.Select((gain, i) => (GainNames[i], (object?)gain)),
    ];

    static (Dictionary<string, string?> Properties, int[,] Tiles) ReadElements(string xml)
    {
        Dictionary<string, string?> properties = [];
        var (tiles, count) = (new int[Rows, Columns], 0);
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit };
        using var reader = XmlReader.Create(new StringReader(xml), settings);
        while (reader.Read())
        {
            if (reader is { NodeType: XmlNodeType.Element, Name: "property" })
            {
                properties[reader.GetAttribute("name") ?? ""] = reader.GetAttribute("value");
            }
            else if (reader is { NodeType: XmlNodeType.Element, Name: "tile" } && count < tiles.Length)
            {
                tiles[count / Columns, count % Columns] = Kind(ParseNumber<int>(reader.GetAttribute("gid"), "A gid"));
                count++;
            }
        }

        return (properties, tiles);
    }

    static T ParseNumber<T>(string? text, string what) where T : INumber<T> =>
        T.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && T.IsFinite(number)
            ? number
            : throw new LevelFileException($"{what} is not a number: '{text}'.");

    static int Kind(int value) =>
        Enum.IsDefined((BallColor)value) ? value : throw new LevelFileException($"There is no bubble of kind {value}.");
}
