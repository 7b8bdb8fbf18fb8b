namespace Brindlepop.Platform;

/// <summary>An effect or a track: a score among the assets.</summary>
public sealed record Sound(string Name, string FilePath);

/// <summary>Where sounds are played: the mixer in the window, a recorder in the headless host.</summary>
public interface ISoundOutput
{
    float MasterVolume { get; set; }

    /// <summary>Gets a sound ready in the background, so that its first use is not late.</summary>
    void Prepare(Sound sound);

    /// <summary>Starts a sound without waiting for it and returns the id of its voice.</summary>
    int Play(Sound sound, float volume, bool loop);

    void Stop(int voice);

    bool IsPlaying(int voice);
}
