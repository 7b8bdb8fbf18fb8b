namespace Brindlepop.Game.Meta;

/// <summary>Bulbs that blink in turn, chase each other during a spin and flash together for a prize.</summary>
public sealed class Marquee(IReadOnlyList<Node> lights) : Component
{
    const float FlashSeconds = 3.5f;

    static readonly Pattern Resting = new(0.8f, 1 / 2f), Chasing = new(3.5f, 1 / 4f), Flashing = new(2.5f, 0);

    Pattern pattern = Resting;
    float time;

    public void Chase() => (pattern, time) = (Chasing, 0);

    public void Flash() => (pattern, time) = (Flashing, 0);

    protected override void OnEnable() => pattern = Resting;

    protected override void OnFrame()
    {
        time += Time.Delta;
        if (pattern == Flashing && time > FlashSeconds)
            pattern = Resting;

        for (var index = 0; index < lights.Count; index++)
        {
            var wave = MathF.Cos(MathF.Tau * (time * pattern.BlinksPerSecond - index * pattern.Lag));
            lights[index].Opacity = Math.Clamp(0.5f + 1.5f * wave, 0, 1);
        }
    }

    /// <summary>How fast a bulb blinks, and by what share of a blink it follows its neighbour.</summary>
    readonly record struct Pattern(float BlinksPerSecond, float Lag);
}
