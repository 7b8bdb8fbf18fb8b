/*
 * Tracks the louder channel in a level that carries over between calls, divides both channels by
 * it alike, then bends whatever still exceeds the threshold.
 */
namespace Brindlepop.Platform;

/// <summary>Keeps a mix inside full scale: turns loud passages down, and rounds off the peaks that slip by.</summary>
sealed class Limiter
{
    const float Threshold = 0.85f;
    const float Headroom = 0.13f;
    const float Attack = 1 / (0.0005f * Mixer.SampleRate);
    const float Recovery = 1 / (0.15f * Mixer.SampleRate);

    float level = Threshold;

    public void Apply(Span<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            // Starting from the threshold keeps level from sinking below it, so gain is at most 1.
            var peak = MathF.Max(Threshold, MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1])));
            level += (peak - level) * (peak > level ? Attack : Recovery);
            var gain = Threshold / level;
            stereo[i] = RoundOff(stereo[i] * gain);
            stereo[i + 1] = RoundOff(stereo[i + 1] * gain);
        }
    }

    static float RoundOff(float sample)
    {
        var excess = MathF.Abs(sample) - Threshold;
        // Tanh stays within 1, so the result is at most 0.85 + 0.13 = 0.98.
        return excess <= 0 ? sample : MathF.CopySign(Threshold + Headroom * MathF.Tanh(excess / Headroom), sample);
    }
}
