namespace Brindlepop.Platform;

/// <summary>Mixes what the game plays into one stream, which the sound device reads on a thread of its own.</summary>
/// <param name="runInBackground">Runs a job of synthesis somewhere that will not hold up a frame.</param>
public sealed class Mixer(Action<Action> runInBackground) : ISoundOutput
{
    public const int SampleRate = 44100;

    const int MostEffects = 32;
    const int MostCopies = 6;

    /// <summary>Copies of an effect closer together than this would be heard as one, only much louder.</summary>
    static readonly int ShortestRepeat = FramesIn(0.03);

    readonly Lock gate = new();
    readonly ClipCache clips = new(runInBackground);
    readonly List<Voice> voices = [];
    readonly Limiter limiter = new();
    float appliedVolume = 1;
    int lastId;

    public Mixer()
        : this(job => Task.Run(job))
    {
    }

    public float MasterVolume { get; set; } = 1;

    public static int FramesIn(double seconds) => (int)Math.Round(seconds * SampleRate);

    public void Prepare(Sound sound) => clips.Request(sound);

    public int Play(Sound sound, float volume, bool loop)
    {
        var source = clips.Request(sound);
        lock (gate)
        {
            if (!loop)
            {
                var effects = voices.FindAll(voice => !voice.Loops && !voice.IsStopped);
                var copies = effects.FindAll(voice => voice.Source == source);
                if (copies is [.., var newest] && newest.Age < ShortestRepeat)
                {
                    newest.Volume = MathF.Max(newest.Volume, volume);
                    return newest.Id;
                }

                // The oldest makes way: by now it is mostly a tail, masked by the others.
                if (copies.Count >= MostCopies)
                    copies[0].Stop();
                else if (effects.Count >= MostEffects)
                    effects[0].Stop();
            }

            RemoveFinished();
            voices.Add(new Voice(++lastId, source, volume, loop));
            return lastId;
        }
    }

    public void Stop(int voice)
    {
        lock (gate)
            Find(voice)?.Stop();
    }

    public bool IsPlaying(int voice)
    {
        lock (gate)
            return Find(voice) is { IsStopped: false };
    }

    /// <summary>Fills the buffer with the next samples, left and right in turn, all between -1 and 1.</summary>
    public void Read(Span<float> interleavedStereo)
    {
        interleavedStereo.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
                voice.AddTo(interleavedStereo);
            RemoveFinished();
        }

        ApplyMasterVolume(interleavedStereo);
        limiter.Apply(interleavedStereo);
    }

    /// <summary>Slides to a new volume, since a jump would click.</summary>
    void ApplyMasterVolume(Span<float> stereo)
    {
        const float step = 1 / (0.02f * SampleRate);
        var wanted = MasterVolume;
        foreach (ref var sample in stereo)
        {
            appliedVolume += Math.Clamp(wanted - appliedVolume, -step, step);
            sample *= appliedVolume;
        }
    }

    void RemoveFinished() => voices.RemoveAll(voice => voice.IsFinished);

    Voice? Find(int id)
    {
        foreach (var voice in voices)
        {
            if (voice.Id == id)
                return voice;
        }

        return null;
    }
}
