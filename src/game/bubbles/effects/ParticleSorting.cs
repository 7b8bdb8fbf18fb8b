namespace Brindlepop.Game.Bubbles;

/// <summary>Gives its object's particles their draw order.</summary>
public sealed class ParticleSorting : Component
{
    public int sortingOrder { get; init; } = 1;

    protected override void OnStart() => Node.DrawOrder = sortingOrder;
}
