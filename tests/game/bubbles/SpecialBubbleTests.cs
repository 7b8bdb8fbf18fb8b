/*
 * Fires shots at small boards written as text and checks what is left, to pin down how the special
 * bubble kinds react. Tests start a level through Shoot or TestLevel.Start, let it come to rest,
 * then read it with Expect, BubbleAt or the controller. In the text a dot is a free cell, and the
 * second row lies half a cell to the right: a shot landing in row 1, column 5, counted from zero,
 * touches columns 5 and 6 above it. BubbleAt and the Instance members are static and name no
 * level, so one must be running first.
 */
using static Brindlepop.Game.Core.BallColor;

namespace Brindlepop.Game.Tests;

// Every shot goes straight up, and lands in the middle of the second row.
public class SpecialBubbleTests
{
    /// <summary>
    /// Higher than the level numbers in the threshold theory below, so rules that start at 21 or
    /// 461 are in force.
    /// </summary>
    const int LateLevel = 561;

    /// <summary>
    /// Returns while the shot may still be flying, so callers go on with Expect, Settle or Wait.
    /// The shot leaves 19 of the 20 balls. The caller owns the level and must dispose it.
    /// </summary>
    static TestLevel Shoot(BallColor loaded, string board, int number = LateLevel)
    {
        var level = TestLevel.Start(loaded, board, balls: 20, number: number);
        level.ShootAt(new Vector2(0, 3));
        return level;
    }

    /// <summary>
    /// In the first pair one red and the shot make two, too few to pop, so the shot stays in row 1.
    /// In the second pair two bubbles and the shot make three and go.
    /// </summary>
    [Theory]
    [InlineData(". . . . . r g", ". . . . . r g\n . . . . . r")]
    [InlineData(". . . . R r #", ". . . . . . #")]
    [InlineData(". . . ice r r g", ". . . r . . g")]
    [InlineData(". . . . . mal g", ". . . . . mal g")]
    [InlineData(". . . . . mal item_fire g", ". . . . . mal")]
    [InlineData(". . . . . ball_mal_on g", ". . . . . ball_mal_off g")]
    [InlineData(". . . . . ball_mal_off g", ". . . . . ball_mal_on g\n . . . . . r")]
    [InlineData(". . . . bubble bubble g", ". . . . . . g")]
    [InlineData(". . . . . cloud g", ". . . . . . g\n . . . . . r")]
    [InlineData(". . . . . dark_cloud_big_on g", ". . . . . . g\n . . . . . r")]
    [InlineData(". . . . . holo_clean g\n . . . . y", ". . . . . . g")]
    [InlineData(". . . . . red_rand r", "")]
    [InlineData("g . . . . red_mask_on r", "g")]
    [InlineData(". . . . . red_mask_off r", ". . . . . red_mask_on r\n . . . . . r")]
    [InlineData(". . . . . red_chain_0 r", ". . . . . red_chain_0 r\n . . . . . r")]
    [InlineData(". . . . r red_lock_0 r", ". . . . r")]
    [InlineData("g . . . item_water item_fire y . . . . g", "")]
    [InlineData(". . . g g item_sun y y", ". . . g . . . y")]
    [InlineData(". . . . g item_tree y", ". . . . g . y\n . . . . . r")]
    public void A_red_shot_changes_the_board(string before, string after)
    {
        using var level = Shoot(red, before);

        level.Expect(after);
    }

    /// <summary>
    /// The pairs 20 and 21, and 460 and 461, lie on both sides of a threshold: at 20 the ice beside
    /// the popped reds stays, at 21 it turns red. The other rows check only a level below the rule,
    /// so they don't tell where it begins.
    /// </summary>
    [Theory]
    [InlineData(20, ". . . ice r r g", ". . . ice . . g")]
    [InlineData(21, ". . . ice r r g", ". . . r . . g")]
    [InlineData(50, "blue_rand . . . . # red_chain_0", "blue_rand . . . . # red_chain_0\n . . . . . r")]
    [InlineData(420, "ball_mal_on . . . . # #", "ball_mal_on . . . . # #\n . . . . . r")]
    [InlineData(460, "red_mask_on . . . . # #", "red_mask_on . . . . # #\n . . . . . r")]
    [InlineData(461, "red_mask_on . . . . # #", "red_mask_off . . . . # #\n . . . . . r")]
    [InlineData(360, "canon_on . . . . # #", "canon_on . . . . # #\n . . . . . r")]
    public void A_rule_holds_only_from_the_level_that_introduces_it(int number, string before, string after)
    {
        using var level = Shoot(red, before, number);

        level.Expect(after);
    }

