/*
 * Maps the instrument names used in scores to the recipes from which tones are synthesised. The
 * table is built once, when the class is first used, partly through Harmonics, Wind and Voice,
 * which fill in what a family of instruments has in common. The score parser calls Named for each
 * part line, and the instrument it gets travels inside every Tone of that part. Instrument is a
 * class without an equality of its own, so two tones can be equal only if they hold the same
 * instance; handing out shared instances is what lets equal tones be recognised.
 */
namespace Brindlepop.Platform;

/// <summary>Every instrument that a score can name.</summary>
static class Instruments
{
    /// <summary>
    /// Properties left out keep the defaults of Instrument: no Sustain, for instance, so a struck
    /// tone dies away however long it is held. The third number of an Overtone is its damping, but
    /// that of a NoiseBand is its focus, with the damping fourth. The marimba's second overtone
    /// sounds at 4 times the pitch and level 0.3, and with damping 4 it falls in 0.24 / 4 = 0.06
    /// seconds. A name entered twice would raise no error: the later recipe would replace the
    /// earlier.
    /// </summary>
    static readonly Dictionary<string, Instrument> All = new()
    {
        // Struck and plucked.
        ["marimba"] = new()
        {
            Overtones = [new(1, 1), new(4, 0.3f, 4), new(9.9f, 0.06f, 10)],
            Noise = new(2, 0.12f, 1, 30),
            Decay = 0.24f,
            Release = 0.6f,
        },
        ["kalimba"] = new()
        {
            Overtones = [new(1, 1), new(2, 0.14f, 2), new(3, 0.05f, 3), new(5.9f, 0.16f, 9)],
            Decay = 0.36f,
            Release = 0.7f,
        },
        ["musicbox"] = new()
        {
            Overtones = [new(1, 0.85f), new(2, 0.25f, 1.6f), new(4, 0.12f, 3), new(6.27f, 0.06f, 8)],
            Attack = 0.002f,
            Decay = 0.5f,
            Release = 1.1f,
        },
        ["bell"] = new()
        {
            Overtones = [new(1, 0.7f), new(1.003f, 0.2f), new(2, 0.3f, 1.5f), new(3, 0.14f, 2), new(4.2f, 0.1f, 4)],
            Decay = 0.55f,
            Release = 1.3f,
        },
        ["vibes"] = new()
        {
            Overtones = [new(1, 0.95f), new(4, 0.2f, 4), new(10, 0.025f, 12)],
            Decay = 0.8f,
            Release = 0.5f,
            Tremolo = (0.3f, 5),
        },
        ["steelpan"] = new()
        {
            Overtones = [new(1, 0.85f), new(2.004f, 0.55f, 1.2f), new(3, 0.22f, 2), new(4.02f, 0.1f, 3)],
            Attack = 0.005f,
            Bloom = 2,
            Decay = 0.3f,
            Release = 0.5f,
        },
        ["pluck"] = new() { Overtones = Harmonics(9, 1.3f, 0.7f), Decay = 0.5f, Release = 0.25f },
        ["harp"] = new() { Overtones = Harmonics(5, 1.9f, 0.8f), Decay = 0.5f, Release = 0.8f },
        ["pizzicato"] = new() { Overtones = Harmonics(7, 1.2f, 0.5f), Attack = 0.006f, Decay = 0.13f, Release = 0.3f },
        ["bass"] = new()
        {
            Overtones = [new(1, 0.85f), new(2, 0.5f, 1.4f), new(3, 0.22f, 2.2f), new(4, 0.1f, 3.5f)],
            Attack = 0.008f,
            Decay = 0.55f,
        },

        // Blown and held.
        ["ocarina"] = Wind([new(1, 0.8f), new(2, 0.07f), new(3, 0.06f)], breath: 0.02f),
        ["flute"] = Wind([new(1, 0.74f), new(2, 0.28f), new(3, 0.1f), new(4, 0.035f)], breath: 0.035f),
        ["clarinet"] = Wind([new(1, 0.72f), new(2, 0.04f), new(3, 0.32f), new(5, 0.12f), new(7, 0.04f)], breath: 0.01f),
        ["brass"] = new()
        {
            Overtones = Harmonics(9, 1.15f, 0.1f),
            Attack = 0.016f,
            Bloom = 0.45f,
            Sustain = 0.6f,
            Release = 0.14f,
            Bend = (-0.6f, 0.025f),
            Vibrato = (0.1f, 5.6f),
        },
        ["pad"] = new()
        {
            Overtones = [new(0.998f, 0.3f), new(1.001f, 0.6f), new(1.996f, 0.2f), new(2.004f, 0.14f), new(3, 0.09f)],
            Attack = 0.25f,
            Sustain = 1,
            Release = 0.6f,
        },

        // Percussion; the note tunes the drum.
        ["kick"] = new() { Overtones = [new(1, 1), new(2, 0.2f, 2)], Decay = 0.075f, Bend = (17, 0.02f) },
        ["bongo"] = new()
        {
            Overtones = [new(1, 1), new(1.6f, 0.25f, 2), new(2.3f, 0.12f, 3)],
            Noise = new(5, 0.15f, 1, 6),
            Decay = 0.06f,
            Bend = (4, 0.015f),
        },
        ["woodblock"] = new()
        {
            Overtones = [new(1, 1), new(2.57f, 0.3f, 2)],
            Noise = new(2, 0.2f, 1.5f, 4),
            Attack = 0.0015f,
            Decay = 0.022f,
        },
        ["shaker"] = new() { Noise = new(1, 0.6f, 1.4f), Attack = 0.012f, Decay = 0.028f },
        ["brush"] = new() { Noise = new(1, 0.6f, 0.5f), Attack = 0.005f, Decay = 0.06f },
        ["metal"] = new()
        {
            Overtones = [new(1, 0.7f), new(1.51f, 0.4f, 1.3f), new(2.76f, 0.35f, 1.8f), new(4.1f, 0.15f, 3)],
            Attack = 0.0015f,
            Decay = 0.09f,
            Release = 0.4f,
        },

        // Noises, most of them made for sliding.
        ["bubble"] = new() { Overtones = [new(1, 1), new(2, 0.1f, 2)], Decay = 0.045f, Release = 0.04f },
        ["blip"] = new()
        {
            Overtones = [new(1, 0.9f), new(2, 0.12f), new(3, 0.1f)],
            Attack = 0.006f,
            Sustain = 0.4f,
            Release = 0.05f,
        },
        ["boing"] = new() { Overtones = Harmonics(4, 1.6f, 0.4f), Decay = 0.16f, Vibrato = (3, 19) },
        ["snap"] = new() { Noise = new(1, 0.45f, 1.4f), Attack = 0.002f, Decay = 0.011f },
        ["puff"] = new() { Noise = new(1, 0.6f, 0.9f), Attack = 0.015f, Decay = 0.1f, Release = 0.2f },
        ["whoosh"] = new() { Noise = new(1, 0.5f, 2), Attack = 0.12f, Sustain = 0.8f, Release = 0.25f },
        ["boom"] = new()
        {
            Overtones = [new(1, 0.8f, 1.3f), new(2, 0.25f, 2)],
            Noise = new(3.5f, 0.5f, 0.5f),
            Attack = 0.005f,
            Decay = 0.22f,
            Release = 0.5f,
            Bend = (14, 0.04f),
        },

        // Cartoon voices.
        ["squeak"] = Voice(4, mouth: new(2200, 3200, 2600), vibrato: (0.5f, 13)),
        ["meow"] = Voice(9, mouth: new(2300, 1500, 750), vibrato: (0.25f, 7)),
        ["woof"] = Voice(12, mouth: new(450, 1100, 500), vibrato: (0, 0)),
        ["growl"] = new()
        {
            Overtones = Harmonics(18, 0.8f, 0),
            Noise = new(6, 0.22f, 0.8f),
            Attack = 0.06f,
            Sustain = 0.8f,
            Release = 0.3f,
            Tremolo = (0.7f, 29),
            Mouth = new(400, 950, 450),
        },
    };

