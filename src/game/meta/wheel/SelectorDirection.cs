namespace Brindlepop.Game.Meta;

/// <summary>Where a wheel's pointer sits, in quarter turns clockwise.</summary>
public enum SelectorDirection
{
    top,
    right,
    bottom,
    left,
}