    [Fact]
    public void Every_kind_can_stand_on_a_board_and_fall_off_it()
    {
        // Values come in ascending order, so this drops the lowest; a kind added to the enum joins
        // the test by itself.
        var kinds = Enum.GetValues<BallColor>().Skip(1).ToList();
        var board = string.Join('\n', kinds.Chunk(11).Select(row => string.Join(' ', row)));
        using var level = TestLevel.Start(red, board, number: LateLevel);
        Assert.Equal(kinds.Select(kind => $"{kind}"),
            level.Controller.BoardBubbles().Select(bubble => bubble.ball_data.Name));

        GamePlay.Instance.wintest();
        level.Host.Wait(3);

        Assert.Equal(6, level.Controller.TargetCounter2);
        Assert.DoesNotContain(level.Controller.BoardBubbles(), bubble => bubble.IsOnBoard);
    }

    /// <summary>
    /// In enum order, which the tests count on: color - blue is the gauge index (red gives 2), and
    /// color &lt;= yellow picks the four colours with a gauge.
    /// </summary>
    static readonly BallColor[] Plain = [blue, green, red, yellow, violet, pink];

    public static IEnumerable<object[]> Colours => Plain.Select(color => new object[] { color });

    /// <summary>
    /// A shot pops the baby, morph, plus, minus, unmasked, holo and lock bubbles of its colour as one group. The lock
    /// frees its chain, the ice beside the baby takes the colour, and the masked bubble beside the ice unmasks.
    /// </summary>
    [Theory]
    [MemberData(nameof(Colours))]
    public void Every_kind_of_a_colour_joins_its_group_and_does_its_part(BallColor color)
    {
        // Violet and pink have no gauge, and so no holo bubble.
        var holo = color <= yellow ? In(holo_blue) : color;
        // Link steps by six per colour, three chains and then three locks: for red and direction 0
        // the chain is blue_chain_0 + 12, the lock + 15.
        var (chain, padlock, unmasked) = (Link(color, 0), Link(color, 0, isLock: true), Mask(color, armoured: false));
        // Fills columns 4 to 11. The shot fits the gap at column 5 of the second row; columns 4 to
        // 9 pop, and the chains at 10 and 11 stay as plain bubbles.
        var top = Row(In(blue_target), In(blue_rand), In(blue_plus), unmasked, holo, padlock, chain, chain);
        using var level = Shoot(color, $"""
            . . {Mask(color, armoured: true)} ice {top}
             . . . . {In(blue_sub)} . {In(blue_plus)}
            """);

        level.Expect($". . {unmasked} {color} . . . . . . {color} {color}");
        // 20 balls less the shot is 19; two plus bubbles add 4 and the minus bubble takes 2, which
        // makes 21.
        Assert.Equal((1, 21), (level.Controller.TargetCounter2, level.Balls));
        if (color <= yellow)
            Assert.Equal(1, level.Controller.itemfree[color - blue]);

        BallColor In(BallColor blueKind) => dataBall.InColor(blueKind, color);
    }

    [Fact]
    public void A_lock_frees_its_whole_chain_but_not_one_that_runs_another_way()
    {
        // The links alternate in colour, so the chain must be followed by its direction, the final
        // 0, and the freed bubbles form no new group.
        const string links = "blue_chain_0 green_chain_0 blue_chain_0 green_chain_0 blue_chain_0";
        using var level = Shoot(red, $"{links} red_lock_0 r pink_chain_1");

        level.Expect("b g b g b . . pink_chain_1");
    }

    /// <summary>Each colour's lock of either slant, with a chain of the next colour along it.</summary>
    public static IEnumerable<object[]> Slants =>
        Plain.SelectMany(color => (int[])[1, 2], (color, slant) => new object[] { color, slant });

