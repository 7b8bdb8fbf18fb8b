/*
 * Plays duel matches in the real scene and checks the board, the messages sent and the end of the
 * game. A typical test starts a match from rows of letters with a chosen colour loaded, taps
 * toward a cell, then reads what the game sends. Odd rows hold seven cells and are shifted by half
 * a cell, so cell (1, 3) touches (0, 3) and (0, 4). Messages are read in order, so the first one
 * read also shows that nothing else was sent before it.
 */
using Brindlepop.Packets;
using static Brindlepop.Game.Tests.TestDuel;

namespace Brindlepop.Game.Tests;

public class DuelMatchTests
{
    [Fact]
    public void A_shot_that_pops_nothing_sends_the_board_with_its_colour()
    {
        using var duel = new TestDuel();
        duel.Start(BallColor.red, "bbbrbbbb");

        duel.Host.Tap(Towards(duel.Cell(1, 3)));

        var board = duel.NextMessage(afterSeconds: 1);
        // The shot touches a single red, and two are too few to pop. The type is the shot's colour
        // number, 3 for red, as in the map text.
        Assert.Equal((3, Map("bbbrbbbb", "...r", "")), (board.Type, board.Data));
        Assert.Equal(duel.Builder.MeshBeginPosi, board.Posi);
    }

    [Fact]
    public void A_pop_drops_what_hung_from_it_and_only_then_sends_the_board()
    {
        using var duel = new TestDuel();
        duel.Start(BallColor.red, "b..rr..b", "..g", "..y");

        duel.Host.Tap(Towards(duel.Cell(1, 3)));

        var board = duel.NextMessage(afterSeconds: 3);
        // The shot joins the two reds and all three pop. The green hung from a red and the yellow
        // from the green, so both fall. Type 0 goes with a shot that popped.
        Assert.Equal((0, Map("b......b", "")), (board.Type, board.Data));
        Assert.Equal(2, duel.Builder.Bubbles.Children.Count);
        Assert.Contains("Info: NotWin", duel.Host.LogLines);
    }

    [Theory]
    [InlineData("")]
    [InlineData("..g.y")]
    public void Emptying_the_board_wins_once_whether_or_not_something_drops(string hanging)
    {
        using var duel = new TestDuel();
        duel.Start(BallColor.red, "...rr", hanging);

        duel.Host.Tap(Towards(duel.Cell(1, 3)));

        Assert.Equal(new DuelMessage { Evt = "endgame", Status = true }, duel.NextMessage(afterSeconds: 2));
        // The next message is the empty board and not a second endgame, which is what winning once
        // means here.
        Assert.Equal(Map(""), duel.NextMessage().Data);
    }

    [Fact]
    public void Every_shot_lands_attached_where_its_line_ended_also_while_the_board_sinks()
    {
        using var duel = new TestDuel();
        // The fixed seed repeats the same angles on every run. A new match every 12 shots makes
        // ten boards, with gaps in the lowest rows for shots to enter.
        var random = new Random(5);
        for (var shot = 0; shot < 120; shot++)
        {
            if (shot % 12 == 0)
                duel.Start(BallColor.red, [.. Rows(17), "y.y...v", "b.b....g", "y.....v"]);
            duel.Host.WaitUntil(() => duel.Match.ballInHand);
            var bubble = Scene.Get(Square.Catapult).Get<Square>().Busy!.Get<ball_multi>();
            // Aims from 58 degrees on one side of straight up to 58 on the other.
            duel.Host.Press(DuelLayout.Catapult + new Vector2(0, 2.2f).Turned(random.NextSingle() * 116 - 58));
            duel.Host.Release();
            var aimed = bubble.targetBall?.Node;
            // The line's end is kept in the board's own coordinates, so it stays comparable while
            // the board sinks during the flight.
            var end = duel.Builder.Meshes.ToLocal(line_hind.waypoints[2]);
            // Copied before the landing; otherwise the shot would be measured against itself and
            // give a distance of 0.
            var standing = duel.Builder.Bubbles.Children.Select(other => other.LocalPosition).ToList();

            duel.Host.WaitUntil(() => bubble.mesh != null, 3);

            var landed = bubble.Node.LocalPosition;
            // Touching neighbours lie about 65 apart, so the nearest one must be in contact,
            // neither overlapping nor out of reach.
            Assert.InRange(standing.Min(other => Vector2.Distance(landed, other)), 64, 66);
            if (aimed != null)
            {
                Assert.InRange(Vector2.Distance(landed, aimed.LocalPosition), 64, 66);
                Assert.InRange(Vector2.Distance(landed, end), 0, CreateMap.sizeX + 10);
            }

            // Waits for the flag to drop, so that the next round's wait for it means a newly
            // loaded bubble.
            duel.Host.WaitUntil(() => !duel.Match.ballInHand);
        }
    }

