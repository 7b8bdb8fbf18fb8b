namespace Brindlepop.Platform;

/// <summary>A small warm room: four echoes that feed one another, behind two diffusers.</summary>
sealed class Reverb(float amount)
{
    /// <summary>The time after which nothing of a sound is left in the room.</summary>
    public const double TailSeconds = 1.5;

    const float Feedback = 0.76f;
    const float Brightness = 0.45f;
    const float Diffusion = 0.6f;

    /// <summary>Keeps what lies below some 250 Hz out of the room, where it would only boom.</summary>
    const float RumbleTracking = 0.035f;

    /// <summary>Keeps dying echoes clear of the denormal numbers, which are very slow to compute with.</summary>
    const float Floor = 1e-12f;

    // The lengths are primes, so that the echoes never line up into a ring.
    readonly Delay a = new(1327), b = new(1637), c = new(1979), d = new(2383), early = new(223), late = new(557);
    float rumble;

    /// <summary>Adds the room to interleaved stereo samples.</summary>
    public void Apply(Span<float> stereo)
    {
        for (var i = 0; i < stereo.Length; i += 2)
        {
            var input = (stereo[i] + stereo[i + 1]) / 2;
            rumble += (input + Floor - rumble) * RumbleTracking;
            input = late.Diffuse(early.Diffuse(input - rumble + Floor));

            var (w, x, y, z) = (a.Dulled(), b.Dulled(), c.Dulled(), d.Dulled());
            a.Push(input + (w + x + y + z) * (Feedback / 2));
            b.Push(input + (w - x + y - z) * (Feedback / 2));
            c.Push(input + (w + x - y - z) * (Feedback / 2));
            d.Push(input + (w - x - y + z) * (Feedback / 2));
            stereo[i] += (w + z) * amount / 2;
            stereo[i + 1] += (x + y) * amount / 2;
        }
    }

    /// <summary>Gives back what was pushed a fixed number of samples ago.</summary>
    sealed class Delay(int length)
    {
        readonly float[] samples = new float[length];
        int position;
        float smoothed;

        public float Dulled() => smoothed += (samples[position] - smoothed) * Brightness;

        public void Push(float sample)
        {
            samples[position] = sample;
            if (++position == samples.Length)
                position = 0;
        }

        public float Diffuse(float input)
        {
            var echo = samples[position];
            var fed = input + echo * Diffusion;
            Push(fed);
            return echo - fed * Diffusion;
        }
    }
}
