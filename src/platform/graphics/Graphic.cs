namespace Brindlepop.Platform;

/// <summary>Changes a graphic's finished quads, whose positions are fractions of the view with y down.</summary>
public interface IQuadEffect
{
    void Apply(Span<Quad> quads);
}

/// <summary>A component that draws, in the world or on a canvas alike, while it is switched on.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;
    public Blend Blend { get; set; }
    public IQuadEffect? Effect { get; set; }

    internal override NodeContents Contents => NodeContents.Graphics;

    /// <summary>Adds the graphic's quads, in the units of its node.</summary>
    protected abstract void Draw(DrawList list);

    internal static void DrawTree(Node node, in DrawState outer, DrawList list)
    {
        if (!node.Holds(NodeContents.Graphics) || !outer.Enter(node, out var state) || state.Opacity <= 0)
            return;

        foreach (var component in node.ComponentSpan)
        {
            if (component is Graphic { Enabled: true } graphic)
                graphic.DrawGuarded(list, state);
        }

        foreach (var child in node.ChildSpan)
            DrawTree(child, state, list);
    }

    void DrawGuarded(DrawList list, in DrawState state)
    {
        try
        {
            var start = list.Count;
            list.State = state;
            list.Blend = Blend;
            Draw(list);
            Effect?.Apply(list.AddedSince(start));
        }
        catch (Exception exception)
        {
            // It would only fail again on every frame.
            Enabled = false;
            Log.Fault(exception);
        }
    }
}