    [Fact]
    public void Only_a_release_in_the_aim_zone_fires_and_only_the_bubble_in_the_catapult()
    {
        using var duel = new TestDuel();
        duel.Start(BallColor.red, Rows(2));

        // Each point lies just beyond a different edge of the aim zone.
        foreach (var outside in (Vector2[])[new(0, 1.52f), new(0, -2.82f), new(-2.02f, 0)])
            duel.Host.Tap(outside);
        Assert.Equal(0, Flying());

        duel.Host.Tap(new Vector2(-1, 0));
        Assert.Equal(char_action.Force_Left, duel.Match.Character.Skeleton.CurrentAnimation);
        duel.Host.Tap(new Vector2(1, 0));
        // The second tap comes before another bubble is loaded, so still only the first one flies.
        Assert.Equal(1, Flying());

        static int Flying() => Scene.AllOf<ball_multi>().Count(bubble => bubble.setToMesh);
    }

    [Fact]
    public void The_line_shows_dots_of_the_loaded_colour_with_a_short_bounce_on_every_press()
    {
        using var duel = new TestDuel();
        duel.Start(BallColor.green, Rows(2));
        var aim = new Vector2(1, -2);

        // The second press checks that the dots come back in the same number after having been
        // hidden.
        for (var press = 0; press < 2; press++)
        {
            duel.Host.WaitUntil(() => duel.Match.ballInHand);
            var color = AimDots.ColorOf(Scene.Get(Square.Catapult).Get<Square>().Busy!.Tag);
            duel.Host.Press(aim);
            duel.Host.Step(3);
            var bounce = line_hind.waypoints[1];
            // Dots at or above the height of the bounce belong to the stretch after it: 3 of the
            // 10.
            Assert.Equal((10, 3), (Dots().Count, Dots().Count(dot => dot.startPoint.Y >= bounce.Y)));
            Assert.Equal(color, Dots()[0].Node.Children[0].Get<Picture>().Color);

            duel.Host.Release();
            Assert.Empty(Dots());
            duel.Host.Wait(0.5);
        }

        static List<line_point> Dots() => Scene.AllOf<line_point>().FindAll(dot => dot.IsShown);
    }

    [Fact]
    public void The_board_scrolls_in_descends_and_loses_a_step_after_reaching_the_bottom()
    {
        using var duel = new TestDuel();
        duel.Start(BallColor.red, Rows(20));
        var (start, lift) = (duel.Match.GetMinPosi(), duel.Match.MapPosition - duel.Builder.MeshBeginPosi);
        Assert.Equal(duel.Builder.GameOverBorder.Position.Y + 3.8f, start, 0.001f);
        // The miniature moves on a scale of 0.47, so it starts higher by that share of the board's
        // own lift.
        Assert.Equal(lift * 0.47f, duel.Builder.EnemyMesh.Position.Y - duel.Builder.EnemyBeginPosi.Y, 0.001f);

        duel.Host.WaitUntil(() => duel.Match.PreOver, 80);
        Assert.Equal(-2.65f, duel.Match.GetMinPosi(), 0.01f);
        duel.Host.WaitUntil(() => duel.Match.GameStatus == GameState.GameOver, 7);

        // The game ends ten steps of 0.395 below the starting height.
        Assert.Equal(start - 10 * 0.395f, duel.Match.GetMinPosi(), 0.001f);
        Assert.Equal(new DuelMessage { Evt = "endgame", Status = false }, duel.NextMessage());
    }

