namespace Brindlepop.Platform;

/// <summary>A recipe for an object that is made many times.</summary>
public sealed class Template(Func<Node> build)
{
    /// <summary>A copy that has not joined the scene yet, to be set up before anything on it wakes.</summary>
    public Node Draft() => build();

    /// <summary>
    /// Puts a copy into the scene, under a parent and at a world position if given. It has woken on return.
    /// </summary>
    public Node Spawn(Node? parent = null, Vector2? position = null)
    {
        var node = build();
        if (position is { } worldPoint)
            node.LocalPosition = parent?.ToLocal(worldPoint) ?? worldPoint;

        if (parent == null)
            Scene.Add(node);
        else
            node.SetParent(parent);
        return node;
    }
}
