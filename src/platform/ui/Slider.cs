namespace Brindlepop.Platform;

/// <summary>Shows a value between 0 and 1 as the filled share of a picture.</summary>
public sealed class Slider(Picture fill) : Component
{
    public float Value
    {
        get => fill.FillAmount;
        set => fill.FillAmount = value;
    }
}
