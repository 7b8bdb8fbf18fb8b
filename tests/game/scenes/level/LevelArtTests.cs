/*
 * Compares what bubbles, instruction pictures and effects look like and how long they last, using
 * one headless host per test. LookOf turns a node into a string of the sprites it draws and where,
 * so that two looks can be compared as text. The scene is opened and stepped before a test body
 * runs.
 */
using Brindlepop.Desktop;

namespace Brindlepop.Game.Tests;

public sealed class LevelArtTests : IDisposable
{
    /// <summary>
    /// The scene is empty so that nothing but the node under test adds quads to a look.
    /// </summary>
    readonly HeadlessHost host = new(new HeadlessOptions
    {
        Start = () =>
        {
            Scene.Register("empty", () => []);
            Scene.Open("empty");
        },
    });

    public LevelArtTests() => host.Step();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_kind_has_a_look_of_its_own()
    {
        // GetValues sorts by value, so Skip(1) leaves out the lowest kind.
        var looks = Enum.GetValues<BallColor>().Skip(1).Select(kind => LookOf(BubbleVisuals.Make(kind))).ToList();

        // A kind that draws nothing gives an empty string.
        Assert.DoesNotContain("", looks);
        Assert.Equal(108, looks.Distinct().Count());
    }

    [Theory]
    [InlineData(BallColor.green_mask_off, true)]
    [InlineData(BallColor.green_mask_on, false)]
    public void The_mask_kind_that_matches_nothing_is_the_one_in_armour(BallColor kind, bool armoured) =>
        Assert.Equal(armoured, LookOf(BubbleVisuals.Make(kind)).Contains("mask-visor"));

    [Fact]
    public void Every_instruction_has_a_picture_of_its_own()
    {
        var looks = Enumerable.Range(0, InstructionPictures.Count)
            .Select(index => LookOf(InstructionPictures.Make(index).Scaled(Camera.ArtScale)));

        Assert.Equal(26, looks.Distinct().Count());
    }

    [Fact]
    public void Effects_remove_themselves_unless_an_owner_does()
    {
        var effects = Enum.GetValues<EffectId>().ToDictionary(id => id, id => Scene.Add(EffectTemplates.Make(id)));

        host.Wait(5);

        // The survivors are listed in the order of their enum values, which is how the dictionary
        // was filled.
        Assert.Equal(
            [EffectId.Pop, EffectId.HoloBlue, EffectId.HoloGreen, EffectId.HoloRed, EffectId.HoloYellow],
            effects.Keys.Where(id => effects[id].Exists()));
    }

    /// <summary>The pictures that a node draws, each with the place of one corner.</summary>
    string LookOf(Node draft)
    {
        var node = Scene.Add(draft);
        host.Step();
        var quads = host.Draw();
        // Removed at once, or this node would be drawn into the next look as well.
        node.RemoveNow();
        return string.Concat(Enumerable.Range(0, quads.Count).Select(i => $"{quads[i].Sprite}{quads[i].A.Position}"));
    }
}
