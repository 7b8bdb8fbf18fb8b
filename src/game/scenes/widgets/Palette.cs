namespace Brindlepop.Game.Scenes;

/// <summary>The colours that buttons come in.</summary>
public enum Tint
{
    Green,
    Pink,
    Blue,
    Gold,
    Plum,
    Grey,
}

/// <summary>The interface's colours, as the art uses them.</summary>
public static class Palette
{
    public static readonly Color Plum = Color.Hex(0x4a2457);
    public static readonly Color Violet = Color.Hex(0x7b46a8);
    public static readonly Color Lilac = Color.Hex(0xe9d4ff);
    public static readonly Color Cocoa = Color.Hex(0x84431f);
    public static readonly Color Lemon = Color.Hex(0xfff6a8);
    public static readonly Color Gold = Color.Hex(0xffc21f);
    public static readonly Color Dimmer = Color.Hex(0x241038).Faded(0.72f);

    /// <summary>Behind a page that has no box of its own.</summary>
    public static readonly Color DeepDimmer = Color.Hex(0x2c1448).Faded(0.93f);

    /// <summary>The dark shade that outlines the lettering on a control of that tint.</summary>
    public static Color OutlineOn(Tint tint) => Color.Hex(tint switch
    {
        Tint.Green => 0x1c5f22,
        Tint.Pink => 0x86174f,
        Tint.Blue => 0x123f8c,
        Tint.Gold => 0x8f4a00,
        Tint.Plum => 0x3d1c5c,
        _ => 0x5d5670,
    });
}
