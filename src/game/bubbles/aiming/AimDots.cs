namespace Brindlepop.Game.Bubbles;

/// <summary>
/// The two strings of dots that show a trace, before and after its bounce, in the loaded bubble's colour.
/// </summary>
public sealed class AimDots(Node owner, Template dot, int dotsPerString, float spacing)
{
    readonly LinePoint[] pointers = Pool(owner, dot, dotsPerString), pointers1 = Pool(owner, dot, dotsPerString);
    (Vector2 Start, Vector2 Bounce, Vector2 End, int DotsAfterBounce, Color Color)? laid;
    Color col = Color.Clear;

    public static Color ColorOf(string tag) => Tags.ColorOf(tag) switch
    {
        BallColor.red => new(255, 37, 24, 200),
        BallColor.green => new(1, 167, 18, 200),
        BallColor.yellow => new(255, 197, 13, 200),
        BallColor.blue => new(23, 117, 255, 200),
        BallColor.pink => new(255, 75, 177, 200),
        BallColor.violet => new(202, 16, 255, 200),
        _ => Color.White,
    };

    /// <summary>Lays the dots in the colour of the bubble that a level's catapult holds.</summary>
    public void Lay(Vector2[] waypoints, int dotsAfterBounce) =>
        Lay(waypoints, dotsAfterBounce, mainscript.Instance.boxCatapult.Busy?.Tag);

    /// <summary>Lays the dots along a trace's three points. While nothing changes they are left to flow.</summary>
    public void Lay(Vector2[] waypoints, int dotsAfterBounce, string? loadedTag)
    {
        if (loadedTag != null)
            col = ColorOf(loadedTag);
        var wanted = (waypoints[0], waypoints[1], waypoints[2], dotsAfterBounce, col);
        if (laid == wanted)
            return;

        laid = wanted;
        LayString(pointers, waypoints[0], waypoints[1], pointers.Length);
        LayString(pointers1, waypoints[1], waypoints[2], dotsAfterBounce);
    }

    public void Hide()
    {
        if (laid == null)
            return;

        laid = null;
        LayString(pointers, default, default, 0);
        LayString(pointers1, default, default, 0);
    }

    static LinePoint[] Pool(Node owner, Template dot, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => dot.Spawn(owner).Get<LinePoint>())];

    /// <summary>Each dot slides to the place of the next, so the last place gets none of its own.</summary>
    void LayString(LinePoint[] dots, Vector2 from, Vector2 to, int most)
    {
        var (step, length) = ((to - from).Direction() * spacing, Vector2.Distance(from, to));
        for (var i = 0; i < dots.Length; i++)
        {
            if (i + 1 < most && (i + 1) * spacing < length)
                dots[i].Show(from + step * i, from + step * (i + 1), col);
            else
                dots[i].Hide();
        }
    }
}
