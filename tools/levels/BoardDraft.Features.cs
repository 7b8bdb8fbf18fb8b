using static Brindlepop.Game.Core.BallColor;

namespace Brindlepop.Levels;

// Where the special bubbles go. All are placed in mirror pairs, and spread over the board's height.
public sealed partial class BoardDraft
{
    const int RowsOnScreen = 10;
    const int ShortestChain = 3, LongestChain = 5, ChainDirections = 3;

    /// <summary>How often the leading feature appears on every screen, and how often the others do.</summary>
    const float LeadPerScreen = 1.7f, OthersPerScreen = 0.9f;

    /// <summary>One board in this many hides a free item.</summary>
    const int BoardsPerTreat = 3;

    /// <summary>The least distance between special bubbles, in cells.</summary>
    const float LeastClearance = 1.5f;

    /// <summary>Beyond this distance from the others, further is no better.</summary>
    const int AmpleClearance = 5;

    readonly List<Cell> furnished = [];

    void Furnish()
    {
        foreach (var (rank, feature) in plan.Features.Index())
        {
            var perScreen = rank == 0 ? LeadPerScreen : OthersPerScreen;
            var amount = Math.Max(1, (int)MathF.Round(rows / (float)RowsOnScreen * perScreen));
            var placed = feature == Feature.Cloud ? Clouds() : Place(feature, amount);
            FitsPlan &= placed.Count > 0 && (!plan.Introduces || placed.Exists(IsOnFirstScreen));
        }

        if (!plan.Introduces && random.Next(BoardsPerTreat) == 0)
            Scatter(1, IsBuried, random.Pick(item_fire, item_sun, item_tree, item_water));
        FitsPlan &= Held().Count == kinds.Count;
    }

    List<Cell> Place(Feature feature, int amount) => feature switch
    {
        Feature.Metal => Rods(amount, length: 2, _ => iron),
        Feature.Ice => Swap(amount, largest: 16, _ => ice),
        Feature.Spike => Scatter(amount, IsExposed, mal),
        Feature.Bumper => Scatter(amount, IsExposed, random.Pick(reaction_0, reaction_1, reaction_2)),
        Feature.Morph => Swap(amount, largest: 12, color => dataBall.InColor(blue_rand, color)),
        Feature.Chain => Chains((amount + 1) / 2),
        Feature.Minus => Scatter(amount, IsOnRim, color => dataBall.InColor(blue_sub, color)),
        Feature.Plus => Scatter(amount, IsBuried, color => dataBall.InColor(blue_plus, color)),
        Feature.Death => Scatter((amount + 1) / 2, cell => IsExposed(cell) && Company(cell) <= 3, die),
        Feature.Holo => Scatter(
            amount, cell => IsBuried(cell) && kinds[cell] <= yellow, color => dataBall.InColor(holo_blue, color)),
        Feature.Drain => Scatter(amount, IsExposed, holo_clean),
        Feature.Gift => Scatter(amount, IsBuried, gift),
        Feature.Smoke => Scatter(
            amount, IsBuried, random.Pick(dark_cloud_on, dark_cloud_off, dark_cloud_big_on, dark_cloud_big_off)),
        Feature.Ghost => Scatter((amount + 2) / 3, IsExposed, random.Pick(canon_off, canon_off, canon_on)),
        Feature.SwitchingSpike => Scatter(amount, IsExposed, _ => random.Pick(ball_mal_on, ball_mal_off)),
        Feature.Mask => Swap(amount, largest: 14, MaskOf(random.Next(2))),
        Feature.Rock => Rods(amount, length: 3, _ => dust),
        _ => throw new ArgumentOutOfRangeException(nameof(feature)),
    };

    static Func<BallColor, BallColor> MaskOf(int phase) => color => blue_mask_off + 2 * (color - blue) + phase;

    // Nothing special goes into the top rows, from where it could never be dropped.
    bool IsFree(Cell cell) => cell.Row >= 2 && IsPlain(cell);

    bool IsOnFirstScreen(Cell cell) => cell.Row >= rows - RowsOnScreen;

    bool IsBuried(Cell cell) => Company(cell) >= 5;

    bool IsOnRim(Cell cell) => Company(cell) is >= 2 and <= 4;

    bool IsExposed(Cell cell) =>
        IsOnRim(cell) && cell.Neighbours().Any(next => next.Row > cell.Row && !kinds.ContainsKey(next));

    List<Cell> Scatter(int pairs, Func<Cell, bool> suits, BallColor kind) => Scatter(pairs, suits, _ => kind);

