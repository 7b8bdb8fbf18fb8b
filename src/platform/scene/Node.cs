using System.Runtime.InteropServices;

namespace Brindlepop.Platform;

/// <summary>
/// Which kinds of component a branch of the tree holds or has held, so that walks can skip the others.
/// </summary>
[Flags]
internal enum NodeContents
{
    None = 0,
    Graphics = 1,
    PointerTargets = 2,
    Colliders = 4,
}

/// <summary>
/// An object of the scene: a place in the tree that carries components. A new node is a draft, and nothing on it wakes
/// until it joins the scene through <see cref="Scene.Add"/> or under a parent that has.
/// </summary>
public sealed partial class Node(string name = "") : SceneObject
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    NodeContents contents;

    public string Name
    {
        get;
        set
        {
            if (IsInScene)
                Scene.Names.Move(this, field, value);
            field = value;
        }
    } = name;

    public string Tag
    {
        get;
        set
        {
            if (IsInScene)
                Scene.Tags.Move(this, field, value);
            field = value;
        }
    } = "";

    /// <summary>The physics layer, 0 to 31.</summary>
    public int Layer { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    /// <summary>The node's own switch; see <see cref="SetActive"/>.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>The node is in the scene, and it and all its ancestors are active.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>
    /// Higher orders are drawn over lower ones, equal ones in the tree's order. Null takes the parent's.
    /// </summary>
    public int? DrawOrder { get; set; }

    /// <summary>Fades the node together with everything under it.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Nothing under the node shows, or can be pointed at, outside its <see cref="Rect"/>.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>
    /// When above 0, promises that the branch fits this radius, so that it costs nothing while off screen.
    /// </summary>
    public float CullRadius { get; set; }

    /// <summary>
    /// While false, the controls on and under this node still block the pointer but do not answer it.
    /// </summary>
    public bool Interactive { get; set; } = true;

    /// <summary>The node's <see cref="Rect"/> keeps the pointer from whatever is drawn under it.</summary>
    public bool BlocksPointer
    {
        get;
        set
        {
            field = value;
            AddContents(NodeContents.PointerTargets);
        }
    }

    /// <summary>The colliders under this node are indexed relative to it, so that moving it costs nothing.</summary>
    public bool MovesAsOne { get; init; }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    internal bool IsInScene { get; private set; }
    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(children);
    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(components);

    /// <summary>The child of that name, active or not; "a/b" reaches a grandchild.</summary>
    public Node? FindChild(string path)
    {
        var node = this;
        foreach (var step in path.Split('/'))
            node = node?.children.Find(child => child.Name == step);
        return node;
    }

    public Node Child(string path) =>
        FindChild(path) ?? throw new KeyNotFoundException($"'{this}' has no child '{path}'.");

    /// <summary>This node and everything under it, active or not, parents before their children.</summary>
    public IEnumerable<Node> Branch()
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
                pending.Push(node.children[i]);
        }
    }

    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>The node's first component of that type, or null.</summary>
    public T? Find<T>() where T : class
    {
        foreach (var component in ComponentSpan)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>The node's first component of that type, which must be there.</summary>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"'{this}' has no {typeof(T).Name}.");

    public T? FindInParents<T>() where T : class => Find<T>() ?? Parent?.FindInParents<T>();

    public T? FindInBranch<T>() where T : class => AllInBranch<T>().FirstOrDefault();

    /// <summary>The components of that type on this node and under it, active or not.</summary>
    public IEnumerable<T> AllInBranch<T>() where T : class => Branch().SelectMany(node => node.components.OfType<T>());

    /// <summary>Adds a component, which wakes before this returns if the node is active in the scene.</summary>
    public T Attach<T>(T component) where T : Component
    {
        component.Join(this);
        components.Add(component);
        AddContents(component.Contents);
        if (IsInScene)
        {
            component.Serial = Scene.NextSerial();
            component.Refresh();
        }

        return component;
    }

    /// <summary>Calls the operation of that name on every component that has one; none need have it.</summary>
    public void Send(string message, object? argument = null) => NamedCalls.Send(this, message, argument);

    public override string ToString() => Parent == null ? Name : $"{Parent}/{Name}";

    internal bool Holds(NodeContents kind) => (contents & kind) != 0;

    internal void Detach(Component component) => components.Remove(component);

    void AddContents(NodeContents added)
    {
        for (var node = this; node != null && (node.contents & added) != added; node = node.Parent)
            node.contents |= added;
    }
}