    [Fact]
    public void Dropping_the_bubbles_that_reached_the_bottom_saves_the_game()
    {
        using var duel = new TestDuel();
        duel.Start(BallColor.red, [.. Rows(18), ".....rr", "......g"]);
        duel.Host.WaitUntil(() => duel.Match.PreOver, 80);

        // The shot lands beside the two reds of row 18 and all three pop, which takes the support
        // from the green below.
        duel.Host.Tap(Towards(duel.Cell(18, 4)));
        // Longer than the 7 seconds within which an untouched board loses, so still playing means
        // the game was saved.
        duel.Host.Wait(8);

        Assert.Equal(3, duel.Match.countOfPreparedToDestroy);
        Assert.Equal(GameState.Playing, duel.Match.GameStatus);
    }

    /// <summary>
    /// One case ends the match before starting the next; the other starts the next over a running
    /// one.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_descent_does_not_outlive_its_match(bool ended)
    {
        using var duel = new TestDuel();
        duel.Start(BallColor.red, Rows(20));
        if (ended)
        {
            duel.Match.ExitTable();
            duel.Say(new DuelMessage { Evt = "endgame", Status = true });
            duel.Until(() => duel.Host.VisibleTexts().Contains("You win!"));
            Assert.True(duel.Match.btn_exit.IsActive);
            Assert.Equal(0, RowsSunkIn(20));
            duel.Host.Tap("Replay");
            Assert.Equal(["autoExit", "replay"], [duel.NextMessage().Evt!, duel.NextMessage().Evt!]);
        }

        duel.Start(BallColor.red, Rows(20));

        // A descent left over from the first match would add its own steps to these three.
        Assert.Equal(3, RowsSunkIn(26));

        int RowsSunkIn(double seconds)
        {
            var before = duel.Match.GetMinPosi();
            duel.Host.Wait(seconds);
            return (int)MathF.Round((before - duel.Match.GetMinPosi()) / 0.395f);
        }
    }

    [Fact]
    public void The_miniature_follows_the_opponent_and_a_bad_map_changes_nothing()
    {
        using var duel = new TestDuel();
        duel.Start(BallColor.red, Rows(2));
        // Two strays must be left out: a bubble in column 7 of a seven-cell row, and a last row
        // with no line break.
        var withStrays = Map("rg", ".......b") + "1 1";
        duel.Say(new DuelMessage { Evt = "rmap", Data = withStrays, Posi = duel.Builder.MeshBeginPosi + 2 });
        duel.Until(() => duel.Match.EnemyMap.Count > 0);

        // A letter, numbers outside 0 to 6, one too large for an int, and a map with too many
        // rows.
        foreach (var bad in (string[])["1 x", "1 7", "1 -1", "1 99999999999", Map(Rows(duel.Builder.Maxrows + 2))])
        {
            duel.Match.StartGame(bad);
            duel.Match.ReloadEnemyMap(bad, 0);
        }

        // The player's board keeps its 8 + 7 bubbles, and the miniature only its red and green.
        // Its height stays at 2 * 0.47 = 0.94.
        Assert.Equal((15, 2), (duel.Builder.Bubbles.Children.Count, duel.Builder.EnemyBubbles.Children.Count));
        Assert.Equal(0.94f, duel.Builder.EnemyMesh.Position.Y - duel.Builder.EnemyBeginPosi.Y, 0.001f);
        Assert.Equal(GameState.Playing, duel.Match.GameStatus);
    }

    [Fact]
    public void A_shot_into_a_full_grid_pops_by_itself()
    {
        using var duel = new TestDuel();
        duel.Start(BallColor.red, Rows(duel.Builder.Maxrows + 1));
        var bubbles = duel.Builder.Bubbles.Children.Count;

        duel.Host.Tap(Vector2.Zero);

        Assert.Equal(3, duel.NextMessage(afterSeconds: 1).Type);
        // No cell is free for the shot, so it vanishes alone and the count stays the same. The
        // board still goes out with the shot's colour, as after a shot that popped nothing.
        Assert.Equal(bubbles, duel.Builder.Bubbles.Children.Count);
    }
}
