namespace Brindlepop.Game.Core;

/// <summary>Marks an object as a slot. It has no behaviour.</summary>
public sealed class Slot : Component
{
    public string id { get; set; } = "";
}

/// <summary>A marker without behaviour.</summary>
public sealed class HotPot : Component;

/// <summary>A marker without behaviour.</summary>
public sealed class SelectLevels : Component;
