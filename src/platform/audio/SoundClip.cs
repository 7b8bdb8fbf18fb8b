namespace Brindlepop.Platform;

/// <summary>A rendered score: interleaved 16-bit stereo at the mixer's rate. A track's end joins its start.</summary>
public sealed record SoundClip(short[] Samples, bool IsTrack)
{
    public static readonly SoundClip Silence = new([], IsTrack: false);

    public int Frames => Samples.Length / 2;
}
