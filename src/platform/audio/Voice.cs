namespace Brindlepop.Platform;

/// <summary>One playing of a sound in the mixer.</summary>
sealed class Voice(int id, ClipCache.Entry source, float volume, bool loops)
{
    /// <summary>An effect that is not rendered by now would no longer match what is on the screen.</summary>
    static readonly int LatestStart = Mixer.FramesIn(0.25);

    static readonly float FadeStep = 1f / Mixer.FramesIn(0.015);

    int position;
    float fade = 1;

    public int Id => id;

    public ClipCache.Entry Source => source;

    public bool Loops => loops;

    public float Volume { get; set; } = volume;

    /// <summary>The frames that the device has taken since the voice was started.</summary>
    public long Age { get; private set; }

    /// <summary>Set once the voice was stopped or has run out; it may still be fading.</summary>
    public bool IsStopped { get; private set; }

    public bool IsFinished => IsStopped && fade == 0;

    public void Stop()
    {
        IsStopped = true;
        if (position == 0)
            fade = 0;
    }

    public void AddTo(Span<float> stereo)
    {
        if (source.Clip is { } clip)
            AddClip(stereo, clip);
        else if (!loops && Age > LatestStart)
            Stop();
        Age += stereo.Length / 2;
    }

    void AddClip(Span<float> stereo, SoundClip clip)
    {
        // A track begins amid the tails of its own last notes, so it has to be faded in.
        if (position == 0 && clip.IsTrack)
            fade = 0;

        var samples = clip.Samples;
        var scale = Volume / short.MaxValue;
        for (var i = 0; i + 1 < stereo.Length && !IsFinished; i += 2)
        {
            if (position == samples.Length)
            {
                if (!loops || position == 0)
                {
                    (IsStopped, fade) = (true, 0);
                    return;
                }

                position = 0;
            }

            fade = Math.Clamp(fade + (IsStopped ? -FadeStep : FadeStep), 0, 1);
            stereo[i] += samples[position++] * scale * fade;
            stereo[i + 1] += samples[position++] * scale * fade;
        }
    }
}
