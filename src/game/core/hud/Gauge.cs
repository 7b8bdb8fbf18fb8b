namespace Brindlepop.Game.Core;

/// <summary>
/// The parts of a free item's gauge: its button, the ring that fills, the mark of a full one, and the item that flies.
/// </summary>
public sealed record Gauge(Node Button, Picture Fill, Node ReadyMark, Node Flyer);
