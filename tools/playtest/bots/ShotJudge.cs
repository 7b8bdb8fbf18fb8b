namespace Brindlepop.Playtest;

/// <summary>What a thoughtful player expects of a shot, counted in plain bubbles cleared.</summary>
public sealed class ShotJudge
{
    const float Baby = 12, SupplyBall = 3, FullGauge = 4, Ruin = -1000;

    /// <summary>
    /// A bubble is worth up to this much more for lying next to a baby, and half of it a cell further off.
    /// </summary>
    const float NearBaby = 3;

    /// <summary>Clearing the lowest rows brings the board down, and with it the babies above the screen.</summary>
    const float InLowestRows = 0.5f;

    /// <summary>The centres within these distances are reached by a fire ball and by a sun ball.</summary>
    const float FireReach = 1.4f, SunReach = 0.9f, ColumnLength = 3.3f;

    /// <summary>The shares of their worth that a bubble gains by joining others, and loses by covering them.</summary>
    const float Pairing = 0.4f, Covering = 0.1f;

    const int SmallestMatch = 3;

    readonly BoardSight sight;
    readonly Dictionary<Cell, float> worth;
    readonly int lowestRow;

    public ShotJudge(BoardSight sight)
    {
        this.sight = sight;
        lowestRow = sight.Bubbles.Keys.Select(cell => cell.Row).DefaultIfEmpty().Max();
        var babies = sight.Bubbles.Where(bubble => bubble.Value.HoldsBaby).Select(bubble => bubble.Key.Place).ToList();
        worth = sight.Bubbles.ToDictionary(bubble => bubble.Key, bubble =>
            (bubble.Value.HoldsBaby ? Baby : 1)
            + (bubble.Key.Row >= lowestRow - 1 ? InLowestRows : 0)
            + babies.Select(baby => Nearness(baby, bubble.Key.Place)).DefaultIfEmpty().Max());

        static float Nearness(Vector2 baby, Vector2 place) =>
            NearBaby * creatorBall.CellWidth / MathF.Max(creatorBall.CellWidth, Vector2.Distance(baby, place));
    }

    /// <summary>The worth of landing a bubble with that tag, a colour's or an item's, in a cell.</summary>
    public float Worth(string tag, Cell landing)
    {
        if (Tags.IsItem(tag))
            return Cleared(Blast(tag, landing));

        var touched = landing.Neighbours().Where(sight.Bubbles.ContainsKey).ToList();
        if (Touches(Tags.Death))
            return Ruin;

        var group = Cell.Flood([landing], cell => sight.TagAt(cell) == tag);
        group.UnionWith([.. group.SelectMany(cell => cell.Neighbours()).Where(cell => IsLockOf(tag, cell))]);
        var matches = group.Count >= SmallestMatch;
        group.Remove(landing);

        HashSet<Cell> popped = matches ? group : [];
        foreach (var cell in touched)
            popped.UnionWith(SetOffByTouch(cell));

        var rocksBroken = touched.Count(cell => sight.TagAt(cell) == Tags.Rock);
        var value = Cleared(popped) + rocksBroken - (Touches(Tags.Drain) ? FullGauge : 0);
        if (matches)
            return value + OpenedBeside(group);
        if (popped.Count > 0 || Touches(Tags.Spike) || Touches(Tags.SpikeOn))
            return value;

        // The bubble stays: good where it makes a pair, bad where it covers others or hangs below the rest.
        var covered = touched.Except(group).Sum(cell => worth[cell]);
        return value + Pairing * Cleared(group) - Covering * covered - (landing.Row > lowestRow ? 1 : 0);

        bool Touches(string other) => touched.Exists(cell => sight.TagAt(cell) == other);
    }

    int OpenedBeside(HashSet<Cell> match) => match.SelectMany(cell => cell.Neighbours()).Distinct()
        .Count(cell => sight.TagAt(cell) is Tags.Ice or Tags.Gift);

    bool IsLockOf(string color, Cell cell) =>
        sight.TagAt(cell) == Tags.Lock && sight.Bubbles[cell].Kind == Tags.ColorOf(color);

    IEnumerable<Cell> SetOffByTouch(Cell cell) => sight.TagAt(cell)! switch
    {
        Tags.Cloud or Tags.Smoke or Tags.Drain => [cell],
        Tags.Harmless => Cell.Flood([cell], other => sight.TagAt(other) == Tags.Harmless),
        var item when Tags.IsItem(item) => Blast(item, cell),
        _ => [],
    };

    HashSet<Cell> Blast(string item, Cell center) =>
    [
        .. sight.Bubbles.Keys.Where(cell =>
            sight.TagAt(cell) is not (Tags.Iron or Tags.Spike or Tags.Chain or Tags.Bumper or Tags.Gift)
            && !Tags.IsMasked(sight.TagAt(cell)!) && Reaches(item, cell.Place - center.Place)),
    ];

    static bool Reaches(string item, Vector2 offset) => item switch
    {
        Tags.Water => offset.Y == 0,
        Tags.Tree => MathF.Abs(offset.X) < creatorBall.CellWidth * 0.9f && offset.Y is >= 0 and < ColumnLength,
        Tags.Sun => offset.Length() < SunReach,
        _ => offset.Length() < FireReach,
    };

    /// <summary>The worth of popping some bubbles, with all that then falls.</summary>
    float Cleared(HashSet<Cell> popped)
    {
        if (popped.Count == 0)
            return 0;

        var left = sight.Bubbles.Keys.Where(cell => !popped.Contains(cell)).ToHashSet();
        var supports = left.Where(cell => cell.Row == sight.TopRow || sight.TagAt(cell) == Tags.Cloud);
        var held = Cell.Flood(supports, left.Contains);
        return worth.Where(bubble => !held.Contains(bubble.Key)).Sum(bubble => bubble.Value) + popped.Sum(PopEffect);
    }

    float PopEffect(Cell cell) => sight.Bubbles[cell] switch
    {
        { Kind: BallColor.die } => Ruin,
        { Kind: >= BallColor.blue_sub and <= BallColor.pink_sub } => -BoardRules.BallsPerPlusOrMinus * SupplyBall,
        { Kind: >= BallColor.blue_plus and <= BallColor.pink_plus } => BoardRules.BallsPerPlusOrMinus * SupplyBall,
        { Kind: >= BallColor.holo_blue and <= BallColor.holo_yellow } or { Tag: Tags.Lock } => FullGauge,
        _ => 0,
    };
}
