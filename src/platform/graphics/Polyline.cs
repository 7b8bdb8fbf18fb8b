namespace Brindlepop.Platform;

/// <summary>A line through a short list of world points.</summary>
public sealed class Polyline : Graphic
{
    public List<Vector2> Points { get; } = [];

    /// <summary>In the units of the node.</summary>
    public float Width { get; set; } = 0.05f;

    protected override void Draw(DrawList list)
    {
        for (var i = 1; i < Points.Count; i++)
        {
            var (from, to) = (Node.ToLocal(Points[i - 1]), Node.ToLocal(Points[i]));
            var side = (to - from).Direction().Turned(90) * Width / 2;
            list.Add(Sprite.White, Corner(from + side), Corner(to + side), Corner(to - side), Corner(from - side), 1);
        }
    }

    Vertex Corner(Vector2 position) => new(position, Anchors.Center, Color);
}
