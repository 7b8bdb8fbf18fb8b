/*
 * Follows a shot from aiming to landing, popping and scoring, in a level run headless. Where the
 * line matters, a test presses, steps two frames so that the line is laid out, reads its waypoints
 * and only then releases, to compare the flight with the forecast. Other tests fire through
 * ShootAt and look at the board, the score or the balls afterwards. Rows and columns count from 0
 * at the top left; even rows hold 12 cells, odd ones 11.
 */
namespace Brindlepop.Game.Tests;

public class ShotTests
{
    /// <summary>
    /// Neighbours differ in colour and none is red, so a red shot sticks and pops nothing.
    /// </summary>
    const string Ceiling = "b g b g b g b g b g b g";

    static DrawLine Line => HowToDrawLine.Instance.drawLine;

    static string Tall(int rows) => string.Join('\n', Enumerable.Repeat("# # # # # # # # # # # #", rows));

    [Fact]
    public void Straight_up_is_a_shot_that_costs_one_ball()
    {
        using var level = TestLevel.Start(BallColor.red, Ceiling, balls: 20);

        level.ShootAt(new Vector2(0, 3));

        level.Expect(Ceiling + "\n . . . . . r");
        Assert.Equal(19, level.Balls);
        // The screen shows one less than Balls holds.
        Assert.Contains("18", level.Host.VisibleTexts());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_shot_rests_in_a_cell_of_its_own_where_its_line_ended(int seed)
    {
        var random = new Random(seed);
        using var level = TestLevel.Start(BallColor.iron, Tall(4), balls: 40);
        for (var shot = 0; shot < 30; shot++)
        {
            var bubble = level.Load(BallColor.iron).Loaded;

            // With a tag of its own it matches nothing, and the board grows ragged.
            bubble.Tag = $"shot {shot}";
            var pointer = new Vector2(random.NextSingle() * 6 - 3, 1);
            level.Host.Press(pointer);
            level.Host.Step(2);
            // The last point of the line, read before the release, which hides the line's dots.
            var lineEnd = Line.waypoints[2];

            level.Host.Release(pointer);
            level.Host.WaitUntil(() => bubble.IsOnBoard, 3, "the shot to land");

            // The ball still has to move from the line's end into a cell, so up to 1 is allowed on
            // landing; once settled, it must sit within 0.001 of the cell that holds it.
            Assert.InRange(Vector2.Distance(lineEnd, bubble.Node.Position), 0, 1);
            level.Settle();
            Assert.Same(bubble, bubble.mesh!.Busy);
            Assert.InRange(Vector2.Distance(bubble.mesh.Node.Position, bubble.Node.Position), 0, 0.001f);
        }

        Assert.Equal(10, level.Balls);
    }

    [Fact]
    public void An_impact_pushes_its_neighbours_away_a_little_and_they_spring_back()
    {
        using var level = TestLevel.Start(BallColor.red, ". . . . . g g");
        var (look, farthest) = (TestLevel.BubbleAt(0, 6)!.Visual, Vector2.Zero);
        // Keeps the largest x and the largest y over all frames, so a push to the right or upwards
        // is still known after the bubble has sprung back.
        level.Host.FrameEnded += () => farthest = Vector2.Max(farthest, look.LocalPosition);

        level.ShootAt(1, 5);
        level.Settle();

        Assert.InRange(farthest.Length(), 0.045f, 0.054f);
        Assert.Equal(Vector2.Zero, look.LocalPosition);
    }

    [Fact]
    public void A_shot_whose_target_pops_during_its_flight_does_not_stay_hanging_alone()
    {
        using var level = TestLevel.Start(BallColor.red, "b . . . . g");
        level.ShootAt(0, 5);

        // Without the g the shot has nothing to hang from and must fall. The b, out of its reach,
        // stays.
        TestLevel.BubbleAt(0, 5)!.DestroySingle();

        level.Expect("b");
    }

    [Theory]
    [InlineData(BallColor.reaction_0)]
    [InlineData(BallColor.reaction_1)]
    [InlineData(BallColor.reaction_2)]
    public void A_shot_bounces_off_a_bumper_as_the_line_showed(BallColor bumper)
    {
        using var level = TestLevel.Start(BallColor.red, $"""
            {Ceiling}
             . . . . . #
            . . . . . #
             . . . . . {bumper}
            """);
        // Aims 0.18 to the right of the bumper's centre, so the bounce goes to the right, which
        // the check on end.X confirms.
        var (bubble, pointer) = (level.Loaded, level.PointerToward(TestLevel.CellAt(3, 5) + new Vector2(0.18f, 0)));
        level.Host.Press(pointer);
        level.Host.Step(2);
        var (bounce, end) = (Line.waypoints[1], Line.waypoints[2]);

        level.Host.Release(pointer);
        level.Settle();

        Assert.InRange(Vector2.Distance(bounce, TestLevel.CellAt(3, 5)), 0.19f, 0.21f);
        Assert.True(end.X > 1);
        Assert.InRange(Vector2.Distance(end, bubble.Node.Position), 0, 0.45f);
        Assert.Contains(level.Host.Sound.Played, sound => sound.Contains("ObstacleCollide"));
    }

    [Fact]
    public void A_shot_stopped_short_stays_in_its_cell_and_still_costs_its_ball()
    {
        using var level = TestLevel.Start(BallColor.red, Ceiling, balls: 20);
        var bubble = level.Loaded;
        level.ShootAt(new Vector2(0, 3));

        var cell = creatorBall.Instance.GetSquare(7, 5)!;
        // Blocks the path of a shot already in flight, so that it stops sooner than its line said.
        // It must still take a cell of its own, no higher than this one.
        cell.Busy = creatorBall.Instance.createBall(cell.Node.Position, BallColor.iron, newball: false);
        level.Settle();

        Assert.InRange(bubble.Node.Position.Y, 0, cell.Node.Position.Y + 0.01f);
        Assert.InRange(Vector2.Distance(bubble.mesh!.Node.Position, bubble.Node.Position), 0, 0.001f);
        Assert.Equal(19, level.Balls);
    }

    /// <summary>
    /// With a single ball to start from, a shot fired by mistake would leave none and hang a red
    /// bubble under the ceiling.
    /// </summary>
    [Theory]
    [InlineData(3, -2.5f)]
    [InlineData(0, 6)]
    public void A_release_outside_the_aim_zone_keeps_even_the_last_ball(float x, float y)
    {
        using var level = TestLevel.Start(BallColor.red, Ceiling, balls: 1);

        level.Host.Drag(new Vector2(1, 0), new Vector2(x, y), 0.2f);
        level.Host.Wait(3);

        Assert.Equal((1, GameState.Playing), (level.Balls, level.State));
        level.Expect(Ceiling);
    }

    /// <summary>
    /// The reds in rows 20 and 21 pop with the shot, three in all. Row 19 is then the lowest and
    /// must come to the height of -0.2 where row 21 was. The tap during that scroll must cost
    /// nothing, so one of the two balls is left.
    /// </summary>
    [Fact]
    public void A_tall_board_scrolls_in_follows_its_lowest_bubble_and_drops_a_shot_aimed_meanwhile()
    {
        using var level = TestLevel.Start(BallColor.red, Tall(20) + "\n. . . . . r\n . . . . . r", balls: 2);
        Assert.Equal(-0.2f, TestLevel.CellAt(21, 5).Y, 0.001f);
        Assert.Equal(1, Time.Scale);

        level.ShootAt(21, 5);
        level.Host.WaitUntil(() => creatorBall.Instance.IsMoving
            && level.Controller.countOfPreparedToDestroy == 3, 3, "the scroll");
        level.Host.Tap(new Vector2(1, 0));
        level.Settle();

        Assert.Equal(-0.2f, TestLevel.CellAt(19, 5).Y, 0.001f);
        Assert.Equal(1, level.Balls);
    }

    [Fact]
    public void The_dots_take_the_loaded_colour_and_the_boost_lengthens_the_bounce()
    {
        using var level = TestLevel.Start(BallColor.red, Ceiling);
        int DotsShown() => Line.Node.AllInBranch<LinePoint>().Count(dot => dot.IsShown);

        level.Host.Press(new Vector2(3, -1));
        level.Host.Step(2);
        // The pointer stays pressed while the boost is spent, so the aim is the same and the 11
        // further dots are the boost's doing.
        var before = DotsShown();
        InitScript.Instance.SpendBoost(BoostType.ShowMoreWay);
        level.Host.Step(1);

        Assert.Equal(before + 11, DotsShown());
        Assert.Contains(Line.Node.AllInBranch<Picture>(), picture => picture.Color == new Color(255, 37, 24, 200));
        level.Host.Release(new Vector2(3, -1));
        level.Host.Step(1);
        Assert.Equal(0, DotsShown());
    }

    [Fact]
    public void Popping_the_only_support_drops_what_hung_from_it_and_scores_both()
    {
        using var level = TestLevel.Start(BallColor.red, """
            . . . . . r R . . . . b
             . . . . g . . . . . .
            """);

        level.ShootAt(row: 0, column: 7);

        level.Expect(". . . . . . . . . . . b");
        // The r, the R and the shot are the three at 20 each. The g hung from the r alone and
        // drops with it.
        Assert.Equal(1000 + 3 * 20 + 50, level.Controller.Score);
        Assert.Equal((1, 1), (level.Controller.TargetCounter2, level.Controller.stars));
        Assert.Equal(0.34f, level.Controller.itemfree[(int)BoostType.RedBallBoost]);
        level.WaitUntilLoaded();
        // The b is the one bubble left on the board, so blue is the one colour that the slots may
        // hold.
        Assert.All(level.Controller.Slots, slot => Assert.Equal(BallColor.blue, slot.Busy!.maincolor));
    }

    [Fact]
    public void Matches_in_a_row_multiply_the_score_until_a_miss()
    {
        using var level = TestLevel.Start(BallColor.red, "r r . . . g g . . . b b");

        level.ShootAt(0, 1);
        level.Load(BallColor.green).ShootAt(1, 5);
        level.Settle();
        // Three reds give 60, and three greens, the second match in a row, give double: 120, so
        // 180 in all.
        Assert.Equal(60 + 2 * 60, level.Controller.Score);

        level.Load(BallColor.pink).ShootAt(0, 5);
        level.Settle();
        Assert.Equal(0, level.Controller.ComboCount);
    }

    [Fact]
    public void A_group_too_large_to_pop_within_its_first_bubbles_life_pops_whole()
    {
        using var level = TestLevel.Start(BallColor.red, Tall(30).Replace('#', 'r'));

        level.ShootAt(new Vector2(0.1f, 0));

        level.Expect("");
        // Two rows hold 12 and 11 bubbles, so 30 rows hold 15 * 23 = 345. With the shot that makes
        // 346, at 20 points each 6920.
        Assert.Equal((15 * 23 + 1) * 20, level.Controller.Score);
    }
}
