namespace Brindlepop.Desktop;

/// <summary>Notes what the game plays. A loop plays until it is stopped, any other sound for half a second.</summary>
public sealed class SoundRecorder(ITimeSource clock) : ISoundOutput
{
    const int NamesKept = 2000;

    static readonly TimeSpan EffectLength = TimeSpan.FromSeconds(0.5);

    readonly List<(int Id, string Name, TimeSpan? End)> voices = [];
    int lastId;

    public float MasterVolume { get; set; } = 1;

    /// <summary>The names of the latest sounds started, oldest first. A script may clear it.</summary>
    public List<string> Played { get; } = [];

    /// <summary>The names of the looping sounds that are playing now.</summary>
    public List<string> Tracks => [.. voices.Where(voice => voice.End == null).Select(voice => voice.Name)];

    public void Prepare(Sound sound) { }

    public int Play(Sound sound, float volume, bool loop)
    {
        Played.AddBounded(sound.Name, NamesKept);
        voices.RemoveAll(voice => voice.End <= clock.Uptime);
        voices.Add((++lastId, sound.Name, loop ? null : clock.Uptime + EffectLength));
        return lastId;
    }

    public void Stop(int voice) => voices.RemoveAll(playing => playing.Id == voice);

    public bool IsPlaying(int voice)
    {
        foreach (var (id, _, end) in voices)
        {
            if (id == voice)
                return end == null || end > clock.Uptime;
        }

        return false;
    }

    internal void StopAll() => voices.Clear();
}
