namespace Brindlepop.Game.Meta;

/// <summary>What a mission counts. The mission table holds these numbers.</summary>
public enum MissionType
{
    Spins = 0,
    WinStreak = 1,
    Boosts = 2,
    Shares = 3,

    // The four free items.
    RedItems = 4,
    GreenItems = 5,
    BlueItems = 6,
    YellowItems = 7,

    Wins = 8,
    Minutes = 9,
    Babies = 10,

    /// <summary>The balls that the finished levels began with.</summary>
    Balls = 11,
}