    /// <summary>
    /// The name must match in case too, as the dictionary compares strings exactly. An unknown name
    /// ends in a FormatException, the same kind that Notation and the parser throw for a word they
    /// cannot read.
    /// </summary>
    public static Instrument Named(string name) =>
        All.GetValueOrDefault(name) ?? throw new FormatException($"there is no instrument '{name}'");

    /// <summary>A harmonic series in which each overtone is weaker, and dies sooner, than the one below.</summary>
    static Overtone[] Harmonics(int count, float rollOff, float damping) =>
    [
        .. Enumerable.Range(1, count)
            .Select(n => new Overtone(n, 0.75f / MathF.Pow(n, rollOff), 1 + damping * (n - 1))),
    ];

    /// <summary>
    /// Ocarina, flute and clarinet differ only in their overtones and in breath, the level of a
    /// noise band around twice the pitch, so a change here is heard in all three. Each tone starts
    /// 0.3 semitones flat and holds at 0.72 until its length is over. Decay stays at the default of
    /// 0.3 seconds.
    /// </summary>
    static Instrument Wind(Overtone[] overtones, float breath) => new()
    {
        Overtones = overtones,
        Noise = new(2, breath, 2),
        Attack = 0.028f,
        Sustain = 0.72f,
        Release = 0.12f,
        Bend = (-0.3f, 0.03f),
        Vibrato = (0.14f, 5.3f),
    };

    /// <summary>
    /// Damping 0 gives each harmonic a damping of 1 + 0 * (n - 1) = 1, so the high ones last as
    /// long as the lowest and leave the mouth something to stress throughout. The mouth's three
    /// values are its start, middle and end: the meow goes from 2300 through 1500 to 750, and is at
    /// 1900 after a quarter of the tone. A vibrato of (0, 0), as for the woof, leaves the pitch
    /// steady.
    /// </summary>
    static Instrument Voice(int harmonics, Glide mouth, (float, float) vibrato) => new()
    {
        Overtones = Harmonics(harmonics, 1.1f, 0),
        Attack = 0.018f,
        Sustain = 0.7f,
        Release = 0.08f,
        Vibrato = vibrato,
        Mouth = mouth,
    };
}
