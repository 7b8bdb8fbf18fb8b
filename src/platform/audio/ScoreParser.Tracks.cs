/*
 * Reads the lines of a track and turns them into timed notes. Part, section, chord and phrase
 * lines are only stored, the last two in the section opened most recently; the loop line then lays
 * the named sections end to end, and Perform adds their notes. Names must therefore be defined
 * before they are used. Tempo and swing are consulted only while the loop is arranged, so one
 * value of each holds for the whole track. Steps remember their line, so that an error found
 * during arranging can point at the phrase.
 */
namespace Brindlepop.Platform;

// Music: parts play bars of equal steps over the chords of a section, and the loop strings the sections together.
public sealed partial class ScoreParser
{
    const string Rest = ".";
    const string Hold = "-";
    const float SoftHit = 0.55f;

    /// <summary>The share of its steps for which a note is held, so that repeated notes stay apart.</summary>
    const double Legato = 0.92;

    /// <summary>The degrees that a part may ask of a chord, as one of the chord's notes and octaves upward.</summary>
    static readonly Dictionary<string, (int Index, int Octaves)> Degrees = new()
    {
        ["1"] = (0, 0),
        ["3"] = (1, 0),
        ["5"] = (2, 0),
        ["8"] = (0, 1),
        ["10"] = (1, 1),
        ["12"] = (2, 1),
    };

    readonly Dictionary<string, Part> parts = [];
    readonly Dictionary<string, Section> sections = [];
    Section? section;
    float tempo = 120;
    float swing;
    int beatsPerBar = 4;
    int stepsPerBeat = 2;
    double? loopSeconds;

    int StepsPerBar => beatsPerBar * stepsPerBeat;

    void ReadTrackLine(string[] words)
    {
        switch (words)
        {
            case ["tempo", var value]:
                tempo = Notation.Number(value, 30, 300);
                break;
            case ["swing", var value]:
                swing = Notation.Number(value, 0, 0.5f);
                break;
            // Refused once a section exists, because stored phrases and chords have been checked
            // and padded against the old StepsPerBar.
            case ["meter", var beats, "x", var steps] when section is null:
                beatsPerBar = (int)Notation.Number(beats, 1, 12);
                stepsPerBeat = (int)Notation.Number(steps, 1, 8);
                break;
            case ["part", var name, var instrument, .. var rest]:
                var options = new Options(rest, "volume", "pan", "from", "octave");
                parts[name] = new Part(Instruments.Named(instrument), options.Volume, options.Pan,
                    options.Pitch("from", "c4"), Notation.Octave * (int)options.Number("octave", 0, -3, 3));
                break;
            case ["section", var name]:
                sections[name] = section = new Section([], []);
                break;
            case ["section", var name, "like", var model]:
                sections[name] = section = SectionNamed(model).Copy();
                break;
            case ["chords", .. var rest] when section is not null:
                section.Chords.Clear();
                section.Chords.AddRange(Bars(rest).Select(ReadChords));
                break;
            case ["loop", _, ..]:
                Arrange(words[1..]);
                break;
            // Comes after the keywords, so a line that fits one of those is never taken for a
            // part.
            case [var name, .. var rest] when section is not null && parts.ContainsKey(name):
                ReadPartLine(section, name, rest);
                break;
            default:
                throw new FormatException($"cannot read this '{words[0]}' line here");
        }
    }

    Section SectionNamed(string name) =>
        sections.GetValueOrDefault(name) ?? throw new FormatException($"there is no section '{name}'");

