/*
 * Loads the real rig files with their pictures and checks how a RigView behaves when its rig is
 * exchanged. Names lists the XML files, so a new rig is tested as soon as it is in the folder.
 */
namespace Brindlepop.Platform.Tests;

/// <summary>The rigs under assets/rigs.</summary>
public class ShippedRigTests
{
    public static TheoryData<string> Names =>
    [
        .. Directory.GetFiles(Path.Combine(Assets.Folder, "rigs"), "*.xml")
            .Select(file => Path.GetFileNameWithoutExtension(file)),
    ];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_rig_loads_with_all_its_pictures(string name) =>
        Assert.All(Rig.Load(name).Art, art => Assert.True(Assets.Sprite(art).Size is { X: > 0, Y: > 0 }, art));

    [Fact]
    public void A_view_given_another_rig_starts_afresh_and_keeps_only_a_skin_that_rig_has()
    {
        var view = new RigView(Rig.Load("cat-pink")) { Skin = "skin_6", StartAnimation = "idle" };
        view.Play("wave", loop: true);

        // The new rig drops "wave" for the start animation, but keeps skin_6 because both cats
        // have it.
        view.Rig = Rig.Load("cat-blue");
        Assert.Equal(("idle", "skin_6"), (view.CurrentAnimation, view.Skin));

        view.Skin = "skin_7";
        view.Rig = Rig.Load("cat-pink");
        // The pink cat has no skin_7. The exchange clears it quietly, while asking for it by name
        // throws.
        Assert.Null(view.Skin);
        Assert.Contains("no skin 'skin_7'", Assert.Throws<ArgumentException>(() => view.Skin = "skin_7").Message);
    }
}
