namespace Brindlepop.Levels;

/// <summary>A hand-drawn piece of a board, from a file in motifs/. Its family is that file's name.</summary>
/// <param name="Cells">The letter of each filled cell's clump; a capital is a good seat for a baby.</param>
/// <param name="Colors">The letters whose colour is fixed.</param>
public sealed record Motif(string Name, string Family, Dictionary<Cell, char> Cells, Dictionary<char, BallColor> Colors)
{
    const string CeilingFamily = "ceilings";

    static readonly Motif[] all =
        [.. typeof(Motif).Assembly.GetManifestResourceNames().Order(StringComparer.Ordinal).SelectMany(Read)];

    /// <summary>The low bands that fill out the top of a board.</summary>
    public static Motif[] Ceilings { get; } = Array.FindAll(all, motif => motif.Family == CeilingFamily);

    public static Motif[] Bodies { get; } = [.. all.Except(Ceilings)];

    /// <summary>
    /// The rows that it takes, which is an even number so that the next motif begins on a long row too.
    /// </summary>
    public int Height => (Cells.Keys.Max(cell => cell.Row) + 2) / 2 * 2;

    public Motif Mirrored() =>
        this with { Cells = Cells.ToDictionary(cell => cell.Key.Mirrored(), cell => cell.Value) };

    static IEnumerable<Motif> Read(string family)
    {
        using var reader = new StreamReader(typeof(Motif).Assembly.GetManifestResourceStream(family)!);
        var blocks = reader.ReadToEnd().ReplaceLineEndings("\n").Split("\n\n");
        return [.. blocks.Where(block => !block.StartsWith('#')).Select(block => Parse(family, block))];
    }

    static Motif Parse(string family, string block)
    {
        var lines = block.TrimEnd().Split('\n');
        var header = lines[0].Split(' ');
        Dictionary<Cell, char> cells = [];
        foreach (var (row, line) in lines.Skip(1).Index())
        {
            var letters = line.Replace(" ", "");
            if (letters.Length != LevelFile.ColumnsIn(row))
                throw new InvalidDataException($"Row {row} of the motif '{header[0]}' has {letters.Length} cells.");
            foreach (var (column, letter) in letters.Index().Where(cell => cell.Item != '.'))
                cells[new Cell(row, column)] = letter;
        }

        var colors = header.Skip(1).ToDictionary(pair => pair[0], pair => Enum.Parse<BallColor>(pair[2..]));
        return new Motif(header[0], family, cells, colors);
    }
}
