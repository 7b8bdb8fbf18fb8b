/*
 * Builds a tone by adding up sine overtones and, if the instrument has it, filtered noise. Render
 * first works out a Moment for the end of each block, then AddOvertone and AddNoise each add their
 * layer to the same sample array, ramping from the level they had reached to the block's new one.
 * FramesIn fixes the array's size, and Synthesiser sizes its mix by it too, so both must agree on
 * the length.
 */
namespace Brindlepop.Platform;

/// <summary>Turns one tone into mono samples.</summary>
static class ToneGenerator
{
    /// <summary>Pitch and envelope are worked out once for this many samples; the volume ramps in between.</summary>
    const int Block = 64;
    const float BlockSeconds = (float)Block / Mixer.SampleRate;
    const float HighestHertz = 14000;
    const float Inaudible = 0.0003f;
    const float VibratoOnset = 0.3f;
    const float MouthWidthHertz = 420;
    const int SineBits = 14;

    /// <summary>
    /// One cycle in 2^14 steps. The size must stay a power of two, because the top SineBits bits of
    /// a phase are the index.
    /// </summary>
    static readonly float[] Sine =
        [.. Enumerable.Range(0, 1 << SineBits).Select(i => MathF.Sin(MathF.Tau * i / (1 << SineBits)))];

    /// <summary>The length of what <see cref="Render"/> makes of a tone.</summary>
    public static int FramesIn(Tone tone)
    {
        var seconds = tone.Length + tone.Instrument.Release;
        // Without sustain the tone dies away by itself: exp(-t / Decay) reaches Inaudible after
        // about 8.1 times Decay, so a longer release would only add silence.
        if (tone.Instrument.Sustain == 0)
            seconds = MathF.Min(seconds, tone.Instrument.Decay * -MathF.Log(Inaudible));
        // Gives whole blocks and at least one: 10.3 blocks become 11, or 704 samples. The last
        // moment thus lies past the end, where the release has reached zero.
        return ((int)(seconds / BlockSeconds) + 1) * Block;
    }

    public static float[] Render(Tone tone)
    {
        var instrument = tone.Instrument;
        var moments = new Moment[FramesIn(tone) / Block];
        for (var i = 0; i < moments.Length; i++)
            moments[i] = MomentOf(tone, (i + 1) * BlockSeconds);

        var samples = new float[moments.Length * Block];
        foreach (var overtone in instrument.Overtones)
            AddOvertone(samples, moments, instrument, overtone);
        if (instrument.Noise is { } noise)
            AddNoise(samples, moments, instrument, noise);
        return samples;
    }

    static Moment MomentOf(Tone tone, float time)
    {
        var instrument = tone.Instrument;
        var (vibrato, tremolo) = (instrument.Vibrato, instrument.Tremolo);
        var progress = time / tone.Length;
        var pitch = tone.Pitch.At(progress)
            + instrument.Bend.Semitones * MathF.Exp(-time / instrument.Bend.Time)
            + vibrato.Semitones * MathF.Min(1, time / VibratoOnset) * MathF.Sin(MathF.Tau * vibrato.Hertz * time);
        // Stays 1 until the length is over, then falls to 0 over the release. It is squared below,
        // so halfway through the release the gain is 0.25.
        var held = Math.Clamp(1 - (time - tone.Length) / instrument.Release, 0, 1);
        var flutter = 1 - tremolo.Depth * (1 - MathF.Cos(MathF.Tau * tremolo.Hertz * time)) / 2;
        return new Moment(time, Hertz(pitch), held * held * flutter, instrument.Mouth?.At(progress));
    }

    static float Hertz(float pitch) => 440 * MathF.Pow(2, (pitch - 69) / Notation.Octave);

    static float Envelope(Instrument instrument, Moment moment, float attack, float damping)
    {
        // Time is above zero even in the first block, so an attack of 0 gives infinity, which is
        // capped to 1, and not NaN.
        var rise = MathF.Min(1, moment.Time / attack);
        var fall = float.Lerp(instrument.Sustain, 1, MathF.Exp(-moment.Time * damping / instrument.Decay));
        return rise * rise * (3 - 2 * rise) * fall * moment.Gain;
    }

