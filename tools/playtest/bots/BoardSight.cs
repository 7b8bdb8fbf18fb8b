using Brindlepop.Game.Bubbles;

namespace Brindlepop.Playtest;

/// <summary>A bubble as a player knows it. One that smoke has always covered has no tag.</summary>
public sealed record Seen(BallColor Kind, string Tag, bool HoldsBaby)
{
    public static readonly Seen Unknown = new(BallColor.random, "", false);
}

/// <summary>
/// What a player can know of the board: the rows on screen and, under smoke, what was last seen there.
/// </summary>
public sealed class BoardSight
{
    /// <summary>How far from its centre open smoke covers bubbles.</summary>
    const float SmallSmoke = 0.7f, BigSmoke = 1.3f;

    readonly Dictionary<ball, Seen> memory = [];

    public Dictionary<Cell, Seen> Bubbles { get; } = [];

    /// <summary>The highest row that the top bar leaves in view. A player takes it to be held from above.</summary>
    public int TopRow { get; private set; }

    public void Look()
    {
        Bubbles.Clear();
        TopRow = Math.Max(0, Cell.At(new(0, ball.AimZoneTop - creatorBall.RowHeight / 2)).Row);
        var inView = mainscript.Instance.BoardBubbles()
            .FindAll(bubble => bubble.IsOnBoard && CellOf(bubble).Row >= TopRow);
        var smokes = inView.Where(bubble => bubble.Tag == Tags.Smoke)
            .Select(bubble => bubble.Visual.Get<darkcloud>()).Where(smoke => smoke.stateOn).ToList();
        foreach (var bubble in inView)
        {
            if (bubble.Tag == Tags.Smoke || !smokes.Exists(smoke => Covers(smoke, bubble)))
                memory[bubble] = new Seen(bubble.maincolor, bubble.Tag, bubble.isTarget);
            Bubbles[CellOf(bubble)] = memory.GetValueOrDefault(bubble, Seen.Unknown);
        }
    }

    public string? TagAt(Cell cell) => Bubbles.GetValueOrDefault(cell)?.Tag;

    static Cell CellOf(ball bubble) => Cell.At(bubble.Node.Position);

    static bool Covers(darkcloud smoke, ball bubble) =>
        Vector2.Distance(smoke.Node.Position, bubble.Node.Position) < (smoke.Bigcloud ? BigSmoke : SmallSmoke);
}
