namespace Brindlepop.Platform;

/// <summary>
/// Plays a sound of its own, which ends when the object is hidden, and one-shots, which overlap freely.
/// </summary>
public sealed class Speaker(Sound? sound = null) : Component
{
    int? voice;

    public Sound? Sound { get; set; } = sound;
    public float Volume { get; set; } = 1;
    public bool Loops { get; set; }

    public bool IsPlaying => voice is { } id && App.Sound.IsPlaying(id);

    /// <summary>Starts the speaker's own sound from its beginning.</summary>
    public void Play()
    {
        Stop();
        if (Sound != null)
            voice = App.Sound.Play(Sound, Volume, Loops);
    }

    public void Stop()
    {
        if (voice is { } id)
            App.Sound.Stop(id);
        voice = null;
    }

    public void PlayOnce(Sound oneShot, float volume = 1) => App.Sound.Play(oneShot, Volume * volume, loop: false);

    protected override void OnDisable() => Stop();
}
