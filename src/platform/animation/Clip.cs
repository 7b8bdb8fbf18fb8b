namespace Brindlepop.Platform;

/// <summary>
/// A value at a moment of a clip, and the ease that leads to it. Written as (time, value) or (time, value, ease).
/// </summary>
public readonly record struct Keyframe(float Time, float Value, Ease Ease = Ease.InOutSine)
{
    public static implicit operator Keyframe((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator Keyframe((float Time, float Value, Ease Ease) key) =>
        new(key.Time, key.Value, key.Ease);
}

/// <summary>Keyframed motion of some nodes, with events. It lasts until its last key or event.</summary>
public sealed class Clip(string name = "")
{
    readonly List<(Action<float> Apply, Keyframe[] Keys)> tracks = [];
    readonly List<(float Time, Action Fire)> events = [];

    public string Name => name;
    public bool Loops { get; init; }
    public float Length { get; private set; }

    public Clip X(Node node, params Keyframe[] keys) =>
        Track(x => node.LocalPosition = node.LocalPosition with { X = x }, keys);

    public Clip Y(Node node, params Keyframe[] keys) =>
        Track(y => node.LocalPosition = node.LocalPosition with { Y = y }, keys);

    public Clip Scale(Node node, params Keyframe[] keys) => Track(scale => node.Scale = new(scale), keys);

    public Clip ScaleX(Node node, params Keyframe[] keys) => Track(x => node.Scale = node.Scale with { X = x }, keys);

    public Clip Rotation(Node node, params Keyframe[] keys) => Track(degrees => node.Rotation = degrees, keys);

    public Clip Opacity(Node node, params Keyframe[] keys) => Track(opacity => node.Opacity = opacity, keys);

    /// <summary>Drives any number. The keys come in the order of their times.</summary>
    public Clip Track(Action<float> apply, params Keyframe[] keys)
    {
        tracks.Add((apply, keys));
        Length = MathF.Max(Length, keys[^1].Time);
        return this;
    }

    public Clip Event(float time, Action fire)
    {
        events.Add((time, fire));
        Length = MathF.Max(Length, time);
        return this;
    }

    /// <summary>Poses the nodes as they are at that time, without firing events.</summary>
    public void Sample(float time)
    {
        foreach (var (apply, keys) in tracks)
            apply(ValueAt(keys, time));
    }

    /// <summary>
    /// Fires the events later than <paramref name="after"/> and no later than <paramref name="until"/>.
    /// </summary>
    internal void FireEvents(float after, float until)
    {
        foreach (var (time, fire) in events)
        {
            if (time > after && time <= until)
                Log.Guard(fire);
        }
    }

    static float ValueAt(Keyframe[] keys, float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time)
                return float.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
        }

        return keys[^1].Value;
    }
}
