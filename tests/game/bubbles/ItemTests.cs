/*
 * Tests what items and boosts do to a board, in a level run headless. A board is text, one code
 * per cell and one line per row, with a dot for an empty cell; a test starts it, loads items or a
 * boost, and in most cases shoots and compares what is left. Stocks of boosts live in the shared
 * InitScript.Instance, outside the level, so tests put in what they spend and check what remains.
 */
using static Brindlepop.Game.Core.BoostType;

namespace Brindlepop.Game.Tests;

public class ItemTests
{
    const BoostType Fire = RedBallBoost, Tree = GreenBallBoost, Water = BlueBallBoost, Sun = YellowBallBoost;

    /// <summary>Nine full rows. A shot straight up lands under them, level with the one bubble of the tenth.</summary>
    static readonly string Block = string.Join('\n', Enumerable.Repeat("p p p p p p p p p p p p", 9)) + "\n p";

    /// <summary>The cells that tell the blasts apart.</summary>
    static readonly (string Name, int Row, int Column)[] Probes =
    [
        ("next", 8, 5), ("second", 7, 5), ("column", 4, 5), ("wide", 5, 4),
        ("row", 9, 0), ("band", 8, 0), ("broad", 7, 0), ("top", 2, 5),
    ];

    /// <summary>
    /// Adds one to the stock before taking it, so the count of this boost ends where it began, and
    /// runs a frame before the caller looks.
    /// </summary>
    static void Spend(TestLevel level, BoostType boost)
    {
        InitScript.Instance.ChangeStock(boost, 1);
        InitScript.Instance.SpendBoost(boost);
        level.Host.Step(1);
    }

    /// <summary>
    /// The popped names follow the order of Probes. Fire with Water, for example, empties (8, 5),
    /// (7, 5), (9, 0) and (8, 0), hence "next second row band", and leaves the other four. The tag
    /// does not depend on which item is tapped first: item_r_y is reached with Sun before Fire.
    /// </summary>
    [Theory]
    [InlineData("item_fire", "next second", Fire)]
    [InlineData("item_tree", "next second column", Tree)]
    [InlineData("item_water", "row", Water)]
    [InlineData("item_sun", "next", Sun)]
    [InlineData("item_r_g", "next second column wide", Fire, Tree)]
    [InlineData("item_r_b", "next second row band", Fire, Water)]
    [InlineData("item_g_b", "next second column wide row", Tree, Water)]
    [InlineData("item_r_y", "next second", Sun, Fire)]
    [InlineData("item_g_y", "next second column wide", Tree, Sun)]
    [InlineData("item_b_y", "next row band", Water, Sun)]
    [InlineData("item_r_g_b", "next second row band broad", Fire, Tree, Water)]
    [InlineData("item_r_b_y", "next second row band broad", Fire, Water, Sun)]
    [InlineData("item_r_g_y", "next second row band broad", Sun, Fire, Tree)]
    [InlineData("item_g_b_y", "next second row band broad", Tree, Sun, Water)]
    [InlineData("dragon", "next second wide row band broad", Fire, Tree, Water, Sun)]
    public void Tapped_items_combine_and_blast_their_reach_for_one_ball(string tag, string popped,
        params BoostType[] items)
    {
        using var level = TestLevel.Start(BallColor.red, Block, balls: 20);

        level.UseItems(items);
        Assert.Equal(tag, level.Loaded.Tag);
        level.ShootAt(new Vector2(0, 3));
        level.WaitUntilLoaded();

        var gone = Probes.Where(probe => TestLevel.BubbleAt(probe.Row, probe.Column) == null);
        Assert.Equal(popped, string.Join(' ', gone.Select(probe => probe.Name)));
        // However many items are combined, 20 balls become 19, while count_holo equals the number
        // of items.
        Assert.Equal((19, items.Length), (level.Balls, level.Controller.count_holo));
        Assert.False(HowToDrawLine.Instance.multi_ball);
    }

    /// <summary>
    /// The shot lands under columns 5 and 6. That pair goes, and so do the pairs three columns to
    /// either side: 2 and 3, 8 and 9.
    /// </summary>
    [Fact]
    public void The_sun_strikes_in_three_places()
    {
        using var level = TestLevel.Start(BallColor.red, "p p p p p p p p p p p p");

        level.UseItems(Sun);
        level.ShootAt(new Vector2(0, 3));

        level.Expect("p p . . p . . p . . p p");
    }

    /// <summary>
    /// What withstands a blast depends on the items: red_mask_off outlasts Fire alone but not Fire
    /// with Water, and red_chain_0 outlasts those two but not all four together. The codes #, mal
    /// and reaction_0 outlast even the four.
    /// </summary>
    [Theory]
    [InlineData("# mal reaction_0 red_chain_0 red_mask_off g g", "# mal reaction_0 red_chain_0", Fire, Water)]
    [InlineData(". . . . red_mask_off # g red_chain_0", ". . . . red_mask_off # . red_chain_0", Fire)]
    [InlineData("# mal reaction_0 red_chain_0 red_mask_off g g", "# mal reaction_0", Fire, Tree, Water, Sun)]
    public void Blasts_spare_what_withstands_them(string before, string after, params BoostType[] items)
    {
        using var level = TestLevel.Start(BallColor.red, before);

        level.UseItems(items);
        level.ShootAt(new Vector2(0, 3));

        level.Expect(after);
    }

