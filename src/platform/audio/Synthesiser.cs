namespace Brindlepop.Platform;

/// <summary>Renders a score to samples. The same score always gives the same samples.</summary>
public static class Synthesiser
{
    const float HighestPeak = 0.85f;

    /// <summary>The ear judges a short sound by about this much of it.</summary>
    const double MomentSeconds = 0.1;

    /// <summary>An effect ends where it has fallen to this share of its peak for good.</summary>
    const float TailLevel = 0.003f;
    const double TailFadeSeconds = 0.02;

    public static SoundClip Render(Score score)
    {
        var tail = Mixer.FramesIn(Reverb.TailSeconds);
        var frames = score.LoopSeconds is { } seconds
            ? Mixer.FramesIn(seconds)
            : score.Notes.Max(note => Mixer.FramesIn(note.Start) + ToneGenerator.FramesIn(note.Tone)) + tail;

        using var buffer = new MixBuffer(frames * 2);
        var mix = buffer.Samples;
        foreach (var notes in score.Notes.GroupBy(note => note.Tone))
        {
            var tone = ToneGenerator.Render(notes.Key);
            foreach (var note in notes)
                Add(mix, note, tone);
        }

        var isTrack = score.LoopSeconds is not null;
        var reverb = new Reverb(score.Reverb);

        // A track starts in a room that already rings with (a copy of) its own end.
        if (isTrack)
            reverb.Apply(mix[^(Math.Min(tail, frames) * 2)..].ToArray());
        reverb.Apply(mix);

        var peak = Peak(mix);
        if (peak == 0)
            return SoundClip.Silence;
        var level = LoudestLevel(mix, isTrack ? frames : Mixer.FramesIn(MomentSeconds));
        var gain = MathF.Min(MathF.Pow(10, score.Loudness / 20) / level, HighestPeak / peak);
        var kept = isTrack ? mix : TrimTail(mix, peak * TailLevel);
        return new SoundClip(buffer.Quantise(kept.Length, gain), isTrack);
    }

    /// <summary>Mixes a note in. What rings on past the end of a track wraps round to its start.</summary>
    static void Add(Span<float> mix, Note note, float[] tone)
    {
        var (right, left) = MathF.SinCos((note.Pan + 1) * MathF.PI / 4);
        left *= note.Volume;
        right *= note.Volume;
        var position = Mixer.FramesIn(note.Start) * 2 % mix.Length;
        foreach (var sample in tone)
        {
            mix[position] += sample * left;
            mix[position + 1] += sample * right;
            position += 2;
            if (position == mix.Length)
                position = 0;
        }
    }

    static float Peak(Span<float> mix)
    {
        var peak = 0f;
        foreach (var sample in mix)
        {
            if (MathF.Abs(sample) > peak)
                peak = MathF.Abs(sample);
        }

        return peak;
    }

    /// <summary>The root mean square of the loudest stretch of so many frames.</summary>
    static float LoudestLevel(Span<float> mix, int frames)
    {
        var window = frames * 2;
        double energy = 0, most = 0;
        for (var i = 0; i < mix.Length; i++)
        {
            energy += mix[i] * mix[i] - (i < window ? 0 : mix[i - window] * mix[i - window]);
            if (energy > most)
                most = energy;
        }

        return (float)Math.Sqrt(most / window);
    }

    static Span<float> TrimTail(Span<float> mix, float threshold)
    {
        var last = mix.Length - 1;
        while (MathF.Abs(mix[last]) <= threshold)
            last--;

        var kept = mix[..((last / 2 + 1) * 2)];
        var fade = Math.Min(Mixer.FramesIn(TailFadeSeconds) * 2, kept.Length);
        for (var i = 0; i < fade; i++)
            kept[^(i + 1)] *= (float)i / fade;
        return kept;
    }
}
