namespace Brindlepop.Game.Bubbles;

/// <summary>A level guide line that can be shortened from both ends.</summary>
public sealed class RemainLine : Component
{
    /// <summary>Half the length of the whole line, in world units.</summary>
    public const float HalfLength = 8;

    public void UpdateLine(float step)
    {
        var (points, half) = (Node.Get<Polyline>().Points, HalfLength - step / 2);
        points.Clear();
        points.AddRange(Node.Position with { X = -half }, Node.Position with { X = half });
    }

    public void ResetLine() => UpdateLine(0);

    protected override void OnStart()
    {
        Node.Position = Camera.Main?.HalfHeight switch { 5 => new(0, 5.8f), 6 => new(0, 6.7f), _ => Node.Position };
        ResetLine();
    }
}
