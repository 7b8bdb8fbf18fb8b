namespace Brindlepop.Platform;

/// <summary>The size that the game opened at. A resized window keeps this shape between bars.</summary>
public static class Screen
{
    public static int Width { get; internal set; } = 1080;
    public static int Height { get; internal set; } = 1920;

    /// <summary>Width over height.</summary>
    public static float Aspect => (float)Width / Height;
}