    [Theory]
    [InlineData(true, Fire)]
    [InlineData(true, Tree)]
    [InlineData(false, Fire, Water)]
    [InlineData(false, Tree, Water, Sun)]
    public void A_light_blast_opens_a_gift_and_a_heavier_one_pops_it(bool opens, params BoostType[] items)
    {
        using var level = TestLevel.Start(BallColor.red, ". . . . . g gift");

        level.UseItems(items);
        level.ShootAt(new Vector2(0, 3));
        level.Settle();

        // A gift left untouched fails this pattern just as an empty cell does, so the next check
        // is needed to prove that it popped.
        Assert.Equal(opens, TestLevel.BubbleAt(0, 6) is { Tag: not Tags.Gift });
        Assert.Equal(opens, TestLevel.BubbleAt(0, 6) != null);
    }

    /// <summary>
    /// Either way the three reds in columns 5 to 7 vanish, so only the cause differs for the ice in
    /// column 8: a match turns it into r, a blast leaves it.
    /// </summary>
    [Theory]
    [InlineData(false, "r")]
    [InlineData(true, "ice")]
    public void Ice_wakes_beside_a_match_but_sleeps_through_a_blast(bool blasts, string after)
    {
        using var level = TestLevel.Start(BallColor.red, ". . . . . r r r ice", number: 561);

        if (blasts)
            level.UseItems(Fire);
        level.ShootAt(new Vector2(0, 3));

        level.Expect($". . . . . . . . {after}");
    }

    [Fact]
    public void What_two_blasts_catch_counts_once()
    {
        using var level = TestLevel.Start(BallColor.red, "g . . . G R red_plus B", balls: 20);

        level.UseItems(Water, Sun);
        level.ShootAt(new Vector2(0, 3));

        level.Expect("");
        // The capitals G, R and B make the 3 targets. The balls are 20, less the shot, plus 2
        // gained; counting a bubble once for each blast would raise these numbers.
        Assert.Equal((3, 21), (level.Controller.TargetCounter2, level.Balls));
    }

    /// <summary>
    /// The rainbow pops the group of every colour that it touches. The dragon burns all that lies lower than two
    /// rows and a half above it, which spares the five rows at the top of the block.
    /// </summary>
    [Theory]
    [InlineData(RainBow)]
    [InlineData(Dragon)]
    public void A_rainbow_or_a_dragon_from_the_bar_does_its_job_where_it_is_shot(BoostType boost)
    {
        const int none = LevelFile.NoBoost;
        // The rainbow comes to rest below columns 5 and 6 and so touches b and g. Both groups go,
        // and the y at each end stays.
        var (board, after) = boost == RainBow
            ? ("y b b b b b g g y", "y . . . . . . . y")
            : (Block, string.Join('\n', Block.Split('\n')[..5]));
        using var level = TestLevel.Start(TestLevel.File(board) with { Boosts = [(int)boost, none, none, none] });
        // The tap on the bar is paid from the stock, so one must be there; the last check sees it
        // spent.
        InitScript.Instance.ChangeStock(boost, 1);

        level.Load(BallColor.red).Host.Tap(BoostLook.Of(boost).Title);
        level.ShootAt(new Vector2(0, 3));

        level.Expect(after);
        Assert.Equal(0, InitScript.StockOf(boost));
    }

    [Fact]
    public void A_replaced_boost_goes_back_to_the_stock_and_a_loaded_one_is_never_recoloured()
    {
        using var level = TestLevel.Start(BallColor.pink, Block);

        // The dragon pushes the rainbow out of the loaded ball, which brings the stocks to 1 and
        // 0; Fire later does the same to the dragon.
        Spend(level, RainBow);
        Spend(level, Dragon);
        level.Controller.SetColorsForNewBall();
        Assert.Equal((Tags.Dragon, BallColor.pink), (level.Loaded.Tag, level.Loaded.OwnColor));
        Assert.Equal((1, 0), (InitScript.Instance.rainbow, InitScript.Instance.dragon));

        level.UseItems(Fire);
        Assert.Equal(1, InitScript.Instance.dragon);
    }

    /// <summary>
    /// Each boost turns one of the three kinds into a bubble and leaves the other two as they were.
    /// </summary>
    [Theory]
    [InlineData(LockDevil, "bubble die holo_clean g")]
    [InlineData(LockDead, "pink_sub bubble holo_clean g")]
    [InlineData(LocksubHolo, "pink_sub die bubble g")]
    public void A_lock_boost_makes_its_kind_harmless(BoostType boost, string after)
    {
        using var level = TestLevel.Start(BallColor.red, "pink_sub die holo_clean g");

        Spend(level, boost);

        level.Expect(after);
        Assert.Equal(0, InitScript.StockOf(boost));
    }

    [Fact]
    public void An_item_that_finds_no_bubble_goes_back_to_its_gauge_and_play_resumes()
    {
        using var level = TestLevel.Start(BallColor.red, Block);
        level.Controller.fullholo((int)Fire);
        level.Host.Tap(level.Controller.Gauges[(int)Fire].Button);
        Assert.Equal(GameState.WaitForItem, level.State);

        // With the slots empty the tapped item has no bubble to enter, so it must be given back:
        // the gauge reads 1 again and the state leaves WaitForItem.
        foreach (var slot in level.Controller.Slots)
            slot.Empty();
        level.Host.Wait(1);

        Assert.Equal((GameState.Playing, 1f), (level.State, level.Controller.itemfree[(int)Fire]));
    }
}
