namespace Brindlepop.Game.Bubbles;

/// <summary>
/// A dot of an aiming line. It slides toward the next dot's place and starts again, so that the line flows.
/// </summary>
public class LinePoint(Picture face) : Component
{
    /// <summary>World units a second.</summary>
    const float speed = 2;

    public Vector2 startPoint { get; private set; }
    public Vector2 nextPoint { get; private set; }

    public bool IsShown => Node.Opacity > 0;

    public void Show(Vector2 start, Vector2 next, Color color)
    {
        (startPoint, nextPoint, face.Color, Node.Opacity) = (start, next, color, 1);
        Slide();
    }

    public void Hide() => Node.Opacity = 0;

    protected override void OnWake() => Hide();

    protected override void OnAnimate()
    {
        if (IsShown)
            Slide();
    }

    // All dots take their share of the way from the clock, so the flow goes on smoothly while the line is moved.
    void Slide() =>
        Node.Position =
            startPoint.MovedTowards(nextPoint, (float)(Time.Now * speed % Vector2.Distance(startPoint, nextPoint)));
}
