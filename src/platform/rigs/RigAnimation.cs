namespace Brindlepop.Platform;

/// <summary>What a track animates: the first three belong to bones, the others to slots.</summary>
enum RigChannel { Move, Rotate, Scale, Opacity, Art }

/// <summary>A named, timed set of tracks and events of a rig.</summary>
public sealed class RigAnimation
{
    /// <summary>By channel, then by index of bone or slot.</summary>
    readonly RigTrack?[,] tracks;

    internal RigAnimation(string name, float length, RigTrack?[,] tracks, RigEvent[] events)
    {
        Name = name;
        Length = length;
        Events = events;
        this.tracks = tracks;
    }

    public string Name { get; }

    public float Length { get; }

    /// <summary>In the order in which they happen.</summary>
    public IReadOnlyList<RigEvent> Events { get; }

    internal IEnumerable<string?> Art => tracks.OfType<RigTrack>().SelectMany(track => track.Art);

    internal RigPlacement Place(int bone, RigPlacement rest, float time) => new(
        rest.Position + (Track(RigChannel.Move, bone)?.ValueAt(time) ?? Vector2.Zero),
        rest.Rotation + (Track(RigChannel.Rotate, bone)?.ValueAt(time).X ?? 0),
        rest.Scale * (Track(RigChannel.Scale, bone)?.ValueAt(time) ?? Vector2.One));

    internal float Opacity(int slot, float own, float time) => Track(RigChannel.Opacity, slot)?.ValueAt(time).X ?? own;

    internal string? ArtOf(int slot, string? own, float time) =>
        Track(RigChannel.Art, slot) is { } track ? track.ArtAt(time, own) : own;

    RigTrack? Track(RigChannel channel, int target) => tracks[(int)channel, target];
}
