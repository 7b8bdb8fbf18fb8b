namespace Brindlepop.Game.Core;

/// <summary>The physics layers of a level.</summary>
public static class PhysicsLayers
{
    public const int Popped = 0;

    /// <summary>The bubbles that sit on the board.</summary>
    public const int Ball = 9;

    public const int Cell = 10;

    /// <summary>The walls, the top and the bottom.</summary>
    public const int Border = 11;

    public const int Falling = 13;

    /// <summary>The bubbles in the launcher and in flight.</summary>
    public const int Launcher = 17;

    /// <summary>What flies over the board for show, which only a shot in flight touches.</summary>
    public const int Critter = 18;
}
