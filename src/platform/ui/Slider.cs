namespace Brindlepop.Platform;

/// <summary>Shows a value between 0 and <see cref="Maximum"/> as the filled share of a picture.</summary>
public sealed class Slider(Picture fill) : Component
{
    public float Maximum { get; set; } = 1;

    public float Value
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, Maximum);
            fill.FillAmount = Maximum > 0 ? field / Maximum : 0;
        }
    }
}
