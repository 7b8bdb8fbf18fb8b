namespace Brindlepop.Platform;

/// <summary>
/// A box, scaled with its node. It stays upright: on a turned node it is the box around the turned one.
/// </summary>
public sealed class BoxCollider(float width, float height) : Collider
{
    public Vector2 Size { get; set => Reshape(ref field, value); } = new(width, height);

    public override Rect Bounds => Rect.Around(Offset, Size).Transformed(Node.ToWorld);

    public override Vector2 NearestPoint(Vector2 point)
    {
        var bounds = Bounds;
        return Vector2.Clamp(point, bounds.Min, bounds.Max);
    }

    private protected override bool CastFromOutside(
        Vector2 from, Vector2 direction, out float distance, out Vector2 normal)
    {
        var (enter, leave, axis) = Span(Bounds, from, direction);
        distance = enter;
        normal = default;
        normal[axis] = -MathF.Sign(direction[axis]);
        return enter >= 0 && enter <= leave;
    }

    /// <summary>
    /// Between which multiples of its direction a line is inside a box, and across which axis it enters.
    /// </summary>
    internal static (float Enter, float Leave, int Axis) Span(Rect box, Vector2 from, Vector2 direction)
    {
        var span = (Enter: float.NegativeInfinity, Leave: float.PositiveInfinity, Axis: 0);
        for (var axis = 0; axis < 2; axis++)
        {
            if (direction[axis] == 0)
            {
                // A line that runs beside the box gets a span that ends before it begins.
                if (from[axis] < box.Min[axis] || from[axis] > box.Max[axis])
                    return (1, 0, axis);
                continue;
            }

            var toMin = (box.Min[axis] - from[axis]) / direction[axis];
            var toMax = (box.Max[axis] - from[axis]) / direction[axis];
            var (near, far) = (MathF.Min(toMin, toMax), MathF.Max(toMin, toMax));
            if (near > span.Enter)
                (span.Enter, span.Axis) = (near, axis);
            span.Leave = MathF.Min(span.Leave, far);
        }

        return span;
    }
}
