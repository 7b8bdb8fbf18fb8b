using Brindlepop.Desktop;

namespace Brindlepop.Game.Tests;

/// <summary>
/// Follows copies of a template through the pool: spawned, recycled to idle, then spawned again or
/// removed. The template's scale of 2 tells the two ways of spawning apart, since Spawn sets the
/// scale to one and SpawnNoScale keeps the template's.
/// </summary>
public sealed class ObjectPoolTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Template spark = new(() => new Node("Spark").Scaled(2));

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_recycled_copy_is_given_out_again_as_new()
    {
        spark.CreatePool();
        var copy = ObjectPool.Spawn(spark).Scaled(3);

        copy.Recycle();
        Assert.Equal((false, 1, 0), (copy.IsActive, spark.CountPooled(), spark.CountSpawned()));

        // The same copy must come back with its scale of 3 undone.
        Assert.Same(copy, ObjectPool.Spawn(spark, position: new(1, 2)));
        Assert.Equal((true, Vector2.One, new Vector2(1, 2)), (copy.IsActiveInScene, copy.Scale, copy.Position));
    }

    [Fact]
    public void A_copy_of_a_template_without_a_pool_is_removed_when_recycled()
    {
        var copy = ObjectPool.SpawnNoScale(spark);
        Assert.Equal((new Vector2(2), false), (copy.Scale, ObjectPool.IsSpawned(copy)));

        copy.Recycle();
        host.Step();

        Assert.False(copy.Exists());
    }

    [Fact]
    public void A_start_up_pool_is_filled_once_and_skips_copies_that_were_removed()
    {
        var mode = ObjectPool.StartupPoolMode.Start;
        Scene.Add(new Node().With(new ObjectPool { startupPoolMode = mode, startupPools = [new(3, spark)] }));
        // Adding the component fills nothing yet; the pool of three appears with the first frame.
        Assert.Equal(0, spark.CountPooled());
        host.Step();
        ObjectPool.CreateStartupPools();

        var idle = spark.GetPooled();
        idle[0].RemoveNow();
        idle[1].RemoveNow();

        Assert.Same(idle[2], ObjectPool.Spawn(spark));
        // Two copies were removed and the third is in use. A second filling by CreateStartupPools
        // would have left idle copies here.
        Assert.Equal(0, spark.CountPooled());
    }
}
