namespace Brindlepop.Platform;

/// <summary>The playback of a rig: which animation runs, how far it is and what follows. It poses nothing.</summary>
public sealed class RigPlayer
{
    /// <summary>How long a new animation takes to blend in over the pose that the last one left.</summary>
    public const float FadeSeconds = 0.12f;

    readonly Queue<(RigAnimation Animation, bool Loops)> queued = new();
    bool loops;
    int nextEvent;
    float fadeLeft;

    /// <summary>Counts the changes of animation, so that one made by an event's handler is noticed.</summary>
    int changes;

    /// <summary>Raised with an event's name each time playback passes it.</summary>
    public event Action<string>? EventFired;

    /// <summary>The running animation. One that does not loop stays current, holding its last frame.</summary>
    public RigAnimation? Current { get; private set; }

    public float Time { get; private set; }

    /// <summary>The animation that is fading out, frozen at <see cref="PreviousTime"/>.</summary>
    internal RigAnimation? Previous { get; private set; }

    internal float PreviousTime { get; private set; }

    /// <summary>The share of the current animation in the pose, 0 to 1.</summary>
    internal float Blend => 1 - fadeLeft / FadeSeconds;

    /// <summary>Starts an animation now and forgets the queue.</summary>
    public void Play(RigAnimation animation, bool loop)
    {
        queued.Clear();
        Begin(animation, loop);
    }

    /// <summary>Starts an animation when those before it have ended; a looping one finishes its lap.</summary>
    public void Queue(RigAnimation animation, bool loop)
    {
        if (Current is null)
            Begin(animation, loop);
        else
            queued.Enqueue((animation, loop));
    }

    /// <summary>Returns to the rest pose at once.</summary>
    public void Clear()
    {
        queued.Clear();
        Current = Previous = null;
        Time = fadeLeft = 0;
        changes++;
    }

    public void Advance(float seconds)
    {
        while (Current is { } animation)
        {
            var reachesEnd = seconds >= animation.Length - Time;
            var step = reachesEnd ? animation.Length - Time : seconds;
            Time = reachesEnd ? animation.Length : Time + step;
            fadeLeft = Math.Max(0, fadeLeft - seconds);
            seconds -= step;
            if (!FireEvents(animation) || !reachesEnd)
                return;

            if (queued.TryDequeue(out var next))
                Begin(next.Animation, next.Loops);
            else if (loops)
                (Time, nextEvent) = (0, 0);
            else
                return;
        }
    }

    /// <summary>Fires the due events; false when a handler changed the animation, which drops the rest.</summary>
    bool FireEvents(RigAnimation animation)
    {
        var before = changes;
        while (changes == before && nextEvent < animation.Events.Count && animation.Events[nextEvent].Time <= Time)
        {
            var name = animation.Events[nextEvent++].Name;
            EventFired?.Invoke(name);
        }
        return changes == before;
    }

    void Begin(RigAnimation animation, bool loop)
    {
        // An animation replaced before it has shown much leaves the older pose as the one to fade from.
        if (Blend > 0.5f)
            (Previous, PreviousTime) = (Current, Time);
        fadeLeft = Previous is null ? 0 : FadeSeconds;
        (Current, loops, Time, nextEvent) = (animation, loop, 0, 0);
        changes++;
    }
}
