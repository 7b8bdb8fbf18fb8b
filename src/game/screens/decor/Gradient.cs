namespace Brindlepop.Game.Screens;

/// <summary>Shades the graphic of its object from one colour at its top to another at its bottom.</summary>
public sealed class Gradient : Component, IQuadEffect
{
    public Color topColor { get; set; } = Color.White;
    public Color bottomColor { get; set; } = Color.Black;

    /// <summary>A graphic without height takes the top colour.</summary>
    public void Apply(Span<Quad> quads)
    {
        // On screen, y grows downward.
        var (top, bottom) = (float.MaxValue, float.MinValue);
        foreach (ref var quad in quads)
        {
            foreach (var corner in (ReadOnlySpan<Vertex>)[quad.A, quad.B, quad.C, quad.D])
                (top, bottom) = (MathF.Min(top, corner.Position.Y), MathF.Max(bottom, corner.Position.Y));
        }

        foreach (ref var quad in quads)
            (quad.A, quad.B, quad.C, quad.D) = (Shaded(quad.A), Shaded(quad.B), Shaded(quad.C), Shaded(quad.D));

        Vertex Shaded(Vertex corner) => corner with
        {
            Color = Color.Lerp(topColor, bottomColor, bottom > top ? (corner.Position.Y - top) / (bottom - top) : 0),
        };
    }

    protected override void OnEnable() => Node.Get<Graphic>().Effect = this;

    protected override void OnDisable() => Node.Find<Graphic>()?.Effect = null;
}
