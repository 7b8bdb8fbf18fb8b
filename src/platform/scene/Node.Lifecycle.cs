namespace Brindlepop.Platform;

public sealed partial class Node
{
    /// <summary>Shows or hides the node with everything under it. Hiding ends the routines that run there.</summary>
    public void SetActive(bool active)
    {
        if (active == IsActive || IsRemoved)
            return;

        IsActive = active;
        RefreshActivity();
    }

    /// <summary>
    /// Moves the node to the end of another's children, or to the root for null, leaving it where it is seen.
    /// </summary>
    public void Reparent(Node? parent)
    {
        var (position, rotation, scale) = (Position, WorldRotation, WorldScale);
        SetParent(parent);
        var inherited = parent?.WorldScale ?? Vector2.One;
        if (inherited.X != 0 && inherited.Y != 0)
            Scale = scale / inherited;
        (WorldRotation, Position) = (rotation, position);
    }

    /// <summary>
    /// Moves the node to the end of another's children, or to the root for null, keeping its local values.
    /// </summary>
    public void SetParent(Node? parent)
    {
        if (parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"'{this}' cannot be put under itself.");
        if (IsRemoved || parent?.IsRemoved == true || (IsInScene && parent?.IsInScene == false))
            throw new InvalidOperationException($"'{this}' cannot be put under '{parent}': one is out of the scene.");

        Unlink();
        Parent = parent;
        parent?.children.Add(this);
        parent?.AddContents(contents);
        if (parent == null && IsInScene)
            Scene.AddRoot(this);
        FollowParentRect();

        if (parent?.IsInScene == true && !IsInScene)
            EnterScene();
        RefreshActivity();
    }

    /// <summary>
    /// Removes the node and everything under it at the end of this frame, or of the one that much later.
    /// </summary>
    public void Remove(float afterSeconds = 0) => Scene.RemoveLater(this, afterSeconds);

    /// <summary>Removes the node and everything under it before this returns.</summary>
    public void RemoveNow()
    {
        if (IsRemoved)
            return;

        // Being switched off may make one of its own components remove it first.
        SetActive(false);
        if (IsRemoved)
            return;

        Unlink();
        Parent = null;
        LeaveScene();
    }

    internal void EnterScene()
    {
        IsInScene = true;
        Serial = Scene.NextSerial();
        Scene.Names.Move(this, "", Name);
        Scene.Tags.Move(this, "", Tag);
        foreach (var component in ComponentSpan)
            component.Serial = Scene.NextSerial();
        foreach (var child in ChildSpan)
            child.EnterScene();
    }

    /// <summary>
    /// Brings <see cref="IsActiveInScene"/> up to date in this branch and lists the components concerned.
    /// </summary>
    internal void CollectActivityChanges(List<Component> changed)
    {
        var active = IsInScene && IsActive && Parent?.IsActiveInScene != false;
        if (active == IsActiveInScene)
            return;

        IsActiveInScene = active;
        changed.AddRange(components);
        foreach (var child in ChildSpan)
            child.CollectActivityChanges(changed);
    }

    void RefreshActivity()
    {
        if (!IsInScene)
            return;

        // The whole branch changes before anyone is told, so that a waking component can look up its relatives.
        List<Component> changed = [];
        CollectActivityChanges(changed);
        foreach (var component in changed)
            component.Refresh();
    }

    void Unlink()
    {
        if (Parent != null)
            Parent.children.Remove(this);
        else if (IsInScene)
            Scene.RemoveRoot(this);
    }

    void LeaveScene()
    {
        if (IsInScene)
        {
            Scene.Names.Move(this, Name, "");
            Scene.Tags.Move(this, Tag, "");
        }

        (IsRemoved, IsInScene) = (true, false);
        for (var i = 0; i < components.Count; i++)
            components[i].End();
        for (var i = 0; i < children.Count; i++)
            children[i].LeaveScene();
    }
}
