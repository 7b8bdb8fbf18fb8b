/*
 * Route turns the state of Input into at most one press, drag, release or wheel turn, then updates
 * the hover. Press picks two controls, the one to click and the one to take a drag, and Drag and
 * Release work with that pair until the press ends. Targets come from a search of the scene's
 * roots, limited to the modal root while there is one.
 */
namespace Brindlepop.Platform;

/// <summary>
/// Takes the pointer to the topmost control under it or, where there is none, to the colliders there.
/// </summary>
public static class PointerRouter
{
    /// <summary>How far, in world units, a press must move to become a drag.</summary>
    const float DragThreshold = 0.15f;

    static Control? pressed, dragged;
    /// <summary>
    /// The press point until a drag starts, then the point of the latest drag frame.
    /// </summary>
    static Vector2 lastPoint;
    static bool dragging;

    internal static Control? Hovered { get; private set; }

    /// <summary>The topmost node at a point of the view that carries a control or blocks the pointer.</summary>
    public static Node? NodeAt(Vector2 viewPoint)
    {
        (Node? Node, int Order) best = (null, int.MinValue);
        var (state, modal) = (DrawState.Root, Scene.Modal);
        foreach (var root in Scene.RootSpan)
        {
            if (modal == null || root == modal)
                Search(root, state, viewPoint, ref best);
        }

        return best.Node;
    }

    /// <summary>The control that would answer a tap at a point of the view.</summary>
    public static Control? ControlAt(Vector2 viewPoint) =>
        NodeAt(viewPoint)?.Find<Control>() is { Answers: true } control ? control : null;

    internal static void Route()
    {
        // An exception from a handler is logged here and ends this call, hover update included.
        try
        {
            if (Input.Pressed)
                Press();
            else if (Input.Held)
                Drag();
            else if (Input.Released)
                Release(mayClick: true);
            else if (Input.Wheel != 0)
                DragTaker(NodeAt(Input.ViewPosition))?.OnWheel(Input.Wheel);

            if (Input.Released || (Input.PointerMoved && !Input.Held))
                Hover(ControlAt(Input.ViewPosition));
        }
        catch (Exception exception)
        {
            Log.Fault(exception);
        }
    }

    /// <summary>Ends the current press without a click.</summary>
    internal static void Cancel()
    {
        Release(mayClick: false);
        Hover(null);
    }

    /// <summary>
    /// Forgets everything without telling the controls, unlike Cancel.
    /// </summary>
    internal static void Reset() => (pressed, dragged, Hovered, dragging) = (null, null, null, false);

    static void Press()
    {
        var node = NodeAt(Input.ViewPosition);
        (lastPoint, Input.TouchIsOnUi) = (Input.WorldPosition, node != null);
        (pressed, dragged) = (ControlAt(Input.ViewPosition), DragTaker(node));
        // Focus is dropped before OnPointerDown, in which a text field that was pressed takes it.
        if (TextField.Focused != pressed)
            TextField.Focused = null;

        pressed?.OnPointerDown(lastPoint);
        // A node that blocks the pointer, or whose control does not answer, still keeps the tap
        // from the colliders.
        if (node == null && Scene.Modal == null)
        {
            foreach (var collider in Physics.OverlapCircle(lastPoint, 0, LayerSet.All))
                Callbacks.Tell(collider.Node, Hook.Tap);
        }
    }

    static void Drag()
    {
        var point = Input.WorldPosition;
        // lastPoint stands still below the threshold, so no movement is lost: a pointer 0.10 away
        // and then 0.16 away starts the drag with a movement of 0.16.
        if (dragged is not { IsRunning: true } || (!dragging && Vector2.Distance(point, lastPoint) < DragThreshold))
            return;

        dragging = true;
        // A drag taken by a surrounding control, such as a scroll view around a button, lets go of
        // the pressed one, which then gets no click.
        if (pressed != dragged)
        {
            pressed.IfExists()?.OnPointerUp();
            pressed = null;
        }

        dragged.OnDrag(point, point - lastPoint);
        lastPoint = point;
    }

    static void Release(bool mayClick)
    {
        // The fields are cleared before any handler runs, so one that throws or cancels leaves no
        // press behind.
        var (control, dragTaker) = (pressed.IfExists(), dragging ? dragged.IfExists() : null);
        (pressed, dragged, dragging) = (null, null, false);
        dragTaker?.OnDragEnd();
        control?.OnPointerUp();
        // Looked up after OnPointerUp, so a control that no longer answers, or has moved from
        // under the pointer, is not clicked.
        if (mayClick && dragTaker == null && control != null && control == ControlAt(Input.ViewPosition))
            control.OnClick();
    }

    static void Hover(Control? control)
    {
        if (control == Hovered)
            return;

        Hovered.IfExists()?.OnHover(false);
        (Hovered = control)?.OnHover(true);
    }

    /// <summary>
    /// Starts at the node itself and climbs, so the innermost willing control wins.
    /// </summary>
    static Control? DragTaker(Node? node)
    {
        for (; node != null; node = node.Parent)
        {
            if (node.Find<Control>() is { TakesDrags: true, Answers: true } taker)
                return taker;
        }

        return null;
    }

    /// <summary>
    /// The point is tested in the node's own space, so rotation and scale count. A node scaled to
    /// zero has no inverse and catches nothing.
    /// </summary>
    static bool Catches(Node node, Vector2 viewPoint) =>
        (node.BlocksPointer || node.Find<Control>() is { Enabled: true })
        && Matrix3x2.Invert(node.ToWorld, out var toLocal)
        && node.Rect.Contains(Vector2.Transform(Camera.ToWorld(viewPoint), toLocal));

    static void Search(Node node, in DrawState outer, Vector2 viewPoint, ref (Node? Node, int Order) best)
    {
        if (!node.Holds(NodeContents.PointerTargets) || !outer.Enter(node, out var state))
            return;
        if (!state.Clip.Contains(viewPoint))
            return;

        // With equal orders the later visit wins, which puts a child over its parent and a later
        // sibling over an earlier one. Children are searched even where their parent misses, as
        // they may reach outside its rectangle.
        if (state.Order >= best.Order && Catches(node, viewPoint))
            best = (node, state.Order);

        foreach (var child in node.ChildSpan)
            Search(child, state, viewPoint, ref best);
    }
}
