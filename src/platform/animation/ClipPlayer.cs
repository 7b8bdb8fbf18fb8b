namespace Brindlepop.Platform;

/// <summary>Holds an object's clips and plays one at a time; the first is its default. Switched off, it stands still.</summary>
public sealed class ClipPlayer(params Clip[] clips) : Component
{
    Clip? playing;
    float time, firedUntil;

    /// <summary>The default clip starts anew whenever the player is shown or switched on.</summary>
    public bool PlaysWhenShown { get; init; } = true;

    public bool InRealTime { get; init; }

    public bool IsPlaying => playing != null;

    public Clip this[string name] =>
        Array.Find(clips, clip => clip.Name == name) ?? throw new KeyNotFoundException($"'{Node}' has no clip '{name}'.");

    /// <summary>Starts the named clip, or the default one, from its beginning.</summary>
    public void Play(string? name = null)
    {
        playing = name == null ? clips[0] : this[name];
        (time, firedUntil) = (0, -1);
        playing.Sample(0);
    }

    /// <summary>Stops, back at the first pose of the clip that was playing.</summary>
    public void Stop()
    {
        playing?.Sample(0);
        playing = null;
    }

    /// <summary>Stands still at the first pose of the default clip.</summary>
    public void Rewind()
    {
        Play();
        playing = null;
    }

    protected override void OnEnable()
    {
        if (PlaysWhenShown)
            Play();
    }

    protected override void OnAnimate()
    {
        if (playing is not { } clip)
            return;

        var after = firedUntil;
        var until = firedUntil = time += InRealTime ? Time.RealDelta : Time.Delta;
        var ended = time + Time.Slack >= clip.Length;
        if (ended && clip.Loops)
            (time, firedUntil) = (MathF.Max(0, time - clip.Length), -1);
        else if (ended)
            (time, playing) = (clip.Length, null);

        clip.Sample(time);
        clip.FireEvents(after, ended ? clip.Length : until);
    }
}
