namespace Brindlepop.Platform;

/// <summary>A position, a clockwise turn in degrees and a scale, in the axes of the art (y down).</summary>
public readonly record struct RigPlacement(Vector2 Position, float Rotation, Vector2 Scale)
{
    public static RigPlacement Identity { get; } = new(Vector2.Zero, 0, Vector2.One);

    public Matrix3x2 Matrix
    {
        get
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Rotation));
            return new(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, Position.X, Position.Y);
        }
    }

    /// <summary>Blends two placements, turning the short way round.</summary>
    public static RigPlacement Lerp(RigPlacement from, RigPlacement to, float amount) => new(
        Vector2.Lerp(from.Position, to.Position, amount),
        from.Rotation + MathF.IEEERemainder(to.Rotation - from.Rotation, 360) * amount,
        Vector2.Lerp(from.Scale, to.Scale, amount));
}

/// <summary>A joint of a rig: the index of its parent (-1 for the root) and where it rests on it.</summary>
public sealed record RigBone(string Name, int Parent, RigPlacement Rest);

/// <summary>A place for one picture on the bone of the given index.</summary>
public sealed record RigSlot(string Name, int Bone, string? Art, RigPlacement Offset, Color Tint, float Opacity);

/// <summary>A named moment of an animation.</summary>
public readonly record struct RigEvent(float Time, string Name);
