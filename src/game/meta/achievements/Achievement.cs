namespace Brindlepop.Game.Meta;

/// <summary>What the five achievements count. Their stored keys hold these numbers.</summary>
public enum Achievement
{
    FreeItems = 1,

    /// <summary>The balls that the finished levels began with.</summary>
    Balls = 2,
    Babies = 3,
    Stars = 4,
    Days = 5,
}
