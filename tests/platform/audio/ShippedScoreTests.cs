/*
 * Renders the shipped scores to 16-bit stereo samples and measures them as numbers. In supplies
 * the names from the asset folders, so a new score file is tested without a change here. Effects
 * are held to a length, a loudness and quiet ends, and tracks to an even level and a smooth seam
 * where they loop.
 */
namespace Brindlepop.Platform.Tests;

/// <summary>Renders every score among the assets and measures what would be heard.</summary>
public class ShippedScoreTests
{
    /// <summary>
    /// Names keep their folder, as in "effects/blast", which is the form that Assets.Sound is
    /// given.
    /// </summary>
    public static TheoryData<string> In(string folder) =>
    [
        .. Directory.GetFiles(Path.Combine(Assets.Folder, "sound", folder), "*.score")
            .Select(file => $"{folder}/{Path.GetFileNameWithoutExtension(file)}"),
    ];

    [Theory]
    [MemberData(nameof(In), "effects")]
    public void An_effect_is_audible_unclipped_and_soft_at_both_ends(string name)
    {
        var samples = Render(name).Samples;

        Assert.InRange(SecondsOf(samples), 0.03, 4);
        // Widened to int first, because Math.Abs throws on the lowest short, which has no positive
        // twin.
        Assert.InRange(Decibels(samples.Max(sample => Math.Abs((int)sample))), -20, -1);
        Assert.InRange(Levels(samples, seconds: 0.1).Max(), -30, -13);
        Assert.All([.. samples[..4], .. samples[^4..]], (short edge) => Assert.InRange(edge, -100, 100));
    }

    [Theory]
    [MemberData(nameof(In), "music")]
    public void A_track_is_long_even_and_loops_without_a_click(string name)
    {
        var samples = Render(name).Samples;

        Assert.InRange(SecondsOf(samples), 30, 90);
        Assert.InRange(Decibels(samples.Max(sample => Math.Abs((int)sample))), -20, -6);
        // The last window may be cut short by the end of the track, so its level is not judged.
        Assert.All(Levels(samples, seconds: 5).SkipLast(1), level => Assert.InRange(level, -29, -23));

        // A click is a kink in the wave, so the seam must bend no more sharply than the moments around it.
        short[] joined = [.. samples[^400..], .. samples[..400]];
        // Compares a sample with its neighbours on the same channel, two places away. On a
        // straight slope the result is 0.
        int Kink(int i) => Math.Abs(joined[i - 2] - 2 * joined[i] + joined[i + 2]);
        // The seam lies between 399 and 400. Only positions 398 to 401 reach across it, so they
        // are left out here and measured below.
        var around = Enumerable.Range(2, 396).Concat(Enumerable.Range(402, 40)).Max(Kink);
        Assert.InRange(Enumerable.Range(398, 4).Max(Kink), 0, around + 4);
    }

    [Fact]
    public void A_score_renders_the_same_every_time() =>
        Assert.Equal(Render("effects/blast").Samples, Render("effects/blast").Samples);

    static SoundClip Render(string name) => Synthesiser.Render(ScoreParser.Load(Assets.Sound(name).FilePath));

    /// <summary>
    /// Two samples make one frame, hence the halving.
    /// </summary>
    static double SecondsOf(short[] stereo) => stereo.Length / 2.0 / Mixer.SampleRate;

    /// <summary>
    /// Full scale is 0 and half of it about -6. Silence gives minus infinity, which fails the lower
    /// bounds above.
    /// </summary>
    static double Decibels(double amplitude) => 20 * Math.Log10(amplitude / short.MaxValue);

    static IEnumerable<double> Levels(short[] stereo, double seconds) => stereo
        .Chunk(Mixer.FramesIn(seconds) * 2)
        .Select(chunk => Decibels(Math.Sqrt(chunk.Average(sample => (double)sample * sample))));
}