    List<Cell> Scatter(int pairs, Func<Cell, bool> suits, Func<BallColor, BallColor> become) =>
        Spread(pairs, Pairs(cell => IsFree(cell) && suits(cell)), group => Change(group, become));

    /// <summary>Turns whole clumps, so that the motif's drawing stays.</summary>
    List<Cell> Swap(int count, int largest, Func<BallColor, BallColor> become)
    {
        var fitting = clumps.Select(clump => clump.FindAll(IsFree).ToArray())
            .Where(cells => cells.Length >= 3 && cells.Length <= largest);
        return Spread((count + 1) / 2, random.Shuffled(fitting), group => Change(group, become));
    }

    /// <summary>Short level bars with bubbles above them to hang from.</summary>
    List<Cell> Rods(int count, int length, Func<BallColor, BallColor> become) => Spread(
        count,
        [.. Lines(length, direction: 0).Where(line => line.All(cell => Company(cell) >= 3)).Select(WithMirror)],
        group => Change(group, become));

    /// <summary>Straight runs of links, each with its lock at the lower or outer end.</summary>
    List<Cell> Chains(int count)
    {
        var direction = random.Next(ChainDirections);
        var mirroredDirection = (ChainDirections - direction) % ChainDirections;
        var lines = Lines(random.Next(ShortestChain, LongestChain + 1), direction).Where(line => IsOnRim(line[0]));
        return Spread(count, [.. lines.Select(WithMirror)], group =>
        {
            foreach (var (index, cell) in group.Index())
            {
                var (half, link) = Math.DivRem(index, group.Length / 2);
                var first = link == 0 ? blue_lock_0 : blue_chain_0;
                var colorOffset = (green_chain_0 - blue_chain_0) * (kinds[cell] - blue);
                kinds[cell] = first + colorOffset + (half == 0 ? direction : mirroredDirection);
            }
        });
    }

    /// <summary>Runs of free cells in the left half whose mirror images are free too.</summary>
    IEnumerable<Cell[]> Lines(int length, int direction) => random.Shuffled(kinds.Keys)
        .Select(start => LineFrom(start, direction).Take(length).ToArray())
        .Where(line => line.All(IsFreeOnBothSides));

    bool IsFreeOnBothSides(Cell left) =>
        left.Column < left.Mirrored().Column && IsFree(left) && IsFree(left.Mirrored());

    static IEnumerable<Cell> LineFrom(Cell start, int direction)
    {
        for (var cell = start; ; cell = cell.Step(direction))
            yield return cell;
    }

    static Cell[] WithMirror(Cell[] line) => [.. line, .. line.Select(cell => cell.Mirrored())];

    /// <summary>
    /// The clouds that motifs already float from, and small bunches under clouds of their own in open sky.
    /// </summary>
    List<Cell> Clouds()
    {
        var spots = Enumerable.Range(2, Math.Max(0, rows - 3))
            .SelectMany(row => Enumerable.Range(1, 3).Select(column => new Cell(row, column)));
        foreach (var spot in random.Shuffled(spots))
        {
            Cell[] bunch = [.. spot.Neighbours().Where(cell => cell.Row > spot.Row)];
            if (WithMirror([spot, .. bunch]).Any(cell => kinds.ContainsKey(cell) || Company(cell) > 0))
                continue;

            Paint([.. WithMirror(bunch)]);
            kinds[spot] = kinds[spot.Mirrored()] = cloud;
        }

        return [.. kinds.Keys.Where(cell => kinds[cell] == cloud)];
    }

    /// <summary>
    /// Applies a change to some of the groups: one in the lowest screen first, then each far from all earlier ones.
    /// </summary>
    List<Cell> Spread(int count, Cell[][] groups, Action<Cell[]> change)
    {
        List<Cell> placed = [];
        for (var i = 0; i < count; i++)
        {
            var best = groups.Where(group => group.All(IsPlain) && Clearance(group) > LeastClearance)
                .MaxBy(group => (
                    i == 0 && IsOnFirstScreen(group[0]),
                    Math.Min((int)Clearance(group), AmpleClearance)));
            if (best == null)
                break;

            change(best);
            placed.AddRange(best);
            furnished.AddRange(best);
        }

        return placed;

        float Clearance(Cell[] group) =>
            furnished.SelectMany(_ => group, (a, b) => a.DistanceTo(b)).DefaultIfEmpty(rows).Min();
    }

    void Change(Cell[] cells, Func<BallColor, BallColor> become)
    {
        foreach (var cell in cells)
            kinds[cell] = become(kinds[cell]);
    }
}
