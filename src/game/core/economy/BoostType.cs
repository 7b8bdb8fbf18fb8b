namespace Brindlepop.Game.Core;

/// <summary>The kinds of boost. The first four are the free items; each name is also the key of its stock.</summary>
public enum BoostType
{
    BlueBallBoost = 0,
    GreenBallBoost = 1,
    RedBallBoost = 2,
    YellowBallBoost = 3,
    TenBallsBoost = 4,

    /// <summary>The super swap: uncovers the third waiting bubble.</summary>
    ThreeBallShow = 5,

    /// <summary>The longer aiming line.</summary>
    ShowMoreWay = 6,

    /// <summary>Makes the minus bubbles harmless.</summary>
    LockDevil = 7,

    /// <summary>Makes the death bubbles harmless.</summary>
    LockDead = 8,
    RainBow = 9,
    Dragon = 10,

    /// <summary>Makes the drain bubbles harmless.</summary>
    LocksubHolo = 11,
}
