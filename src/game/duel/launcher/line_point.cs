namespace Brindlepop.Game.Duel;

/// <summary>A dot of the duel's aiming line, which marches like a level's.</summary>
public sealed class line_point(Picture face) : LinePoint(face);
