namespace Brindlepop.Game.Duel;

/// <summary>Where things stand in a duel, in world units, and the names by which its objects know each other.</summary>
public static class DuelLayout
{
    public const string BubblePrefix = "ball", BubbleHolder = "-Ball", TopBorder = "TopBorder";

    /// <summary>The layer of the bottom trigger, which only placed bubbles touch.</summary>
    public const int TriggerLayer = 20;

    public const float RowHeight = 0.395f;

    /// <summary>World units per local unit of a board.</summary>
    public const float BoardScale = RowHeight / CreateMap.sizeY;

    /// <summary>The bottom trigger catches a bubble whose centre is below this.</summary>
    public const float LowestSafeY = -2.65f;

    /// <summary>The pointer aims inside these bounds; the opponent's miniature lies to the left of them.</summary>
    public const float AimLeft = -2, AimBottom = -2.8f, AimTop = 1.5f;

    public static readonly Vector2 Catapult = new(0, -3.9f);
}
