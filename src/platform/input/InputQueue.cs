namespace Brindlepop.Platform;

/// <summary>The keys that the game listens to.</summary>
[Flags]
public enum Key
{
    None = 0,
    Back = 1,
    Enter = 2,
    Backspace = 4,
}

/// <summary>
/// What the host has seen of the player since the last frame. Positions are fractions of the view, (0, 0) being its
/// top left corner. Nothing is lost: a tap quicker than a frame is spread over three.
/// </summary>
public sealed class InputQueue
{
    internal readonly Queue<(Vector2 Position, bool? Down)> Pointer = new();
    internal Key Keys;
    internal string Typed = "";
    internal float Wheel;

    /// <summary>Fingers on a touch screen besides the first, which is the pointer.</summary>
    public int ExtraTouches { get; set; }

    public void Move(Vector2 position) => Pointer.Enqueue((position, null));

    public void Press(Vector2 position) => Pointer.Enqueue((position, true));

    public void Release(Vector2 position) => Pointer.Enqueue((position, false));

    /// <summary>The wheel turned by some notches; positive is away from the player.</summary>
    public void Scroll(float notches) => Wheel += notches;

    public void PressKey(Key key) => Keys |= key;

    public void Type(string text) => Typed += text;

    internal void Clear()
    {
        Pointer.Clear();
        (Keys, Typed, Wheel, ExtraTouches) = (Key.None, "", 0, 0);
    }
}
