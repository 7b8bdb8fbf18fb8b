/*
 * Feeds short texts to ScoreParser and compares the notes, pitches and fault messages that come
 * back. Pitches are numbered in semitones, with c#4 as 61 and a4 as 69. A score is either a list
 * of timed "at" lines or a track of parts, sections and chords that ends with a loop.
 */
namespace Brindlepop.Platform.Tests;

/// <summary>The score format: what its lines mean, and how its faults are reported.</summary>
public class ScoreParserTests
{
    const string Band = "part tune flute\nsection A\nchords C | G | Am\n";

    [Fact]
    public void A_run_spaces_and_fades_its_notes()
    {
        var score = ScoreParser.Parse("at 1 bell c#4 a4>a5 every 0.5 volume 2 fade 0.25 # two notes", "run");

        Assert.Null(score.LoopSeconds);
        // The second note starts 0.5 s after the first and has 2 × 0.25 = 0.5 of volume. Its glide
        // from 69 to 81 passes through 75. The sharp in c#4 does not start a comment, but the
        // later # does.
        Assert.Equal(
            [(1.0, Glide.Steady(61), 2f), (1.5, new Glide(69, 75, 81), 0.5f)],
            score.Notes.Select(note => (note.Start, note.Tone.Pitch, note.Volume)));
    }

    [Fact]
    public void A_short_phrase_repeats_and_follows_the_chords()
    {
        var score = ScoreParser.Parse("""
            tempo 60
            meter 2 x 1
            part low bass from e2
            section A
            chords C | Am
            low 1 3
            section B like A
            chords G
            low 8 -
            loop A B
            """, "track");

        Assert.Equal(6, score.LoopSeconds);
        // A beat lasts 1 s and a bar 2 s, so three bars loop after 6. Numbers are steps counted
        // from the chord's root, which is placed at or above e2: C gives 48 and 52, Am gives 45
        // and 48. In section B, step 8 is the octave above G, 43 + 12 = 55.
        Assert.Equal(
            [(0.0, 48f), (1.0, 52f), (2.0, 45f), (3.0, 48f), (4.0, 55f)],
            score.Notes.Select(note => (note.Start, note.Tone.Pitch.From)));
        // The dash holds the last note through the second step, so it is longer than one beat.
        Assert.InRange(score.Notes[^1].Tone.Length, 1.5f, 2);
    }

    [Theory]
    [InlineData("", "1: the score has no notes")]
    [InlineData("\nat 0 kazoo c4", "2: there is no instrument 'kazoo'")]
    [InlineData("at 0 bell h4", "1: 'h4' is not a note")]
    [InlineData("at 0 bell c4 pan 2", "1: expected a number from -1 to 1, not '2'")]
    [InlineData("at 0 bell c4 pan", "1: 'pan' needs a value")]
    [InlineData("section A\nchords Cx", "2: 'Cx' is not a chord")]
    [InlineData(Band + "tune c4 | c4 - e4 -", "4: bar 2 of 'tune' has 4 steps, not 8")]
    [InlineData(Band + "tune c4 | d4\nloop A", "4: 2 bars do not fill a section of 3")]
    [InlineData(Band + "tune c4 | d4\ntune | q\nloop A", "5: 'q' is not a note")]
    [InlineData(Band + "drum x", "4: cannot read this 'drum' line here")]
    [InlineData(Band + "tune c4\nloop A B", "5: there is no section 'B'")]
    [InlineData(Band + "tune c4", "4: a track ends with a 'loop' line")]
    public void A_fault_is_reported_with_its_file_and_line(string text, string expected)
    {
        // The name passed to Parse opens the message, followed by the line at fault. For a part
        // with too few bars that is the part's own line, not the loop line where the section ends.
        var fault = Assert.Throws<FormatException>(() => ScoreParser.Parse(text, "bad.score"));

        Assert.Equal($"bad.score:{expected}", fault.Message);
    }
}
