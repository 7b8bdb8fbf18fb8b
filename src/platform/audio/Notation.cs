using System.Globalization;
using System.Text.RegularExpressions;

namespace Brindlepop.Platform;

/// <summary>Reads the single words of a score. Pitches are semitones, with middle C ("c4") at 60.</summary>
static partial class Notation
{
    public const int Octave = 12;

    /// <summary>The semitones from a chord's root to its other notes, by the ending of its name.</summary>
    static readonly Dictionary<string, int[]> ChordShapes = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["sus"] = [0, 5, 7],
    };

    public static float Number(string word, float least, float most) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
        && value >= least && value <= most
            ? value
            : throw new FormatException(
                FormattableString.Invariant($"expected a number from {least} to {most}, not '{word}'"));

    public static int Pitch(string word) => PitchPattern().Match(word) is { Success: true } match
        ? Semitone(match) + Octave * (match.Groups["octave"].Value[0] - '0' + 1)
        : throw new FormatException($"'{word}' is not a note");

    /// <summary>A steady note ("c5"), or a slide through two or three ("c5>g5>e5").</summary>
    public static Glide Slide(string word) => Array.ConvertAll(word.Split('>'), Pitch) switch
    {
        [var only] => Glide.Steady(only),
        [var from, var to] => new(from, (from + to) / 2f, to),
        [var from, var through, var to] => new(from, through, to),
        _ => throw new FormatException($"'{word}' slides through more than three notes"),
    };

    /// <summary>The notes of a chord such as "F#m7", root first, in no particular octave.</summary>
    public static int[] Chord(string word) =>
        ChordPattern().Match(word) is { Success: true } match
        && ChordShapes.TryGetValue(match.Groups["shape"].Value, out var shape)
            ? Array.ConvertAll(shape, interval => Semitone(match) + interval)
            : throw new FormatException($"'{word}' is not a chord");

    static int Semitone(Match match) =>
        "c d ef g a b".IndexOf(char.ToLowerInvariant(match.Value[0]))
        + match.Groups["sign"].Value switch { "#" => 1, "b" => -1, _ => 0 };

    [GeneratedRegex("^[a-g](?<sign>[#b]?)(?<octave>[0-9])$")]
    private static partial Regex PitchPattern();

    [GeneratedRegex("^[A-G](?<sign>[#b]?)(?<shape>.*)$")]
    private static partial Regex ChordPattern();
}
