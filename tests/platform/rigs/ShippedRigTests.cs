namespace Brindlepop.Platform.Tests;

/// <summary>The rigs under assets/rigs.</summary>
public class ShippedRigTests
{
    public static TheoryData<string> Names =>
        [.. Directory.GetFiles(Path.Combine(Assets.Folder, "rigs"), "*.xml").Select(file => Path.GetFileName(file)[..^4])];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_rig_loads_with_all_its_pictures(string name) =>
        Assert.All(Rig.Load(name).Art, art => Assert.True(Assets.Sprite(art).Size is { X: > 0, Y: > 0 }, art));
}
