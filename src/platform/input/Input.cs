namespace Brindlepop.Platform;

/// <summary>What the first touch does in a frame. The mouse is also the first touch.</summary>
public enum TouchPhase
{
    None,
    Began,
    Moved,
    Still,
    Ended,
}

/// <summary>The player's input in this frame.</summary>
public static class Input
{
    static Key keys;
    static int extraTouches;

    public static TouchPhase Touch { get; private set; }

    /// <summary>The pointer as fractions of the view, (0, 0) being its top left corner.</summary>
    public static Vector2 ViewPosition { get; private set; }

    public static Vector2 WorldPosition => Camera.ToWorld(ViewPosition);

    /// <summary>The button went down in this frame.</summary>
    public static bool Pressed => Touch == TouchPhase.Began;

    /// <summary>The button is down, the frame of the press included.</summary>
    public static bool Held => Touch is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Still;

    /// <summary>The button went up in this frame.</summary>
    public static bool Released => Touch == TouchPhase.Ended;

    /// <summary>Touches on the screen, counting one that ends in this frame.</summary>
    public static int TouchCount => Touch == TouchPhase.None ? 0 : 1 + extraTouches;

    /// <summary>
    /// The touch, up to and including its release, began on a control or on something that blocks the pointer.
    /// </summary>
    public static bool TouchIsOnUi { get; internal set; }

    public static float Wheel { get; private set; }

    public static string Typed { get; private set; } = "";

    internal static bool PointerMoved { get; private set; }

    public static bool KeyPressed(Key key) => (keys & key) != 0;

    internal static void Advance(InputQueue queue)
    {
        (keys, Typed, Wheel, extraTouches) = (queue.Keys, queue.Typed, queue.Wheel, queue.ExtraTouches);
        (queue.Keys, queue.Typed, queue.Wheel) = (Key.None, "", 0);

        var before = ViewPosition;
        var change = TakeNextChange(queue.Pointer);
        PointerMoved = ViewPosition != before;
        var whileHeld = PointerMoved ? TouchPhase.Moved : TouchPhase.Still;
        Touch = change ?? (Held ? whileHeld : TouchPhase.None);
        if (Touch == TouchPhase.None)
            TouchIsOnUi = false;
    }

    internal static void Reset() =>
        (Touch, keys, Typed, Wheel, TouchIsOnUi) = (TouchPhase.None, Key.None, "", 0, false);

    /// <summary>
    /// Follows the pointer up to its next press or release; what comes after that waits for the next frame.
    /// </summary>
    static TouchPhase? TakeNextChange(Queue<(Vector2 Position, bool? Down)> events)
    {
        var start = ViewPosition;
        while (events.TryPeek(out var next))
        {
            ViewPosition = next.Position;

            // Every release is preceded by a held frame at the same place, so that aiming sees where it was let go.
            if (next.Down == false && Held && (Pressed || ViewPosition != start))
                return null;

            events.Dequeue();
            if (next.Down is { } down && down != Held)
                return down ? TouchPhase.Began : TouchPhase.Ended;
        }

        return null;
    }
}