    static void AddOvertone(float[] samples, Moment[] moments, Instrument instrument, Overtone overtone)
    {
        // Higher overtones rise more slowly: with a bloom of 0.5, ratio 3 takes twice the attack
        // of ratio 1.
        var attack = instrument.Attack * (1 + instrument.Bloom * (overtone.Ratio - 1));
        var sine = Sine;
        var phase = 0u;
        var level = 0f;
        for (var block = 0; block < moments.Length; block++)
        {
            var moment = moments[block];
            // At the cap Colour returns 0, so an overtone that would lie above it falls silent.
            var hertz = MathF.Min(moment.Hertz * overtone.Ratio, HighestHertz);
            var envelope = Envelope(instrument, moment, attack, overtone.Damping);
            var target = overtone.Level * envelope * Colour(hertz, moment.Mouth);
            // Skips rather than stops, since a slow attack also begins below the threshold.
            if (target < Inaudible && level < Inaudible)
                continue;

            var ramp = (target - level) / Block;
            // A full uint is one cycle, so phase wraps by overflow and must not be checked. A
            // quarter of the sample rate moves 4096 table entries per sample.
            var turn = (uint)(hertz / Mixer.SampleRate * uint.MaxValue);
            foreach (ref var sample in samples.AsSpan(block * Block, Block))
            {
                sample += level * sine[phase >> (32 - SineBits)];
                phase += turn;
                level += ramp;
            }
        }
    }

    /// <summary>Softens the top of the spectrum, so that high notes are never shrill, and applies the mouth.</summary>
    static float Colour(float hertz, float? mouth)
    {
        var softness = 1 - hertz * hertz / (HighestHertz * HighestHertz);
        if (mouth is not { } stressed)
            return softness;
        // The factor is 1.95 at the stressed frequency, 1.15 at 420 Hz from it and nears 0.35 far
        // away.
        var distance = (hertz - stressed) / MouthWidthHertz;
        return softness * (0.35f + 1.6f / (1 + distance * distance));
    }

    static void AddNoise(float[] samples, Moment[] moments, Instrument instrument, NoiseBand noise)
    {
        // The fixed seed makes each rendering of a tone the same.
        var random = new Random(1);
        BandPass first = default, second = default;
        var level = 0f;
        for (var block = 0; block < moments.Length; block++)
        {
            var hertz = MathF.Min(moments[block].Hertz * noise.Ratio, HighestHertz);
            var envelope = Envelope(instrument, moments[block], instrument.Attack, noise.Damping);
            if (envelope < Inaudible && level < Inaudible)
                continue;

            // A narrow or low band lets less of the noise through; this makes up for it.
            var makeUp = MathF.Sqrt(2 * Mixer.SampleRate * noise.Focus / hertz);
            var ramp = (noise.Level * envelope * makeUp - level) / Block;
            // Tune has to come before Next, as a default filter has a scale of 0. It leaves band
            // and low alone, so the sound runs on across blocks.
            first.Tune(hertz, noise.Focus);
            second.Tune(hertz, noise.Focus);
            foreach (ref var sample in samples.AsSpan(block * Block, Block))
            {
                sample += level * second.Next(first.Next(random.NextSingle() * 2 - 1));
                level += ramp;
            }
        }
    }

    /// <summary>What all overtones share at the end of one block.</summary>
    readonly record struct Moment(float Time, float Hertz, float Gain, float? Mouth);

    /// <summary>A state-variable filter, which stays stable while its frequency slides.</summary>
    struct BandPass
    {
        float slope, width, scale, band, low;

        public void Tune(float hertz, float focus)
        {
            slope = MathF.Tan(MathF.PI * hertz / Mixer.SampleRate);
            width = 1 / focus;
            scale = 1 / (1 + slope * (slope + width));
        }

        public float Next(float input)
        {
            // Uses band and low from the previous sample, so both are updated only afterwards.
            // Multiplying by width makes the gain 1 at the tuned frequency, whatever the focus.
            var output = scale * (band + slope * (input - low));
            band = 2 * output - band;
            low += 2 * slope * output;
            return output * width;
        }
    }
}
