/*
 * Follows the pooled copies of the pop and score templates through two scoring shots. It notes the
 * pool before play, gathers the copies in use after each frame, and then checks that they came
 * from that pool and returned to it.
 */
namespace Brindlepop.Game.Tests;

public class LevelEffectTests
{
    [Fact]
    public void Pops_and_their_scores_come_from_the_pool_made_before_play_and_go_back_to_it()
    {
        using var level = TestLevel.Start(BallColor.red, "r r . . . g g");
        var templates = level.Controller.Templates;
        Template[] pooled = [templates.Explode_prefab, templates.popScore_prefab];
        var madeBeforePlay = pooled.Select(template => template.GetPooled().ToHashSet()).ToArray();
        var shown = pooled.Select(_ => new HashSet<Node>()).ToArray();
        // Copies are back in the pool by the end, so they have to be caught while they are out.
        level.Host.FrameEnded += () =>
        {
            foreach (var (template, copies) in pooled.Zip(shown))
                copies.UnionWith(template.GetSpawned());
        };

        level.ShootAt(0, 1);
        level.Load(BallColor.green).ShootAt(1, 5);
        level.Settle();
        level.Host.Wait(1.5f);

        foreach (var (idle, copies) in madeBeforePlay.Zip(shown))
        {
            // Each shot completes a group of three, and 2 * 3 = 6.
            Assert.Equal(6, copies.Count);
            Assert.Subset(idle, copies);
            Assert.All(copies, copy => Assert.Equal((true, false), (copy.Exists(), copy.IsActive)));
        }

        // An equal set shows that no copy was added or lost.
        Assert.Equal(madeBeforePlay, pooled.Select(template => template.GetPooled().ToHashSet()));
    }
}
