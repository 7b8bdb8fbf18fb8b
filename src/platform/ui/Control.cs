namespace Brindlepop.Platform;

/// <summary>A component that answers the pointer within its node's rectangle. Points are in the world.</summary>
public abstract class Control : Component
{
    /// <summary>While false, the control still blocks the pointer but does not answer it.</summary>
    public virtual bool Interactable { get; set; } = true;

    /// <summary>The control, and every group around it, takes input now.</summary>
    public bool Answers
    {
        get
        {
            for (var node = Node; node != null; node = node.Parent)
            {
                if (!node.Interactive)
                    return false;
            }

            return Interactable && IsRunning;
        }
    }

    /// <summary>Drags and wheel turns that begin on this control, or on a control inside it, come here.</summary>
    protected internal virtual bool TakesDrags => false;

    internal override NodeContents Contents => NodeContents.PointerTargets;

    protected internal virtual void OnHover(bool over) { }

    protected internal virtual void OnPointerDown(Vector2 point) { }

    /// <summary>The press is over: released, taken by a drag around this control, or cancelled.</summary>
    protected internal virtual void OnPointerUp() { }

    /// <summary>Pressed and released on the control, with no drag between.</summary>
    protected internal virtual void OnClick() { }

    /// <summary>On every frame of a drag, with the pointer's movement since the last.</summary>
    protected internal virtual void OnDrag(Vector2 point, Vector2 movement) { }

    protected internal virtual void OnDragEnd() { }

    protected internal virtual void OnWheel(float notches) { }
}
