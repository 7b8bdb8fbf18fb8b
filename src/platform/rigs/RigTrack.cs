namespace Brindlepop.Platform;

/// <summary>How a track's value travels into a key.</summary>
enum RigEase { Smooth, Linear, In, Out, Back, Step }

/// <summary>One key of a track: numbers in <c>Value</c>, or a picture in <c>Art</c>.</summary>
readonly record struct RigKey(float Time, Vector2 Value, RigEase Ease, string? Art = null);

/// <summary>The keys of one property of a bone or slot, repeating with a period unless that is 0.</summary>
sealed class RigTrack(RigKey[] keys, float period)
{
    /// <summary>The picture of an art key that stands for whatever the skin puts in the slot.</summary>
    public const string OwnArt = "*";

    public IEnumerable<string?> Art => keys.Select(key => key.Art).Where(art => art != OwnArt);

    public Vector2 ValueAt(float time)
    {
        var next = KeysPassed(ref time);
        if (next == 0)
            return keys[0].Value;
        if (next == keys.Length)
            return keys[^1].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        return Vector2.Lerp(from.Value, to.Value, Shape(to.Ease, (time - from.Time) / (to.Time - from.Time)));
    }

    public string? ArtAt(float time, string? own)
    {
        var next = KeysPassed(ref time);
        return next == 0 || keys[next - 1].Art == OwnArt ? own : keys[next - 1].Art;
    }

    int KeysPassed(ref float time)
    {
        if (period > 0)
            time %= period;
        var count = 0;
        while (count < keys.Length && keys[count].Time <= time)
            count++;
        return count;
    }

    static float Shape(RigEase ease, float t) => ease switch
    {
        RigEase.Linear => t,
        RigEase.In => t * t,
        RigEase.Out => t * (2 - t),
        RigEase.Back => 1 + (t - 1) * (t - 1) * (2.7f * (t - 1) + 1.7f),
        RigEase.Step => 0,
        _ => t * t * (3 - 2 * t),
    };
}
