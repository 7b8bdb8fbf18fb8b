namespace Brindlepop.Platform;

/// <summary>The size that the game opened at. A resized window keeps this shape between bars.</summary>
public static class Screen
{
    public static int Width { get; internal set; } = 1080;
    public static int Height { get; internal set; } = 1920;

    /// <summary>The share of the height that a banner takes at the bottom. The view shrinks to fit above it.</summary>
    internal static float ReservedShare { get; set; }

    /// <summary>Width over height.</summary>
    public static float Aspect => (float)Width / Height;

    /// <summary>Height over width: about 1.78 at 9:16, and 2 or more on a tall screen.</summary>
    public static float Tallness => (float)Height / Width;
}
