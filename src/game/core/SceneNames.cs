/*
 * Holds scene names as compile-time constants.
 */
namespace Brindlepop.Game.Core;

/// <summary>The four scenes.</summary>
public static class SceneNames
{
    /// <summary>
    /// Duel's text, multi_game, differs from its constant's name.
    /// </summary>
    public const string Menu = "menu", Map = "map", Game = "game", Duel = "multi_game";
}
