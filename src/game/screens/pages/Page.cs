namespace Brindlepop.Game.Screens;

/// <summary>A page and its panels. An entry "?name" leaves that panel as it is; all others are hidden.</summary>
public sealed record Page(string name, params string[] panels)
{
    /// <summary>The entry that leaves a panel as it is.</summary>
    public static string Untouched(string panel) => "?" + panel;
}
