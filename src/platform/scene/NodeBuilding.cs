namespace Brindlepop.Platform;

/// <summary>
/// Chained set-up of nodes, so that a scene can be written as one expression that reads like its tree.
/// </summary>
public static class NodeBuilding
{
    extension(Node node)
    {
        public Node Named(string name) => node.Do(node.Name = name);

        public Node Tagged(string tag) => node.Do(node.Tag = tag);

        public Node OnLayer(int layer) => node.Do(node.Layer = layer);

        public Node At(float x, float y) => node.At(new Vector2(x, y));

        public Node At(Vector2 localPosition) => node.Do(node.LocalPosition = localPosition);

        /// <summary>
        /// Places the node relative to a point of its parent's rectangle, one of <see cref="Anchors"/>.
        /// </summary>
        public Node At(Vector2 anchor, float x, float y) => node.Do(node.Anchor = anchor).At(x, y);

        public Node Sized(float width, float height) => node.Do(node.Size = new(width, height));

        public Node Pivoted(Vector2 pivot) => node.Do(node.Pivot = pivot);

        /// <summary>Makes the node cover its parent's rectangle, less a margin all round.</summary>
        public Node Filling(float margin = 0) =>
            node.Do(node.StretchX = node.StretchY = margin).At(Anchors.Center, 0, 0);

        public Node FullWidth(float margin = 0) => node.Do(node.StretchX = margin);

        public Node Scaled(float scale) => node.Scaled(scale, scale);

        public Node Scaled(float x, float y) => node.Do(node.Scale = new(x, y));

        public Node Turned(float degrees) => node.Do(node.Rotation = degrees);

        public Node Faded(float opacity) => node.Do(node.Opacity = opacity);

        public Node DrawnAt(int order) => node.Do(node.DrawOrder = order);

        public Node Blocking() => node.Do(node.BlocksPointer = true);

        public Node Clipping() => node.Do(node.ClipsChildren = true);

        public Node CulledBeyond(float radius) => node.Do(node.CullRadius = radius);

        public Node Hidden()
        {
            node.SetActive(false);
            return node;
        }

        public Node With(params ReadOnlySpan<Component> components)
        {
            foreach (var component in components)
                node.Attach(component);
            return node;
        }

        public Node With<T>(T component, out T attached) where T : Component =>
            node.Do(attached = node.Attach(component));

        /// <summary>Appends children, keeping their local values.</summary>
        public Node Add(params IEnumerable<Node> children)
        {
            foreach (var child in children)
                child.SetParent(node);
            return node;
        }

        /// <summary>Hands the node out from the middle of an expression.</summary>
        public Node As(out Node self) => self = node;

        /// <summary>Lets an assignment, made in the argument, be a link of the chain.</summary>
        Node Do<T>(T _) => node;
    }
}
