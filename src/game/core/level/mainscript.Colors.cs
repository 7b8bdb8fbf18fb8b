namespace Brindlepop.Game.Core;

// The launcher offers only colours that are still on the board.
public sealed partial class mainscript
{
    /// <summary>The plain colours on the board as of the last refresh, keyed 0, 1, ... as they were met.</summary>
    public static Dictionary<int, BallColor> colorsDict { get; } = [];

    /// <summary>One of the colours on the board; there must be some.</summary>
    public static BallColor RandomBoardColor() => colorsDict[Rand.Below(colorsDict.Count)];

    /// <summary>Refreshes <see cref="colorsDict"/>; true when the number of colours has changed.</summary>
    public bool GetColorsInGame()
    {
        var before = colorsDict.Count;
        colorsDict.Clear();
        foreach (var bubble in BoardBubbles())
        {
            var color = bubble.Tag is Tags.Chain or Tags.Lock ? bubble.maincolor
                : bubble.Circle.IsRunning ? Tags.ColorOf(bubble.Tag)
                : null;
            if (color is { } plain && !colorsDict.ContainsValue(plain))
                colorsDict[colorsDict.Count] = plain;
        }

        return colorsDict.Count != before;
    }

    /// <summary>Recolours the waiting bubbles whose colour has left the board. It stops at a free item.</summary>
    public void SetColorsForNewBall()
    {
        foreach (var slot in Slots)
        {
            if (slot.Busy is not { launched: false } bubble || colorsDict.Count == 0)
                continue;
            if (Tags.IsItem(bubble.Tag) && slot != boxFirst)
                return;

            // A rainbow or a dragon has been paid for, and has no colour to lose.
            if (bubble.maincolor <= BallColor.pink && !colorsDict.ContainsValue(bubble.maincolor))
                bubble.initball(RandomBoardColor());
        }
    }

    public Routine checkcoloringame()
    {
        if (!GetColorsInGame())
            yield break;

        yield return Wait.FrameEnd;
        yield return Wait.FrameEnd;
        SetColorsForNewBall();
    }
}
