namespace Brindlepop.Levels;

/// <summary>The special bubbles that a level can be built around. Each value is the level that introduces it.</summary>
public enum Feature
{
    Metal = 11,
    Ice = 21,
    Spike = 31,
    Bumper = 41,
    Morph = 51,
    Chain = 61,
    Minus = 71,
    Plus = 81,
    Death = 91,
    Cloud = 121,
    Holo = 141,
    Drain = 161,
    Gift = 231,
    Smoke = 261,
    Ghost = 361,
    SwitchingSpike = 421,
    Mask = 461,
    Rock = 561,
}
