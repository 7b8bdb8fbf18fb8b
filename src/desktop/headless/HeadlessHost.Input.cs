namespace Brindlepop.Desktop;

// The scripted player. Points are in the world, and every call steps the frames that the game needs to see it.
public sealed partial class HeadlessHost
{
    /// <summary>How long a tap waits for its control to appear and come to rest, in seconds.</summary>
    const double Patience = 3;

    /// <summary>A control that moves less than this in a frame, in world units, is at rest.</summary>
    const float RestingMovement = 0.02f;

    public void Move(Vector2 point)
    {
        Engine.InputQueue.Move(Camera.ToView(point));
        Step();
    }

    public void Press(Vector2 point)
    {
        Engine.InputQueue.Press(Camera.ToView(point));
        Step();
    }

    /// <summary>Lets go at a point, or where the pointer is.</summary>
    public void Release(Vector2? point = null)
    {
        Engine.InputQueue.Release(point is { } given ? Camera.ToView(given) : Input.ViewPosition);
        Step();

        // The engine shows the game one held frame first.
        if (Input.Held)
            Step();
    }

    /// <summary>Three frames: down, held, up.</summary>
    public void Tap(Vector2 point)
    {
        Press(point);
        Release();
    }

    /// <summary>Taps the control on, in or around a node; where it has none, the node's place in the world.</summary>
    public void Tap(Node node)
    {
        var control = node.FindInBranch<Control>() ?? node.FindInParents<Control>();
        TapWhenReachable($"'{node}'", control is null or ScrollView ? () => FreePointOn(node) : () => PointOn(control));
    }

    /// <summary>Taps the control that <see cref="FindControl"/> finds.</summary>
    public void Tap(string nameOrText) =>
        TapWhenReachable($"'{nameOrText}'", () => FindControl(nameOrText) is { } control ? PointOn(control) : null);

    /// <summary>Presses, moves at an even speed and lets go. A camera that moves does not move the points.</summary>
    public void Drag(Vector2 from, Vector2 to, double seconds = 0.3)
    {
        var (start, end, frames) = (Camera.ToView(from), Camera.ToView(to), Math.Max(1, FramesIn(seconds)));
        Press(from);
        for (var frame = 1f; frame <= frames; frame++)
        {
            Engine.InputQueue.Move(Vector2.Lerp(start, end, frame / frames));
            Step();
        }

        Release();
    }

    /// <summary>Turns the wheel over a point; positive notches are away from the player.</summary>
    public void Scroll(Vector2 point, float notches)
    {
        Engine.InputQueue.Scroll(notches);
        Move(point);
    }

    public void PressBack() => PressKey(Key.Back);

    public void PressKey(Key key)
    {
        Engine.InputQueue.PressKey(key);
        Step();
    }

    public void Type(string text)
    {
        Engine.InputQueue.Type(text);
        Step();
    }

    void TapWhenReachable(string what, Func<Vector2?> findPoint)
    {
        var point = findPoint();
        for (var left = FramesIn(Patience); left > 0; left--)
        {
            var before = point;
            Step();
            point = findPoint();
            if ((point - before)?.Length() < RestingMovement)
                break;
        }

        Tap(point ?? throw Stuck($"{what} cannot be tapped."));
    }
}