    /// <summary>
    /// An empty bar, as after a trailing bar line, comes out as an empty array, which both callers
    /// reject.
    /// </summary>
    static IEnumerable<string[]> Bars(string[] words) =>
        string.Join(' ', words).Split('|').Select(bar => bar.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    /// <summary>
    /// Chords share a bar evenly: 8 steps can take 1, 2, 4 or 8 of them, but not 3.
    /// </summary>
    int[][] ReadChords(string[] bar) => bar.Length > 0 && StepsPerBar % bar.Length == 0
        ? Array.ConvertAll(bar, Notation.Chord)
        : throw new FormatException($"{bar.Length} chords cannot share a bar of {StepsPerBar} steps");

    void ReadPartLine(Section into, string name, string[] words)
    {
        if (words is ["=", var other])
        {
            into.Phrases[name] = into.Phrases.GetValueOrDefault(other)
                ?? throw new FormatException($"'{other}' plays nothing in this section");
            return;
        }

        // A leading bar line carries on from the part's previous line.
        List<Step> steps = words is ["|", ..] ? [.. into.Phrases.GetValueOrDefault(name, [])] : [];
        foreach (var bar in Bars(words is ["|", .. var rest] ? rest : words))
        {
            if (bar.Length != 1 && bar.Length != StepsPerBar)
            {
                throw new FormatException(
                    $"bar {steps.Count / StepsPerBar + 1} of '{name}' has {bar.Length} steps, not {StepsPerBar}");
            }

            // A bar of one word is filled up with holds: "c4" sounds for the whole bar, and "."
            // leaves it silent.
            for (var i = 0; i < StepsPerBar; i++)
                steps.Add(new Step(i < bar.Length ? bar[i] : Hold, lineNumber));
        }

        into.Phrases[name] = steps;
    }

    void Arrange(string[] sectionNames)
    {
        var firstStep = 0;
        foreach (var played in Array.ConvertAll(sectionNames, SectionNamed))
        {
            if (played.Chords.Count == 0)
                throw new FormatException("every section needs a 'chords' line");
            foreach (var (name, phrase) in played.Phrases)
                Perform(parts[name], phrase, played.Chords, firstStep);
            firstStep += played.Chords.Count * StepsPerBar;
        }

        loopSeconds = TimeOf(firstStep);
    }

    /// <summary>Adds the notes of a phrase, repeated until it fills its section.</summary>
    void Perform(Part part, List<Step> phrase, List<int[][]> chords, int firstStep)
    {
        // lineNumber follows the steps below, so that a word that cannot be read is reported where
        // it was written; it is put back at the end.
        var loopLine = lineNumber;
        var stepCount = chords.Count * StepsPerBar;
        if (stepCount % phrase.Count != 0)
        {
            lineNumber = phrase[^1].Line;
            throw new FormatException($"{phrase.Count / StepsPerBar} bars do not fill a section of {chords.Count}");
        }

        for (var step = 0; step < stepCount; step++)
        {
            (var word, lineNumber) = phrase[step % phrase.Count];
            if (word is Rest or Hold)
                continue;

            // Holds are followed into the phrase's next repeat, but not past the end of the
            // section.
            var end = step + 1;
            while (end < stepCount && phrase[end % phrase.Count].Word == Hold)
                end++;

            var bar = chords[step / StepsPerBar];
            // The chord is the one at the note's first step: with 2 chords in 8 steps, step 5
            // takes 5 * 2 / 8 = 1, the second.
            var pitches = Pitches(word, part, bar[step % StepsPerBar * bar.Length / StepsPerBar]);
            // Rounding to hundredths lets tones of nearly the same length become equal, and so be
            // synthesised once. A step of 0.25 seconds gives 0.23.
            var length = (float)Math.Round((TimeOf(end) - TimeOf(step)) * Legato, 2);
            var volume = part.Volume * Stress(step) * (word == "x" ? SoftHit : 1) / MathF.Sqrt(pitches.Length);
            foreach (var pitch in pitches)
            {
                var tone = new Tone(part.Instrument, Glide.Steady(pitch + part.Transposition), length);
                notes.Add(new Note(tone, TimeOf(firstStep + step), volume, part.Pan));
            }
        }

        lineNumber = loopLine;
    }

    /// <summary>
    /// With 60 as the lowest note and a G chord of 7, 11, 14, "o" folds each note by itself into
    /// 67, 71, 62. A degree folds only the root and keeps the interval above it, so "5" gives 67 +
    /// 14 - 7 = 74. Other words must be written-out notes, such as "c4+e4".
    /// </summary>
    static int[] Pitches(string word, Part part, int[] chord) => word switch
    {
        "x" or "X" => [part.Lowest],
        "o" => Array.ConvertAll(chord, part.Fold),
        _ when Degrees.TryGetValue(word, out var degree) =>
            [part.Fold(chord[0]) + chord[degree.Index] - chord[0] + degree.Octaves * Notation.Octave],
        _ => Array.ConvertAll(word.Split('+'), Notation.Pitch),
    };

    /// <summary>Leans on the first beat and eases off between beats, as a player would.</summary>
    float Stress(int step) => step % StepsPerBar == 0 ? 1 : step % stepsPerBeat == 0 ? 0.92f : 0.8f;

    /// <summary>
    /// Swing delays the odd steps within a beat by a share of a step, and leaves the beats in
    /// place. At tempo 120 with 2 steps per beat, step 1 comes at 0.25 seconds, or at 0.375 with a
    /// swing of 0.5.
    /// </summary>
    double TimeOf(int step) => (step + (step % stepsPerBeat % 2 == 1 ? swing : 0.0)) * 60 / tempo / stepsPerBeat;

    /// <summary>One player of the band.</summary>
    sealed record Part(Instrument Instrument, float Volume, float Pan, int Lowest, int Transposition)
    {
        /// <summary>Moves a pitch into the octave that starts at the part's lowest note.</summary>
        public int Fold(int pitch) => Lowest + ((pitch - Lowest) % Notation.Octave + Notation.Octave) % Notation.Octave;
    }

    /// <summary>One word of a phrase, and the line on which it was written.</summary>
    readonly record struct Step(string Word, int Line);

    /// <summary>The chords of each bar, and what each part plays over them.</summary>
    sealed record Section(List<int[][]> Chords, Dictionary<string, List<Step>> Phrases)
    {
        /// <summary>
        /// The copy shares its step lists and chord arrays with the model. That holds only as long
        /// as ReadPartLine puts a new list in place instead of adding to the stored one.
        /// </summary>
        public Section Copy() => new([.. Chords], new(Phrases));
    }
}
