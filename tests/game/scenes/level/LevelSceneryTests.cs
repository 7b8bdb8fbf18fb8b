/*
 * Plays short levels in the headless host and watches the things around the board: butterflies,
 * pinwheel, ball line, rescued baby, clouds, effects and the win coin. The butterfly tests go
 * through AwaitButterfly, which idles and then shoots, and they also check that board, balls and
 * score come out as they would without a visitor. Other tests shoot or wait, then read a node
 * found by name or component. Each test starts a level of its own, since Scene and the controllers
 * are reached statically.
 */
namespace Brindlepop.Game.Tests;

/// <summary>What lives about the board for the eye and the ear: seen in the real level, and changing nothing.</summary>
public class LevelSceneryTests
{
    const string Butterfly = "bonus_score";

    /// <summary>After this long in a level, the next shot brings a butterfly.</summary>
    const double IdleSeconds = 30;

    [Fact]
    public void Butterflies_come_and_go_without_changing_the_play()
    {
        // The first run counts frames up and the second counts them down, so that both are
        // compared after the same number.
        var (frames, withVisits) = (0, (Board: "", Draw: 0));
        using (var level = TestLevel.Start(BallColor.blue, "r g b y", balls: 5))
        {
            level.Host.FrameEnded += () => frames++;
            var critter = AwaitButterfly(level, column: 6);
            level.Host.WaitUntil(() => !critter.Exists(), 5, "the butterfly to fly off");
            // The next random number is noted too: a butterfly that drew from this sequence would
            // shift it, and later play with it.
            withVisits = (level.SettledBoard(), Rand.Below(int.MaxValue));
        }

        using (var level = TestLevel.Start(BallColor.blue, "r g b y", balls: 5))
        {
            level.Host.FrameEnded += () => frames--;
            // Removed before the idle time is over, so this run gets the same wait and the same
            // shot but no butterfly.
            Scene.Get("Critters").Remove();
            level.Host.Wait(IdleSeconds);
            level.ShootAt(0, 6);
            level.Host.WaitUntil(() => frames == 0, 10, "as many frames");
            Assert.Equal(withVisits, (level.SettledBoard(), Rand.Below(int.MaxValue)));
        }
    }

    [Fact]
    public void A_level_left_alone_sends_no_butterfly()
    {
        using var level = TestLevel.Start(TestLevel.File("r g b y"));

        // Twice the idle time passes without a shot, which shows that time alone does not bring
        // one.
        level.Host.Wait(2 * IdleSeconds);

        Assert.Null(Scene.Find(Butterfly));
    }

    [Fact]
    public void A_shot_in_flight_puffs_a_butterfly_away_and_lands_as_it_would_have()
    {
        using var level = TestLevel.Start(BallColor.blue, "r r r r r . r r r r r", balls: 5);
        // Taken before the shot, so that it still means the flying bubble afterwards.
        var shot = level.Loaded;
        var critter = AwaitButterfly(level, column: 5);

        level.Host.WaitUntil(() =>
        {
            // Keeps it in the way of the shot, wherever it would flutter.
            critter.IfExists()?.Position = shot.Node.Position;
            return !critter.Exists();
        }, 2, "the shot to touch the butterfly");

        Assert.Contains(level.Controller.CanvasScore.Children, effect => effect.Name == "cloud");
        // Blue fills the gap between reds and matches nothing, so it stays where it landed. One of
        // 5 balls is spent and the score remains 0.
        level.Expect("r r r r r b r r r r r");
        Assert.Equal((4, 0), (level.Balls, level.Controller.Score));
    }

