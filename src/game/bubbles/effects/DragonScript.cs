namespace Brindlepop.Game.Bubbles;

/// <summary>Keeps a dragon's effect at hand. It has no behaviour.</summary>
public sealed class DragonScript : Component
{
    public Node? effect { get; init; }
}
