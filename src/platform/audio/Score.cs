namespace Brindlepop.Platform;

/// <summary>A piece of music or an effect, as a list of timed notes.</summary>
/// <param name="LoopSeconds">The length of a track; null for an effect, which lasts until it has died away.</param>
/// <param name="Loudness">The level, in decibels, of a whole track or of the loudest moment of an effect.</param>
/// <param name="Reverb">How much of the room is heard, from 0 to 1.</param>
public sealed record Score(IReadOnlyList<Note> Notes, double? LoopSeconds, float Loudness, float Reverb);

/// <summary>One sounding of a tone: when (in seconds), how loud, and where from -1 (left) to 1 (right).</summary>
public readonly record struct Note(Tone Tone, double Start, float Volume, float Pan);

/// <summary>A pitch held on an instrument for some seconds. Equal tones are synthesised only once.</summary>
public readonly record struct Tone(Instrument Instrument, Glide Pitch, float Length);

/// <summary>A value that slides evenly through a middle point over the length of a tone.</summary>
public readonly record struct Glide(float From, float Through, float To)
{
    public static Glide Steady(float value) => new(value, value, value);

    public float At(float progress) => progress < 0.5f
        ? float.Lerp(From, Through, progress * 2)
        : float.Lerp(Through, To, MathF.Min(1, progress * 2 - 1));
}