    [Fact]
    public void Resting_bubbles_leave_a_butterfly_be()
    {
        using var level = TestLevel.Start(BallColor.blue, "r r r r r r r r r r r");
        var critter = AwaitButterfly(level, column: 10);

        // Puts the butterfly right on a resting bubble, where a touch would count if resting
        // bubbles could puff it away.
        critter.Position = TestLevel.CellAt(0, 5);
        level.Host.Step(2);

        Assert.True(critter.Exists());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void The_pinwheel_swings_round_by_a_quarter_of_the_shots_turn_toward_its_landing(int column)
    {
        // The gaps at columns 0 and 8 give one landing on each side of the pinwheel, and so one
        // turn in each direction.
        using var level = TestLevel.Start(BallColor.blue, ". r r r r r r r . r r");
        var pinwheel = Scene.Get("Pinwheel").FindInBranch<LockLevelRounded>()!.Node;

        level.ShootAt(0, column);
        level.Settle();
        level.Host.Wait(5);

        var (landing, launcher, center) =
            (TestLevel.CellAt(0, column), level.Controller.boxCatapult.Node.Position, pinwheel.Position);
        // The angle lies between the line from landing to launcher and the line from the
        // pinwheel's centre to the landing. If it is 80 degrees, the pinwheel turns by 20.
        var turn = MathF.Abs(Geometry.TurnBetween((launcher - landing).Angle(), (landing - center).Angle())) / 4;
        // The sign follows the side of the landing, and the tolerance is 3% of the turn itself.
        Assert.Equal(landing.X > center.X ? turn : -turn, pinwheel.Rotation, turn * 0.03f);
    }

    [Fact]
    public void The_line_under_the_board_shrinks_from_both_ends_as_the_balls_are_spent()
    {
        using var level = TestLevel.Start(BallColor.blue, "r r r r r . . . . . .", balls: 2);
        // The same Points object is read again after each shot, so the line has to change it in
        // place.
        var line = Scene.Get("RemainLine").Get<Polyline>().Points;
        Assert.Equal([-GameScene.WallX, GameScene.WallX], line.Select(point => point.X), Near);

        level.ShootAt(0, 7);
        level.Settle();
        // One of 2 balls is left, so each end has come halfway in; with none left both meet at 0.
        Assert.Equal([-GameScene.WallX / 2, GameScene.WallX / 2], line.Select(point => point.X), Near);

        level.Load(BallColor.green).ShootAt(0, 9);
        level.Settle();
        Assert.Equal([0f, 0f], line.Select(point => point.X), Near);
    }

    [Fact]
    public void A_rescued_baby_lands_on_the_grass_with_a_bump()
    {
        using var level = TestLevel.Start(BallColor.red, "r R . . . .");
        level.ShootAt(0, 2);
        level.Settle();
        // Drops the sounds of the shot and the pop, leaving those of the baby's fall.
        level.Host.Sound.Played.Clear();

        level.Host.Wait(4);

        Assert.Single(level.Host.Sound.Played, sound => sound.EndsWith("hit_ball", StringComparison.Ordinal));
    }

    [Fact]
    public void The_backdrops_clouds_drift_on_a_layer_of_their_own()
    {
        using var level = TestLevel.Start(TestLevel.File("r"), 31);
        var chapter = Chapters.OfLevel(31);
        var clouds = Scene.Get("Clouds").Get<Picture>();

        level.Host.Wait(10);

        Assert.Equal(Backdrops.StillName(chapter), Scene.Find("Backdrop")!.Get<Picture>().Sprite!.Name);
        Assert.Equal(Backdrops.CloudsName(chapter), clouds.Sprite!.Name);
        // About 0.004 a second makes -0.04 in 10 seconds; the range leaves room for rounding and
        // for frames before the wait.
        Assert.InRange(clouds.Scroll.X, -0.05f, -0.03f);
        Assert.Equal(0, clouds.Scroll.Y);
    }

    [Fact]
    public void Sparks_that_stand_on_the_board_are_drawn_over_it()
    {
        using var level = TestLevel.Start(TestLevel.File("r"));
        var bubble = TestLevel.BubbleAt(0, 0)!;
        Action<ball>[] shows =
            [level.Controller.changMalEffect, level.Controller.RandomBallEffect, level.Controller.LockBallEffect];

        foreach (var show in shows)
            show(bubble);
        level.Host.Step();

        // Other effects may hang here too, so those with a ParticleSorting are picked out: one for
        // each of the three calls.
        var sparks = creatorBall.Instance.Meshes.Children.Where(effect => effect.Find<ParticleSorting>() != null)
            .ToList();
        Assert.Equal(3, sparks.Count);
        Assert.All(sparks, effect => Assert.Equal(DrawOrders.Effects, effect.DrawOrder));
    }

    [Fact]
    public void The_dragons_fire_keeps_its_embers_at_hand()
    {
        using var level = TestLevel.Start(TestLevel.File("r"));

        var fire = level.Controller.Templates.Explode_pref[EffectId.DragonFire].Draft();

        var embers = fire.Get<DragonScript>().effect;
        Assert.NotNull(embers);
        // The reference has to lead to this copy's own child, not to the embers of the template or
        // of another copy.
        Assert.Same(fire, embers.Parent);
        Assert.NotEmpty(embers.AllInBranch<ParticleEmitter>());
    }

    [Fact]
    public void The_coin_of_a_wins_bonus_spins()
    {
        using var level = TestLevel.Start(TestLevel.File("r"));
        GamePlay.Instance.wintest();
        level.Host.WaitUntil(() => popupcontroller.instance.currentPage == Pages.MenuComplete, 20, "the win popup");
        // The coin is found before it is shown, and Single throws if a second Rotate is anywhere
        // in the scene.
        var coin = Scene.Roots.SelectMany(root => root.AllInBranch<Rotate>()).Single().Node;
        level.Host.WaitUntil(() => coin.IsActiveInScene, 10, "the results");
        var widths = new List<float>();

        for (var frame = 0; frame < 120; frame++)
        {
            level.Host.Step();
            widths.Add(coin.Scale.X);
        }

        // A negative width is the coin turned over, so within 120 frames the scale has to cross
        // zero.
        Assert.True(widths.Min() < 0 && widths.Max() > 0, "The coin should show both of its faces.");
    }

    /// <summary>Leaves the level alone for a while, then shoots at that column of the top row.</summary>
    static Node AwaitButterfly(TestLevel level, int column)
    {
        // The wait has to come first: it is the shot after the idle time that brings the
        // butterfly.
        level.Host.Wait(IdleSeconds);
        level.ShootAt(0, column);
        level.Host.WaitUntil(() => Scene.Find(Butterfly) != null, 0.5, "a butterfly");
        return Scene.Find(Butterfly)!;
    }

    static bool Near(float expected, float actual) => MathF.Abs(expected - actual) < 1e-3f;
}
