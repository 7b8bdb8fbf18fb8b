namespace Brindlepop.Game.Core;

/// <summary>The attributes of a tile map's header.</summary>
public sealed record map(
    string version, string orientation, string width, string height, string tilewidth, string tileheight);

/// <summary>A titled list of buttons, as a JSON document would describe it.</summary>
public sealed record parseJSON(string title, string id, List<string> but_title, List<string> but_image);
