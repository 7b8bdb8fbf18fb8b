namespace Brindlepop.Platform;

/// <summary>Some of the 32 physics layers. A single layer converts to the set of itself.</summary>
public readonly record struct LayerSet(uint Bits)
{
    public const int Capacity = 32;

    public static readonly LayerSet All = new(uint.MaxValue);

    public static implicit operator LayerSet(int layer) => new(1u << layer);

    public static LayerSet Of(params ReadOnlySpan<int> layers)
    {
        var bits = 0u;
        foreach (var layer in layers)
            bits |= 1u << layer;
        return new(bits);
    }

    public bool Contains(int layer) => (Bits & (1u << layer)) != 0;
}
