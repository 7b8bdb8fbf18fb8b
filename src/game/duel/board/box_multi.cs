namespace Brindlepop.Game.Duel;

/// <summary>A cell of the duel's grid.</summary>
public sealed class box_multi : Component
{
    /// <summary>The shift of the cell's row.</summary>
    public float offset { get; set; }

    public int col { get; set; }

    /// <summary>The bubble in the cell.</summary>
    public Node? Busy
    {
        get => field.IfExists();
        set
        {
            if (value?.Find<ball_multi>() is { } bubble)
            {
                bubble.mesh = this;
                bubble.SetupCollider();
            }

            field = value;
        }
    }
}
