namespace Brindlepop.Platform;

/// <summary>
/// Moves a child, the content, behind its node's rectangle by drag, inertia and mouse wheel. The content's own
/// rectangle sets how far. While nobody scrolls, the content stays wherever it is put.
/// </summary>
public sealed class ScrollView(Node content, bool horizontal = false) : Control
{
    const float WheelStep = 220;

    /// <summary>How quickly a fling dies away, per second.</summary>
    const float Friction = 4;

    /// <summary>How quickly, per second, content past its end springs back, and how quickly it stops there.</summary>
    const float SpringRate = 14, OverscrollFriction = SpringRate * 3;

    /// <summary>The share of a drag that content past its end follows.</summary>
    const float OverscrollResistance = 0.35f;

    /// <summary>The weight of a drag's latest frame in the speed of its fling.</summary>
    const float FlingResponse = 0.4f;

    const float RestingSpeed = 8, RestingOverscroll = 0.5f;

    readonly int axis = horizontal ? 0 : 1;
    float velocity;
    bool dragging, settling;

    public Node Content => content;

    /// <summary>The content can be pulled past its ends, and springs back. Off where nothing lies behind it.</summary>
    public bool Overscrolls { get; init; } = true;

    /// <summary>From 0, with the content's left or bottom end in view, to 1, with its right or top end.</summary>
    public float NormalizedPosition
    {
        get => Limits is var (min, max) && max > min ? (max - Offset) / (max - min) : 0;
        set
        {
            StopMoving();
            Offset = float.Lerp(Limits.Max, Limits.Min, Math.Clamp(value, 0, 1));
        }
    }

    protected internal override bool TakesDrags => true;

    float Offset
    {
        get => content.LocalPosition[axis];
        set => content.LocalPosition = horizontal
            ? content.LocalPosition with { X = value }
            : content.LocalPosition with { Y = value };
    }

    /// <summary>
    /// The offsets between which the content covers the view. Content that is too short rests left or at the top.
    /// </summary>
    (float Min, float Max) Limits
    {
        get
        {
            var anchor = content.Anchor is { } point ? Node.Rect.At(point)[axis] : 0;
            var min = Node.Rect.Max[axis] - content.Rect.Max[axis] * content.Scale[axis] - anchor;
            var max = Node.Rect.Min[axis] - content.Rect.Min[axis] * content.Scale[axis] - anchor;
            var rest = horizontal ? max : min;
            return min <= max ? (min, max) : (rest, rest);
        }
    }

    float Overscroll => Offset - Math.Clamp(Offset, Limits.Min, Limits.Max);

    public void StopMoving() => (velocity, settling) = (0, false);

    protected internal override void OnPointerDown(Vector2 point) => velocity = 0;

    protected internal override void OnDrag(Vector2 point, Vector2 movement)
    {
        var distance = (Node.ToLocal(point) - Node.ToLocal(point - movement))[axis];
        dragging = true;
        Move(Overscroll * distance > 0 ? distance * OverscrollResistance : distance);
        velocity = float.Lerp(velocity, distance / Time.RealDelta, FlingResponse);
    }

    protected internal override void OnDragEnd() => (dragging, settling) = (false, true);

    protected internal override void OnWheel(float notches)
    {
        velocity += (horizontal ? notches : -notches) * WheelStep * Friction;
        settling = true;
    }

    protected override void OnDisable() => (dragging, velocity) = (false, 0);

    protected override void OnFrame()
    {
        if (dragging || !settling)
            return;

        Move(velocity * Time.RealDelta);
        var overscroll = Overscroll;
        velocity *= MathF.Exp(-(overscroll == 0 ? Friction : OverscrollFriction) * Time.RealDelta);
        Offset -= overscroll * (1 - MathF.Exp(-SpringRate * Time.RealDelta));
        if (MathF.Abs(velocity) > RestingSpeed || MathF.Abs(overscroll) > RestingOverscroll)
            return;

        Offset -= Overscroll;
        StopMoving();
    }

    void Move(float distance)
    {
        Offset += distance;
        if (!Overscrolls)
            Offset -= Overscroll;
    }
}
