namespace Brindlepop.Levels;

/// <summary>
/// One attempt at a plan's board: motifs stacked and hung from the top, coloured, and then furnished.
/// </summary>
public sealed partial class BoardDraft
{
    const int RowsPerBaby = 3, FewestBabies = 4;
    const float BabySpacing = 2.5f;

    /// <summary>A further motif is stacked while this many rows are left to fill.</summary>
    const int RoomForMotif = 12;

    /// <summary>The heights of a thin and of a low ceiling, and of the sky for a floating motif's clouds.</summary>
    const int ThinCeiling = 2, LowCeiling = 4, CloudRoom = 2;

    static readonly (Feature Feature, BoostType Boost)[] Locks =
    [
        (Feature.Minus, BoostType.LockDevil),
        (Feature.Death, BoostType.LockDead),
        (Feature.Drain, BoostType.LocksubHolo),
    ];

    static readonly BallColor[] PlainColors = [.. Enumerable.Range(1, 6).Select(value => (BallColor)value)];

    readonly LevelPlan plan;
    readonly Random random;
    readonly Dictionary<Cell, BallColor> kinds = [];
    readonly HashSet<Cell> babySeats = [];

    /// <summary>The cells of each letter of each motif.</summary>
    readonly List<List<Cell>> clumps = [];

    readonly List<BallColor> palette;
    int rows;

    public BoardDraft(LevelPlan plan, Random random)
    {
        (this.plan, this.random) = (plan, random);

        // The four colours that have gauges come before violet and pink, unless the lead picture wants those.
        palette =
        [
            .. plan.Lead.Colors.Values
                .Concat(random.Shuffled(PlainColors[..LevelFile.Gauges]))
                .Concat(random.Shuffled(PlainColors[LevelFile.Gauges..]))
                .Distinct().Take(plan.ColorCount),
        ];
        foreach (var motif in ChooseMotifs())
            Lay(random.Next(2) == 0 ? motif : motif.Mirrored());
        HangLooseParts();
        SeatBabies();
        Furnish();
    }

    /// <summary>The board holds every feature of its plan, and a new one where the player meets it at once.</summary>
    public bool FitsPlan { get; private set; } = true;

    /// <summary>The level, without the ball limit and the stars that only playing it can set.</summary>
    public LevelFile ToFile()
    {
        var tiles = new int[LevelFile.Rows, LevelFile.Columns];
        foreach (var (cell, kind) in kinds)
            tiles[cell.Row, cell.Column] = (int)kind;

        var gain = MathF.Ceiling(100f / plan.MatchesPerGauge) / 100;
        return new LevelFile
        {
            Tiles = tiles,
            Target = kinds.Values.Count(kind => kind is >= BallColor.blue_target and <= BallColor.pink_target),
            FirstColor = (int)kinds.Where(cell => IsPlain(cell.Key)).MaxBy(cell => cell.Key.Row).Value,
            Gains = [.. PlainColors[..LevelFile.Gauges].Select(color => Holds(color) ? gain : 0)],
            Boosts = [.. ChooseBoosts().Take(LevelFile.BoostSlots).Select(boost => (int?)boost)],
        };
    }

    bool Holds(BallColor color) => kinds.Values.Any(kind => dataBall.ColorOf(kind) == color);

    bool IsPlain(Cell cell) => kinds.TryGetValue(cell, out var kind) && kind <= BallColor.pink;

    IEnumerable<BoostType> ChooseBoosts() =>
    [
        BoostType.RainBow,
        .. Locks.Where(pair => plan.Features.Contains(pair.Feature)).Select(pair => pair.Boost),
        BoostType.Dragon, BoostType.ThreeBallShow, BoostType.ShowMoreWay,
    ];

    /// <summary>
    /// From the top down: a ceiling, so that no one clump holds everything, further motifs, and the lead.
    /// </summary>
    List<Motif> ChooseMotifs()
    {
        List<Motif> stack = [plan.Lead];
        while (Room() >= RoomForMotif)
            stack.Insert(0, random.Pick(Array.FindAll(Motif.Bodies, GoesOnTop)));

        stack.Insert(0, random.Pick(Array.FindAll(Motif.Ceilings, FillsTheRest)));
        return stack;

        int Room() => plan.Rows - stack.Sum(motif => motif.Height);

        bool GoesOnTop(Motif motif) => motif.Height <= Room() - ThinCeiling
            && motif.Family != stack[0].Family
            && !stack.Contains(motif)
            && motif.Colors.Values.Except(palette).Count() <= 1;

        bool FillsTheRest(Motif ceiling) => (ceiling.Height > LowCeiling) == (Room() > LowCeiling);
    }

