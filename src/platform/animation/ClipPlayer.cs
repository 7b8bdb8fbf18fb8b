namespace Brindlepop.Platform;

/// <summary>
/// Holds an object's clips and plays one at a time; the first is its default. Switched off, it stands still.
/// </summary>
public sealed class ClipPlayer(params Clip[] clips) : Component
{
    /// <summary>Earlier than any event, so that one at time 0 fires too.</summary>
    const float BeforeStart = -1;

    Clip? playing;
    float time, firedUntil;

    /// <summary>The default clip starts anew whenever the player is shown or switched on.</summary>
    public bool PlaysWhenShown { get; init; } = true;

    public bool InRealTime { get; init; }

    public bool IsPlaying => playing != null;

    public Clip this[string name] =>
        Array.Find(clips, clip => clip.Name == name)
        ?? throw new KeyNotFoundException($"'{Node}' has no clip '{name}'.");

    /// <summary>Starts the named clip, or the default one, from its beginning.</summary>
    public void Play(string? name = null)
    {
        playing = name == null ? clips[0] : this[name];
        (time, firedUntil) = (0, BeforeStart);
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
        time += InRealTime ? Time.RealDelta : Time.Delta;
        firedUntil = time;
        var ended = time + Time.Slack >= clip.Length;
        if (ended && clip.Loops)
            (time, firedUntil) = (MathF.Max(0, time - clip.Length), BeforeStart);
        else if (ended)
            (time, playing) = (clip.Length, null);

        clip.Sample(time);
        clip.FireEvents(after, until: ended ? clip.Length : time);
    }
}
