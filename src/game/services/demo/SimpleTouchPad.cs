namespace Brindlepop.Game.Services;

/// <summary>An area that turns a drag into a smoothed direction. Like every control it follows one pointer.</summary>
/// <param name="smoothing">The most that the smoothed direction changes per query.</param>
public sealed class SimpleTouchPad(float smoothing) : Control
{
    Vector2 origin, direction, smoothDirection;

    protected override bool TakesDrags => true;

    public Vector2 GetDirection() => smoothDirection = smoothDirection.MovedTowards(direction, smoothing);

    protected override void OnPointerDown(Vector2 point) => origin = point;

    protected override void OnDrag(Vector2 point, Vector2 movement)
    {
        direction = (point - origin).Direction();
        if (movement != default)
            Log.Info($"{direction}");
    }

    protected override void OnPointerUp() => direction = default;
}
