namespace Brindlepop.Game.Bubbles;

/// <summary>
/// Functions for lines and planes. Placed in a scene, it shows the triangle of three nodes in blue and the projection
/// of <paramref name="B"/> onto the opposite side in red.
/// </summary>
public sealed class Math_Functions(Node A, Node B, Node C) : Component
{
    readonly Polyline triangle = new() { Color = Color.Hex(0x0000ff) };
    readonly Polyline projection = new() { Color = Color.Hex(0xff0000) };

    /// <param name="lineVec">The line's direction, of length 1.</param>
    public static Vector3 ProjectPointOnLine(Vector3 linePoint, Vector3 lineVec, Vector3 point) =>
        linePoint + lineVec * Vector3.Dot(point - linePoint, lineVec);

    public static Vector3 SetVectorLength(Vector3 vector, float size) =>
        vector == default ? default : Vector3.Normalize(vector) * size;

    public static float SignedDistancePlanePoint(Vector3 planeNormal, Vector3 planePoint, Vector3 point) =>
        Vector3.Dot(planeNormal, point - planePoint);

    public static Vector3 ProjectPointOnPlane(Vector3 planeNormal, Vector3 planePoint, Vector3 point) =>
        point + SetVectorLength(planeNormal, -SignedDistancePlanePoint(planeNormal, planePoint, point));

    public static Vector3 ProjectVectorOnPlane(Vector3 planeNormal, Vector3 vector) =>
        vector - planeNormal * Vector3.Dot(vector, planeNormal);

    protected override void OnWake() => Node.With(triangle, projection);

    protected override void OnFrame()
    {
        var (a, b, c) = (A.Position, B.Position, C.Position);
        var foot = ProjectPointOnLine(new(a, 0), new((c - a).Direction(), 0), new(b, 0));
        triangle.Points.Clear();
        triangle.Points.AddRange(a, b, c, a);
        projection.Points.Clear();
        projection.Points.AddRange(b, new Vector2(foot.X, foot.Y));
    }
}
