namespace Brindlepop.Game.Core;

/// <summary>Commands for developers; the game calls none.</summary>
public static class MenuItems
{
    /// <summary>Deletes all progress and settings.</summary>
    public static void NewMenuOption() => Prefs.DeleteAll();
}
