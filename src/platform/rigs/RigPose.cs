namespace Brindlepop.Platform;

/// <summary>Where a rig's pictures are at this moment of playback, worked out in the caller's memory.</summary>
public readonly ref struct RigPose
{
    readonly RigPlayer player;
    readonly Span<Matrix3x2> bones;

    /// <param name="bones">Room for one matrix per bone.</param>
    /// <param name="origin">Takes the rig's axes to those in which the pose is wanted.</param>
    public RigPose(Rig rig, RigPlayer player, Span<Matrix3x2> bones, Matrix3x2 origin)
    {
        this.player = player;
        this.bones = bones;
        for (var index = 0; index < bones.Length; index++)
        {
            var (_, parent, rest) = rig.Bones[index];
            var placement = player.Current?.Place(index, rest, player.Time) ?? rest;
            if (Fading is { } old)
                placement = RigPlacement.Lerp(old.Place(index, rest, player.PreviousTime), placement, player.Blend);
            bones[index] = placement.Matrix * (parent < 0 ? origin : bones[parent]);
        }
    }

    RigAnimation? Fading => player.Blend < 1 ? player.Previous : null;

    public Matrix3x2 TransformOf(RigSlot slot) => slot.Offset.Matrix * bones[slot.Bone];

    public string? ArtOf(int index, RigSlot slot) =>
        player.Current is { } animation ? animation.ArtOf(index, slot.Art, player.Time) : slot.Art;

    public float OpacityOf(int index, RigSlot slot)
    {
        var opacity = player.Current?.Opacity(index, slot.Opacity, player.Time) ?? slot.Opacity;
        if (Fading is { } old)
            opacity = float.Lerp(old.Opacity(index, slot.Opacity, player.PreviousTime), opacity, player.Blend);
        return Math.Clamp(opacity, 0, 1);
    }
}
