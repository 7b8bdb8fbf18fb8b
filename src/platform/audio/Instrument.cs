namespace Brindlepop.Platform;

/// <summary>A recipe for a tone: sine overtones and a band of noise under one envelope. Times are seconds.</summary>
public sealed class Instrument
{
    public Overtone[] Overtones { get; init; } = [];

    /// <summary>Breath, a mallet's knock, or the whole of a drum or a gust.</summary>
    public NoiseBand? Noise { get; init; }

    public float Attack { get; init; } = 0.003f;

    /// <summary>The time in which the tone falls to about a third, on its way to <see cref="Sustain"/>.</summary>
    public float Decay { get; init; } = 0.3f;

    public float Sustain { get; init; }

    /// <summary>How long the tone takes to fade once its length is over.</summary>
    public float Release { get; init; } = 0.1f;

    /// <summary>How much longer each higher overtone takes to arrive, which makes brass sound blown.</summary>
    public float Bloom { get; init; }

    /// <summary>The semitones by which the tone starts off its pitch, and how quickly it gets there.</summary>
    public (float Semitones, float Time) Bend { get; init; } = (0, 1);

    /// <summary>A waver of the pitch that sets in as the tone is held.</summary>
    public (float Semitones, float Hertz) Vibrato { get; init; }

    /// <summary>A flutter of the volume, with a depth from 0 to 1.</summary>
    public (float Depth, float Hertz) Tremolo { get; init; }

    /// <summary>The frequency that a mouth stresses as it opens and closes; it turns a buzz into a vowel.</summary>
    public Glide? Mouth { get; init; }
}

/// <summary>A sine at a multiple of the tone's pitch, which dies <c>Damping</c> times as fast as the tone.</summary>
public readonly record struct Overtone(float Ratio, float Level, float Damping = 1);

/// <summary>Noise around a multiple of the tone's pitch; the greater its <c>Focus</c>, the more it whistles.</summary>
public readonly record struct NoiseBand(float Ratio, float Level, float Focus, float Damping = 1);
