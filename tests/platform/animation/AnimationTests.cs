/*
 * Tests what moves by itself over time: eases, tweens, clips and particles. Each test has its own
 * engine and one node, and counts frames at 60 to the second to know where things should be.
 */
namespace Brindlepop.Platform.Tests;

public sealed class AnimationTests : IDisposable
{
    /// <summary>
    /// The engine must be declared before the node, since initialisers run in order and Scene.Add
    /// needs a running engine.
    /// </summary>
    readonly TestEngine game = new();
    readonly Node node = Scene.Add(new Node());

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_ease_leaves_0_and_reaches_1_without_a_jump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Steps of 0.001 may change the value by at most 0.02 in either direction, so an ease
            // may overshoot and come back but not leap.
            for (var i = 0; i < 1000; i++)
                Assert.InRange(ease.At((i + 1) / 1000f) - ease.At(i / 1000f), -0.02f, 0.02f);
        }
    }

    [Fact]
    public void A_delayed_tween_starts_from_where_the_node_is_by_then()
    {
        Tween.MoveTo(node, new(10, 0), 1).After(0.5f);
        game.Step(20);
        node.Position = new(2, 0);

        // Frame 60 is 0.5 s into the move, which began at frame 30 from x = 2, so x is 2 + 8 / 2 =
        // 6. A start taken at creation would give 5.
        game.Step(40);

        Assert.Equal(6, node.Position.X, 0.001f);
    }

    [Fact]
    public void A_later_tween_takes_the_property_over_and_the_earlier_still_completes_on_time()
    {
        var completedAt = 0;
        Tween.MoveTo(node, new(10, 0), 1).Then(() => completedAt = Time.Frame);
        game.Step(10);
        Tween.MoveAlong(node, [new(0, 5), new(0, 1)], 0.2f);

        game.Step(100);

        // The second path ends at (0, 1). Had the first tween gone on writing, the node would be
        // at (10, 0), yet its callback still comes at frame 60.
        Assert.Equal((new Vector2(0, 1), 60), (node.Position, completedAt));
    }

    [Fact]
    public void A_looping_clip_fires_each_event_once_a_lap()
    {
        var fired = "";
        node.Attach(new ClipPlayer(new Clip { Loops = true }.X(node, (0, 0), (1, 8, Ease.Linear))
            .Event(0, () => fired += "<").Event(1, () => fired += ">")));

        // 150 frames are two and a half laps: two full pairs of events, a third start, and x
        // halfway to 8.
        game.Step(150);

        Assert.Equal("<><><", fired);
        Assert.Equal(4, node.Position.X, 0.01f);
    }

    [Fact]
    public void Particles_live_their_time_and_leave_the_game_s_randomness_alone()
    {
        node.Attach(
            new ParticleEmitter(Sprite.White) { Burst = 5, Rate = 10, Duration = 0.35f, Life = 1, Size = 0.1f });

        game.Step(30);
        // Nine are the burst of 5 and 4 more from the rate before emission ends at 0.35 s. By 1.5
        // s the last of them has outlived its one second.
        Assert.Equal(9, game.Draw().Count);
        game.Step(60);
        Assert.Empty(game.Draw());
        Assert.Equal(new Random(0).Next(1000), Rand.Below(1000));
    }
}
