/*
 * Turns score text into a Score. Parse makes a fresh parser for each text, since notes, settings
 * and the line count build up in its fields while Read walks the lines. ReadLine picks a handler
 * by a line's words, and ReadRun turns an "at" line into notes. Faults are thrown as
 * FormatException where they are found, and Parse puts the file name and current line in front.
 */
namespace Brindlepop.Platform;

/// <summary>Reads the score format that assets/sound/README.md describes.</summary>
public sealed partial class ScoreParser
{
    const float LongestEffect = 30;

    readonly List<Note> notes = [];
    float loudness = -18;
    float reverb = 0.15f;
    int lineNumber;

    ScoreParser()
    {
    }

    public static Score Load(string path) => Parse(File.ReadAllText(path), path);

    /// <exception cref="FormatException">The text is faulty; the message starts with file name and line.</exception>
    public static Score Parse(string text, string fileName)
    {
        var parser = new ScoreParser();
        try
        {
            return parser.Read(text);
        }
        catch (FormatException fault)
        {
            throw new FormatException($"{fileName}:{parser.lineNumber}: {fault.Message}");
        }
    }

    Score Read(string text)
    {
        // Trailing blank lines are dropped, so a fault found after the loop is reported at the
        // last line with content.
        foreach (var line in text.TrimEnd().Split('\n'))
        {
            lineNumber++;
            var words = line.Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries);
            // Empty entries are gone by now, so word[0] exists. A '#' inside a word does not start
            // a comment.
            ReadLine([.. words.TakeWhile(word => word[0] != '#')]);
        }

        if (sections.Count > 0 && loopSeconds is null)
            throw new FormatException("a track ends with a 'loop' line");
        if (notes.Count == 0)
            throw new FormatException("the score has no notes");
        return new Score(notes, loopSeconds, loudness, reverb);
    }

    void ReadLine(string[] words)
    {
        switch (words)
        {
            case []:
                break;
            // Stands after the empty case, so that blank and comment lines may still follow the
            // loop.
            case [_, ..] when loopSeconds is not null:
                throw new FormatException("nothing may follow the 'loop' line");
            case ["loudness", var value]:
                loudness = Notation.Number(value, -60, 0);
                break;
            case ["reverb", var value]:
                reverb = Notation.Number(value, 0, 1);
                break;
            case ["at", var time, var instrument, .. var rest]:
                ReadRun(Notation.Number(time, 0, LongestEffect), Instruments.Named(instrument), rest);
                break;
            default:
                ReadTrackLine(words);
                break;
        }
    }

    /// <summary>Reads the rest of an "at" line: notes that follow one another, then their options.</summary>
    void ReadRun(float start, Instrument instrument, string[] words)
    {
        string[] known = ["length", "every", "volume", "fade", "pan"];
        var run = words.TakeWhile(word => !known.Contains(word)).ToArray();
        if (run.Length == 0)
            throw new FormatException("expected a note after the instrument");

        var options = new Options(words[run.Length..], known);
        var length = options.Number("length", 0.1f, 0.005f, LongestEffect);
        // Without "every", each step of the run starts one length after the last; 0 starts them
        // all together.
        var every = options.Number("every", length, 0, LongestEffect);
        var fade = options.Number("fade", 1, 0, 2);
        for (var i = 0; i < run.Length; i++)
        {
            foreach (var word in run[i].Split('+'))
            {
                var tone = new Tone(instrument, Notation.Slide(word), length);
                // Words joined by '+' share i, so they share start and volume. With start 1, every
                // 0.5, volume 2 and fade 0.5, "x y+z" puts x at 1 with volume 2, then y and z at
                // 1.5 with volume 1.
                notes.Add(new Note(tone, start + i * every, options.Volume * MathF.Pow(fade, i), options.Pan));
            }
        }
    }

    /// <summary>The "name value" pairs that end a line.</summary>
    sealed class Options
    {
        readonly Dictionary<string, string> values = [];

        public Options(string[] words, params string[] known)
        {
            // An odd number of words leaves a last chunk of one, a name without a value. A
            // repeated name keeps its last value.
            foreach (var pair in words.Chunk(2))
            {
                if (!known.Contains(pair[0]))
                    throw new FormatException($"'{pair[0]}' is not one of {string.Join(", ", known)}");
                values[pair[0]] = pair.Length == 2 ? pair[1] : throw new FormatException($"'{pair[0]}' needs a value");
            }
        }

        public float Volume => Number("volume", 1, 0.01f, 4);

        public float Pan => Number("pan", 0, -1, 1);

        /// <summary>
        /// Only a value from the text is checked against the range; the usual one is returned as it
        /// is.
        /// </summary>
        public float Number(string name, float usual, float least, float most) =>
            values.TryGetValue(name, out var word) ? Notation.Number(word, least, most) : usual;

        public int Pitch(string name, string usual) => Notation.Pitch(values.GetValueOrDefault(name, usual));
    }
}
