namespace Brindlepop.Game.Core;

/// <summary>A cell of the board.</summary>
public sealed class Box : Component
{
    /// <summary>The sideways shift of the cell's row.</summary>
    public float offset { get; set; }

    /// <summary>The bubble in the cell. Setting one also tells the bubble its cell.</summary>
    public ball? Busy
    {
        get => field.IfExists();
        set
        {
            field = value;
            value?.Node.Get<bouncer>().offset = offset;
            if (value is { NotSorting: false })
                value.mesh = this;
        }
    }
}
