/*
 * Checks the level files as data, without playing a game. The files are parsed once into a static
 * table keyed by level number, which the tests read and do not change. Kinds turns a level's tile
 * grid into a map from occupied cell to ball kind, and the checks on support, on the introduction
 * of kinds and on board shape work from that map. The last test leaves the files alone and draws
 * boards from LevelPlan and BoardDraft to see that a seed settles the result.
 */
using static Brindlepop.Game.Core.BallColor;

namespace Brindlepop.Levels.Tests;

/// <summary>What must hold of the level files without playing them; <c>playtest levels</c> plays them.</summary>
public sealed class ShippedLevelTests
{
    /// <summary>
    /// Numbers run from 1 to LevelPlan.Last without a gap, so a missing or unreadable file fails
    /// the whole class while this field is being set up.
    /// </summary>
    static readonly Dictionary<int, LevelFile> Levels = Enumerable.Range(1, LevelPlan.Last)
        .ToDictionary(number => number, number => LevelFile.Parse(Assets.Text(LevelFile.PathOf(number))!));

    [Fact]
    public void Every_level_is_complete_and_its_board_hangs_together() => Assert.All(Levels, entry =>
    {
        var level = entry.Value;
        var kinds = Kinds(level);

        Assert.DoesNotContain(null, new object?[] { level.Target, level.Balls, level.FirstColor }
            .Concat(level.Boosts.Cast<object?>()).Concat(level.Gains.Cast<object?>()));
        // The three star scores must rise strictly from above zero.
        Assert.True(0 < level.Stars[0] && level.Stars[0] < level.Stars[1] && level.Stars[1] < level.Stars[2]);
        Assert.InRange(level.Target!.Value, 1, kinds.Values.Count(kind => kind is >= blue_target and <= pink_target));
        Assert.All(kinds.Keys, cell => Assert.True(cell.IsOnBoard));
        // Row 0 and cloud cells hold themselves up. The flood spreads from them through occupied
        // cells, so whatever it does not reach would hang in the air.
        var supports = kinds.Keys.Where(cell => cell.Row == 0 || kinds[cell] == cloud);
        Assert.Empty(kinds.Keys.Except(Cell.Flood(supports, kinds.ContainsKey)));
    });

    [Theory]
    [InlineData(11, iron, iron)]
    [InlineData(21, ice, ice)]
    [InlineData(31, mal, mal)]
    [InlineData(41, reaction_0, reaction_2)]
    [InlineData(51, blue_rand, pink_rand)]
    [InlineData(61, blue_chain_0, pink_lock_2)]
    [InlineData(71, blue_sub, pink_sub, BoostType.LockDevil)]
    [InlineData(81, blue_plus, pink_plus)]
    [InlineData(91, die, die, BoostType.LockDead)]
    [InlineData(121, cloud, cloud)]
    [InlineData(141, holo_blue, holo_yellow)]
    [InlineData(161, holo_clean, holo_clean, BoostType.LocksubHolo)]
    [InlineData(231, gift, gift)]
    [InlineData(261, dark_cloud_on, dark_cloud_big_off)]
    [InlineData(361, canon_on, canon_off)]
    [InlineData(421, ball_mal_on, ball_mal_off)]
    [InlineData(461, blue_mask_off, pink_mask_on)]
    [InlineData(561, dust, dust)]
    public void A_kind_comes_with_its_instruction_keeps_returning_and_has_its_lock_boost_only_beside_it(
        int introduced, BallColor first, BallColor last, BoostType? lockBoost = null)
    {
        // Both ends of the enum range count, so this relies on the declaration order of BallColor.
        // The level numbers come out ascending, which the checks below need.
        var holding = Levels.Keys
            .Where(number => Kinds(Levels[number]).Values.Any(kind => kind >= first && kind <= last)).ToList();

        // A kind introduced at 11 must be on boards 11, 12 and 13 and on none before them.
        Assert.Equal([introduced, introduced + 1, introduced + 2], holding.Take(3));
        // Each holding level is paired with the next one, and the last with LevelPlan.Last, so a
        // kind may not drop out for good more than 25 levels before the end.
        Assert.All(holding.Zip(holding.Skip(1).Append(LevelPlan.Last)),
            gap => Assert.InRange(gap.Second - gap.First, 0, 25));
        // Without a lock boost this looks for null among the boosts, which the completeness test
        // rules out, so the check then passes with nothing found.
        Assert.Empty(Levels.Keys.Where(number => Levels[number].Boosts.Contains((int?)lockBoost)).Except(holding));
    }

    [Fact]
    public void No_two_boards_are_alike_and_neighbours_differ_in_shape()
    {
        Assert.Distinct(Levels.Values.Select(level => string.Join(',', level.Tiles.Cast<int>())));
        // Cells are listed in tile order, so comparing the keys compares which cells are filled
        // and ignores their colours.
        Assert.All(Levels.Keys.Skip(1),
            number => Assert.NotEqual(Kinds(Levels[number - 1]).Keys, Kinds(Levels[number]).Keys));
    }

    [Fact]
    public void The_same_seed_draws_the_same_boards()
    {
        Assert.Equal(Draw(seed: 7), Draw(seed: 7));
        Assert.NotEqual(Draw(seed: 7), Draw(seed: 8));

        // Each plan gets its own Random, so a board depends on the seed and its plan and not on
        // the boards drawn before it.
        static List<string> Draw(int seed) => [.. LevelPlan.All(seed).Where(plan => plan.Number % 50 == 0)
            .Select(plan => new BoardDraft(plan, new Random(seed)).ToFile().ToXml())];
    }

    /// <summary>
    /// Zero marks an empty tile and gets no entry. The flat index runs row by row: index Columns +
    /// 2 becomes row 1, column 2.
    /// </summary>
    static Dictionary<Cell, BallColor> Kinds(LevelFile level) => level.Tiles.Cast<int>().Index()
        .Where(tile => tile.Item != 0)
        .ToDictionary(
            tile => new Cell(tile.Index / LevelFile.Columns, tile.Index % LevelFile.Columns),
            tile => (BallColor)tile.Item);
}
