namespace Brindlepop.Game.Scenes;

/// <summary>The level's effects, by the numbers that kind rows and blasts know them by.</summary>
public enum EffectId
{
    Pop = 0,
    BandCell = 1,
    Fire = 2,
    Fall = 3,
    Ice = 4,
    Gift = 5,
    ShotSun = 6,
    ColumnRocket = 7,
    RowRocket = 8,
    Chain = 9,
    Lock = 10,
    Cloud = 11,
    Smoke = 12,
    Death = 13,

    /// <summary>The roar and the glow of the dragon's fire, on the canvas.</summary>
    DragonFire = 14,
    Rock = 15,
    Harmless = 16,
    Rainbow = 17,

    /// <summary>The dragon bubble's own burst, before the dragon comes.</summary>
    DragonFlash = 18,
    Plus = 19,
    Minus = 20,
    Drain = 21,
    BoardSun = 22,

    /// <summary>The death bubble's own pop, before the skull of <see cref="Death"/> rises.</summary>
    DeathPop = 23,

    /// <summary>The dragon itself: the one effect that stands in the world, not on the canvas.</summary>
    DragonFlight = 24,
    HoloBlue = 25,
    HoloGreen = 26,
    HoloRed = 27,
    HoloYellow = 28,
}
