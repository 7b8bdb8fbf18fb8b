namespace Brindlepop.Game.Core;

/// <summary>
/// Shortens its object's guide line from both ends as the balls are spent: it spans <see cref="HalfWidth"/> either
/// side of the middle while the level's balls are all left, or more have been added, and is gone with the last.
/// </summary>
public sealed class BallsLeftLine : Component
{
    float shown = float.NaN;

    public required float HalfWidth { get; init; }

    protected override void OnFrame()
    {
        var left = LevelData.LimitAmount;
        if (left == shown)
            return;

        shown = left;
        var share = LevelData.MaxAmount > 0 ? Math.Clamp(left / LevelData.MaxAmount, 0, 1) : 0;
        Node.Get<RemainLine>().UpdateLine(2 * (RemainLine.HalfLength - HalfWidth * share));
    }
}
