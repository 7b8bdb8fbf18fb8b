/*
 * Answers the collider queries for a circle in world space, from the node's transform at each
 * call.
 */
namespace Brindlepop.Platform;

/// <summary>A circle, scaled with its node.</summary>
public sealed class CircleCollider(float radius) : Collider
{
    public float Radius { get; set => Reshape(ref field, value); } = radius;

    public float WorldRadius => Radius * Node.ToWorld.Stretch();

    public override Rect Bounds => Rect.Around(Center, new Vector2(WorldRadius * 2));

    public override Vector2 NearestPoint(Vector2 point) => Center.MovedTowards(point, WorldRadius);

    private protected override bool CastFromOutside(
        Vector2 from, Vector2 direction, out float distance, out Vector2 normal)
    {
        var (toCenter, worldRadius) = (Center - from, WorldRadius);
        var along = Vector2.Dot(toCenter, direction);
        // Needs a unit direction. Radius 1 and a line passing 0.6 from the centre give 0.64, so a
        // centre 5 along is met at 5 - 0.8 = 4.2.
        var halfChordSquared = worldRadius * worldRadius - (toCenter - direction * along).LengthSquared();
        // A miss has a negative square, clamped here to avoid NaN and rejected by the return.
        distance = MathF.Max(0, along - MathF.Sqrt(MathF.Max(0, halfChordSquared)));
        normal = (direction * distance - toCenter).Direction();
        return along > 0 && halfChordSquared >= 0;
    }
}
