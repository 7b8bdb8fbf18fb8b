namespace Brindlepop.Game.Scenes;

/// <summary>The light that a scenery is seen in.</summary>
/// <param name="Sky">The picture in art/scenery/skies, or null to keep the scenery's own.</param>
/// <param name="Shadow">What black becomes.</param>
/// <param name="Light">What white becomes.</param>
/// <param name="Coolness">The share of the way that hues turn towards violet.</param>
public sealed record TimeOfDay(string? Sky, Color Shadow, Color Light, float Coolness)
{
    const float VioletHue = 250;
    const float DegreesPerSextant = 60;

    public static readonly TimeOfDay Dawn = new("dawn", Color.Hex(0x1c0c40), Color.Hex(0xfff0f5), 0.08f);
    public static readonly TimeOfDay Morning = new("morning", Color.Hex(0x041418), Color.Hex(0xfffff2), 0);
    public static readonly TimeOfDay Day = new(null, Color.Black, Color.White, 0);
    public static readonly TimeOfDay Sunset = new("sunset", Color.Hex(0x340630), Color.Hex(0xffe4d6), 0.06f);
    public static readonly TimeOfDay Dusk = new("dusk", Color.Hex(0x140648), Color.Hex(0xdcc8f5), 0.13f);
    public static readonly TimeOfDay Night = new("night", Color.Hex(0x04083c), Color.Hex(0x9cb2f5), 0.17f);

    /// <summary>How a daylight colour looks in this light.</summary>
    public Color Grade(Color color)
    {
        var (r, g, b) = Cooled(color.R, color.G, color.B);
        return new(Lit(Shadow.R, Light.R, r), Lit(Shadow.G, Light.G, g), Lit(Shadow.B, Light.B, b), color.A);

        static byte Lit(byte shadow, byte light, float value) => (byte)(float.Lerp(shadow, light, value / 255) + 0.5f);
    }

    // Dimming alone turns sand and grass to mud; turned first, they become mauve and teal.
    (float R, float G, float B) Cooled(float r, float g, float b)
    {
        var max = MathF.Max(r, MathF.Max(g, b));
        var chroma = max - MathF.Min(r, MathF.Min(g, b));
        if (chroma == 0)
            return (r, g, b);

        var sextant = max == r ? (g - b) / chroma : max == g ? (b - r) / chroma + 2 : (r - g) / chroma + 4;
        sextant += Geometry.TurnBetween(sextant * DegreesPerSextant, VioletHue) * Coolness / DegreesPerSextant;
        return (Channel(5), Channel(3), Channel(1));

        float Channel(int offset)
        {
            var k = (offset + sextant + 6) % 6;
            return max - chroma * Math.Clamp(MathF.Min(k, 4 - k), 0, 1);
        }
    }
}