    void Lay(Motif motif)
    {
        // A motif that is to float gets room above it for its clouds.
        if (rows > 0 && plan.Features.Contains(Feature.Cloud))
            rows += CloudRoom;

        var letters = motif.Cells.GroupBy(cell => char.ToLowerInvariant(cell.Value), cell => Lowered(cell.Key));
        foreach (var letter in letters.OrderByDescending(letter => FixedColor(letter.Key) != null))
            Paint([.. letter], FixedColor(letter.Key));

        babySeats.UnionWith(motif.Cells.Where(cell => char.IsUpper(cell.Value)).Select(cell => Lowered(cell.Key)));
        rows += motif.Height;

        Cell Lowered(Cell cell) => cell with { Row = cell.Row + rows };

        BallColor? FixedColor(char letter) =>
            motif.Colors.TryGetValue(letter, out var color) && palette.Contains(color) ? color : null;
    }

    /// <summary>
    /// Unless told, takes the colour that merges least with the neighbours, and of those the rarest nearby.
    /// </summary>
    void Paint(List<Cell> clump, BallColor? color = null)
    {
        var around = clump.SelectMany(cell => cell.Neighbours()).Select(cell => kinds.GetValueOrDefault(cell)).ToList();
        color ??= random.Shuffled(palette).MinBy(candidate => (
            around.Count(kind => kind == candidate),
            kinds.Count(cell => cell.Value == candidate && cell.Key.Row >= rows)));
        foreach (var cell in clump)
            kinds[cell] = color.Value;
        clumps.Add(clump);
    }

    /// <summary>
    /// Gives whatever is not held a cord up to what is, or a cloud to hang from. Cords are a board's weak points.
    /// </summary>
    void HangLooseParts()
    {
        while (kinds.Keys.Except(Held()).OrderBy(cell => (cell.Row, cell.Column)).ToList() is [var top, ..] loose)
        {
            var part = Cell.Flood([top], loose.Contains);
            var hooks = part.Where(cell => cell.Row == top.Row).OrderBy(cell => cell.Column).ToList();
            var cords = new[] { hooks[0], hooks[^1] }.SelectMany(hook => CordFrom(hook, part)).Distinct().ToList();
            if (plan.Features.Contains(Feature.Cloud) && top.Row > 1)
                cords.FindAll(cell => cell.Row == top.Row - 1).ForEach(cell => kinds[cell] = BallColor.cloud);
            else
                Paint(cords);
        }
    }

    HashSet<Cell> Held() =>
        Cell.Flood(kinds.Keys.Where(cell => cell.Row == 0 || kinds[cell] == BallColor.cloud), kinds.ContainsKey);

    /// <summary>
    /// Climbs from a cell, leaning toward the nearest bubble above, until it touches one or reaches the top.
    /// </summary>
    IEnumerable<Cell> CordFrom(Cell hook, HashSet<Cell> part)
    {
        var above = kinds.Keys.Where(cell => cell.Row < hook.Row && !part.Contains(cell)).ToList();
        for (var cell = hook; cell.Row > 0 && (cell == hook || !cell.Neighbours().Any(above.Contains));)
        {
            var choices = cell.Neighbours().Where(next => next.Row < cell.Row).ToList();
            var lean = hook.IsLeftOfMiddle() ? 1 : -1;
            cell = choices.MinBy(next => (GapAbove(next), next.Column * lean));
            yield return cell;
        }

        // Rounded, so that equal gaps tie and the lean decides.
        float GapAbove(Cell cell) =>
            MathF.Round(above.Select(other => other.DistanceTo(cell)).DefaultIfEmpty().Min(), digits: 2);
    }

    /// <summary>The highest seats are always taken, so that the whole board has to be climbed.</summary>
    void SeatBabies()
    {
        var wanted = Math.Max(FewestBabies, rows / RowsPerBaby);
        var topmost = Pairs(cell => cell.Row is 1 or 2)
            .OrderByDescending(pair => (babySeats.Contains(pair[0]), Company(pair[0]))).Take(1);
        Seat(topmost.SelectMany(pair => pair));
        foreach (var pair in Pairs(babySeats.Contains).Concat(Pairs(IsBuried)))
        {
            var seated = kinds.Keys.Where(cell => dataBall.ColorOf(kinds[cell]) != null && !IsPlain(cell)).ToList();
            if (seated.Count < wanted && seated.TrueForAll(baby => baby.DistanceTo(pair[0]) > BabySpacing))
                Seat(pair);
        }

        void Seat(IEnumerable<Cell> cells)
        {
            foreach (var cell in cells)
                kinds[cell] = dataBall.InColor(BallColor.blue_target, kinds[cell]);
        }
    }

    /// <summary>How many of its six neighbours hold a bubble.</summary>
    int Company(Cell cell) => cell.Neighbours().Count(kinds.ContainsKey);

    /// <summary>
    /// The plain cells that pass a test in random order, each with its mirror image where that passes too.
    /// </summary>
    Cell[][] Pairs(Func<Cell, bool> suits)
    {
        var cells = kinds.Keys.Where(cell => IsPlain(cell) && suits(cell)).ToHashSet();
        return random.Shuffled(cells.Where(cell => cell.IsLeftOfMiddle() || !cells.Contains(cell.Mirrored()))
            .Select(cell => new[] { cell, cell.Mirrored() }.Distinct().Where(cells.Contains).ToArray()));
    }
}
