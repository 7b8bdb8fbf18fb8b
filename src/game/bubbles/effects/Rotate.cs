namespace Brindlepop.Game.Bubbles;

/// <summary>Spins its object about the upright axis, which on a flat screen narrows and mirrors it by turns.</summary>
public sealed class Rotate : Component
{
    const float DegreesPerSecond = 100;

    float angle, width;

    protected override void OnStart() => width = Node.Scale.X;

    protected override void OnFrame()
    {
        angle += DegreesPerSecond * Time.Delta;
        Node.Scale = Node.Scale with { X = width * MathF.Cos(float.DegreesToRadians(angle)) };
    }
}