    [Theory]
    [MemberData(nameof(Slants))]
    public void A_slanted_chain_is_freed_along_its_slant(BallColor color, int slant)
    {
        // Differs from the lock's colour, so the freed links can't join the popping group. Pink is
        // the last plain colour and wraps round to blue.
        var chained = color == pink ? blue : color + 1;
        var (chain, padlock, initial) = (Link(chained, slant), Link(color, slant, isLock: true), $"{color}"[..1]);
        // Each row up shifts the line by half a cell. Slant 1 runs up to the right from column 6,
        // through column 6 of the shifted row, to column 7; slant 2 runs up to the left through 5,
        // 4 and 4.
        var (topColumn, secondColumn, lockColumn) = slant == 1 ? (7, 6, 6) : (4, 4, 5);
        using var level = TestLevel.Start(color, $"""
            {Cells(topColumn)}{chain}
             {Cells(secondColumn)}{chain}
            {Cells(lockColumn)}{padlock}
             . . . . . {initial}
            """, number: LateLevel);

        // Aims at the side of the lock away from the loose bubble below it. Lock, loose bubble and
        // shot make the three that pop.
        level.ShootAt(TestLevel.CellAt(2, lockColumn) + new Vector2(slant == 1 ? 0.2f : -0.2f, 0));
        level.Settle();

        // A kind that is still chained has the tag "chain", so the colour's own name proves the
        // link is free.
        Assert.Equal($"{chained}", TestLevel.BubbleAt(0, topColumn)!.Tag);
        Assert.Equal($"{chained}", TestLevel.BubbleAt(1, secondColumn)!.Tag);

        static string Cells(int count) => string.Concat(Enumerable.Repeat(". ", count));
    }

    [Fact]
    public void A_cloud_holds_its_cluster_and_a_cloud_that_holds_nothing_pops()
    {
        // The lone dots keep both clouds off the top row. The one at column 1 has the green bubble
        // below it to hold; the one at column 10 has none and goes.
        using var level = Shoot(red, """
            . . . . . r r
            .
            . cloud . . . . . . . . cloud
             . g
            """);

        level.Expect(".\n.\n. cloud\n . g");
    }

    /// <summary>The last ball's plus bubble plays on; a minus bubble takes no more balls than are left.</summary>
    [Theory]
    [InlineData(red_plus, 20, 21, GameState.Playing)]
    [InlineData(red_sub, 20, 17, GameState.Playing)]
    [InlineData(red_plus, 1, 2, GameState.Playing)]
    [InlineData(red_sub, 2, 0, GameState.GameOver)]
    public void Plus_and_minus_bubbles_change_the_balls_by_two(BallColor kind, int before, int after, GameState state)
    {
        // With 20 balls the shot leaves 19, so the result is 21 or 17. With 2 it leaves one, and
        // the minus bubble stops at 0 instead of -1.
        using var level = TestLevel.Start(red, $"g . . . . r {kind}", balls: before, number: LateLevel);

        level.ShootAt(new Vector2(0, 3));
        level.Host.Wait(4);

        Assert.Equal((after, state), (level.Balls, level.State));
    }

    [Theory]
    [InlineData(red_plus, 21)]
    [InlineData(red_sub, 17)]
    public void A_pause_while_the_label_flies_neither_loses_nor_dodges_its_balls(BallColor kind, int balls)
    {
        using var level = Shoot(red, $"g . . . . r {kind}");
        // Pauses before the change of two is booked: the 19 below is 20 less the shot alone.
        level.Host.Wait(0.6);
        level.Host.Tap(Pages.Pause);
        level.Host.Wait(2);
        Assert.Equal((GameState.Pause, 19), (level.State, level.Balls));

        level.Host.Tap("Resume");
        level.Host.Wait(2);

        Assert.Equal((GameState.Playing, balls), (level.State, level.Balls));
    }

    [Fact]
    public void A_holo_fills_its_gauge_and_a_drain_empties_it_five_seconds_later()
    {
        using var level = Shoot(red, "holo_clean . . . . r holo_red . . . . g");
        level.Settle();
        Assert.True(level.Controller.Gauges[2].ReadyMark.IsActive);

        level.ShootAt(0, 0);
        // The two waits place the emptying between 4.5 and 6 seconds after the shot, its flight
        // included.
        level.Host.Wait(4.5f);
        Assert.Equal(1, level.Controller.itemfree[2]);
        level.Host.Wait(1.5f);

        Assert.Equal(0, level.Controller.itemfree[2]);
        Assert.False(level.Controller.Gauges[2].ReadyMark.IsActive);
    }

