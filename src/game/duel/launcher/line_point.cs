namespace Brindlepop.Game.Duel;

/// <summary>A dot of the duel's aiming line. It walks to the next dot's place and jumps back, over and over.</summary>
public sealed class line_point(Picture face) : Component
{
    /// <summary>World units a second.</summary>
    const float speed = 2;

    public Vector2 startPoint { get; private set; }
    public Vector2 nextPoint { get; set; }

    public bool IsShown => Node.Opacity > 0;

    public void Show(Vector2 place, Color color) =>
        (Node.Position, startPoint, nextPoint, face.Color, Node.Opacity) = (place, place, place, color, 1);

    public void Hide() => Node.Opacity = 0;

    protected override void OnStep()
    {
        if (startPoint.Coincides(nextPoint))
            Hide();
        if (!IsShown)
            return;

        var place = Node.Position.MovedTowards(nextPoint, speed * Time.Step);
        Node.Position = place.Coincides(nextPoint) ? startPoint : place;
    }
}
