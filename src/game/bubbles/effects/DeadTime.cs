namespace Brindlepop.Game.Bubbles;

/// <summary>Removes its object a set time after it wakes.</summary>
public sealed class DeadTime : Component
{
    /// <summary>The object's lifetime in seconds.</summary>
    public float deadTime;

    protected override void OnWake() => Node.Remove(deadTime);
}
