namespace Brindlepop.Game.Duel;

/// <summary>Marks the duel scene's server object. It has no behaviour.</summary>
public sealed class ServerInterface : Component;