    [Fact]
    public void Rocks_and_morphs_take_a_colour_of_the_level()
    {
        using var level = Shoot(green, "pink_rand . . . . dust g");
        level.Settle();
        Assert.Equal(green, TestLevel.BubbleAt(0, 5)!.maincolor);

        // The morph may need several shots to change. They go to columns 11 and 9 in turn, away
        // from it, and after six the assertion decides.
        for (var shot = 0; shot < 6 && TestLevel.BubbleAt(0, 0)!.maincolor == pink_rand; shot++)
        {
            level.Load(iron).ShootAt(0, 11 - shot % 2 * 2);
            level.Settle();
        }

        Assert.Equal(green_rand, TestLevel.BubbleAt(0, 0)!.maincolor);
    }

    [Fact]
    public void Gifts_open_into_items_or_plus_bubbles_on_a_level_without_gauges()
    {
        // All three gifts touch the red pair at columns 4 and 5, so one shot opens them together.
        var file = TestLevel.File(". . . gift r r gift g\n . . . gift") with { Gains = [0, 0, 0, 0] };
        using var level = TestLevel.Start(file, LateLevel).Load(red);

        level.ShootAt(new Vector2(0, 3));
        level.Settle();

        Assert.All([TestLevel.BubbleAt(0, 3), TestLevel.BubbleAt(0, 6), TestLevel.BubbleAt(1, 3)], opened =>
            Assert.True(opened!.maincolor is (>= item_fire and <= item_water) or red_plus or greeb_plus));
    }

    [Fact]
    public void Of_seven_spikes_that_switch_five_are_heard()
    {
        using var level = Shoot(red, string.Join(' ', Enumerable.Repeat(ball_mal_off, 7)));

        level.Settle();

        Assert.Equal(7, level.Controller.BoardBubbles().Count(bubble => bubble.maincolor == ball_mal_on));
        Assert.Equal(5, level.Host.Sound.Played.Count(sound => sound == SoundBase.Instance.spike_iron.Name));
    }

    [Fact]
    public void A_ghost_with_no_free_cell_rests()
    {
        using var level = TestLevel.Start(red, "canon_on g", number: LateLevel);
        var filler = TestLevel.BubbleAt(0, 1);
        // Marks the empty cells as taken with one shared bubble; ??= leaves the cells of the two
        // real bubbles alone.
        foreach (var cell in creatorBall.Instance.squares.OfType<Box>())
            cell.Busy ??= filler;

        level.Controller.canonball();
        level.Host.Wait(3);

        Assert.Equal(2, level.Controller.BoardBubbles().Count);
    }

    [Theory]
    [InlineData(canon_on, dark_cloud_off, 2)]
    [InlineData(canon_off, dark_cloud_on, 1)]
    [InlineData(canon_on, dark_cloud_big_off, 2)]
    [InlineData(canon_off, dark_cloud_big_on, 1)]
    public void A_ghost_fills_free_cells_and_smoke_switches_with_every_shot(
        BallColor ghost, BallColor smokeKind, int bubblesInTwoTurns)
    {
        using var level = TestLevel.Start(pink, $"{ghost} . . . . g # . . . . {smokeKind}", number: LateLevel);
        var smoke = TestLevel.BubbleAt(0, 11)!.Visual.Get<darkcloud>();
        var startsOpen = smokeKind is dark_cloud_on or dark_cloud_big_on;
        Assert.Equal(startsOpen, smoke.stateOn);
        level.ShootAt(new Vector2(0, 3));
        level.Settle();
        Assert.Equal(!startsOpen, smoke.stateOn);

        // Pink and violet form no group with the green bubble or each other. The greens counted
        // below are therefore the first one plus the ghost's: one per turn if it began on, one in
        // two turns if it began off.
        level.Load(violet).ShootAt(new Vector2(0, 3));
        level.Settle();

        Assert.Equal(startsOpen, smoke.stateOn);
        Assert.Equal(smokeKind, TestLevel.BubbleAt(0, 11)!.maincolor);
        Assert.Equal(1 + bubblesInTwoTurns, level.Controller.BoardBubbles().Count(bubble => bubble.maincolor == green));
    }

    /// <summary>The chain, or the lock, of a colour that lies in one of the three directions.</summary>
    static BallColor Link(BallColor color, int direction, bool isLock = false) =>
        blue_chain_0 + (color - blue) * 6 + (isLock ? 3 : 0) + direction;

    /// <summary>
    /// Two values per colour, the armoured one first: for red, blue_mask_off + 4 and then + 5.
    /// </summary>
    static BallColor Mask(BallColor color, bool armoured) => blue_mask_off + (color - blue) * 2 + (armoured ? 0 : 1);

    static string Row(params BallColor[] kinds) => string.Join(' ', kinds);
}
