namespace Brindlepop.Game.Services;

/// <summary>Orbits its node about the vertical axis through a target while a touch pad's direction changes.</summary>
public sealed class AdCamera(SimpleTouchPad touchPad, Node target) : Component
{
    const float DegreesPerStep = 5;

    float currentTranslation;
    Vector2 point;

    /// <summary>From the target to the camera, seen from above: across the screen, and into it.</summary>
    Vector2 arm;

    public float speed { get; init; } = 10;

    protected override void OnStart()
    {
        point = target.Position;
        arm = new(Node.Position.X - point.X, 0);
        Node.WorldRotation = (point - Node.Position).Angle();
    }

    protected override void OnStep()
    {
        var vertical = touchPad.GetDirection().Y;
        if (vertical * speed == currentTranslation)
            return;

        currentTranslation = vertical * speed;
        arm = arm.Turned(vertical >= 0 ? DegreesPerStep : -DegreesPerStep);
        Node.Position = Node.Position with { X = point.X + arm.X };
    }
}
