namespace Brindlepop.Platform;

/// <summary>Vector helpers. Angles are degrees, counter-clockwise; y points up.</summary>
public static class Geometry
{
    /// <summary>Two points closer than this are the same point.</summary>
    public const float Tolerance = 0.00001f;

    /// <summary>
    /// The unit vector along <paramref name="vector"/>, or zero for a vector too short to have a direction.
    /// </summary>
    public static Vector2 Direction(this Vector2 vector) =>
        vector.Length() is var length && length > Tolerance ? vector / length : Vector2.Zero;

    public static Vector2 Turned(this Vector2 vector, float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new(vector.X * cos - vector.Y * sin, vector.X * sin + vector.Y * cos);
    }

    /// <summary>The angle from the positive x axis, between -180 and 180.</summary>
    public static float Angle(this Vector2 vector) => float.RadiansToDegrees(MathF.Atan2(vector.Y, vector.X));

    /// <summary>The shortest turn from one angle to another, between -180 and 180.</summary>
    public static float TurnBetween(float from, float to) => (float)Math.IEEERemainder(to - from, 360);

    public static bool Coincides(this Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < Tolerance * Tolerance;

    public static Vector2 MovedTowards(this Vector2 from, Vector2 to, float distance) =>
        Vector2.Distance(from, to) <= distance ? to : from + (to - from).Direction() * distance;

    /// <summary>The larger of the factors by which a matrix stretches the two axes.</summary>
    public static float Stretch(this in Matrix3x2 matrix) => MathF.Sqrt(MathF.Max(
        matrix.M11 * matrix.M11 + matrix.M12 * matrix.M12,
        matrix.M21 * matrix.M21 + matrix.M22 * matrix.M22));
}
