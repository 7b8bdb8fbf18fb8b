namespace Brindlepop.Platform;

/// <summary>Lets its node fall, and bounce off the solid colliders that the node's circle touches.</summary>
public sealed class Body : Component
{
    /// <summary>The share of the speed into a surface that comes back out of it.</summary>
    const float Bounciness = 0.6f;

    /// <summary>World units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Degrees a second.</summary>
    public float Spin { get; set; }

    public float GravityScale { get; set; } = 1;

    internal Vector2 LocalVelocity =>
        Node.Parent is { } parent ? parent.ToLocal(Velocity) - parent.ToLocal(default) : Velocity;

    protected override void OnWake()
    {
        Physics.Add(this);
        foreach (var component in Node.ComponentSpan)
        {
            if (component is Collider collider)
                Physics.Watch(collider);
        }
    }

    protected override void OnRemove() => Node.DrawnOffset = default;

    internal void Advance()
    {
        Velocity += Physics.Gravity * GravityScale * Time.Step;
        Node.Position += Velocity * Time.Step;
        Node.Rotation += Spin * Time.Step;
    }

    internal void BounceOff(Collider own, Collider obstacle)
    {
        if (own is not CircleCollider circle)
            return;

        var away = circle.Center - obstacle.NearestPoint(circle.Center);
        var normal = away.Direction();
        Node.Position += normal * MathF.Max(0, circle.WorldRadius - away.Length());
        Velocity -= normal * MathF.Min(0, Vector2.Dot(Velocity, normal)) * (1 + Bounciness);
    }
}
