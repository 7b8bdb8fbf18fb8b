namespace Brindlepop.Game.Core;

/// <summary>The parts of a free item's gauge: its button, the ring that fills and the mark of a full one.</summary>
public sealed record Gauge(Node Button, Picture Fill, Node ReadyMark);
