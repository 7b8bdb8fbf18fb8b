using System.Collections.Concurrent;

namespace Brindlepop.Platform;

/// <summary>A cut-out character's bones, slots, skins and animations, shared by all who show it.</summary>
public sealed class Rig
{
    static readonly ConcurrentDictionary<string, Rig> loaded = new();

    /// <summary>The name of the file that the rig was read from.</summary>
    public required string Name { get; init; }

    /// <summary>Parents come before their children; the first is the root.</summary>
    public required IReadOnlyList<RigBone> Bones { get; init; }

    /// <summary>The slots as they are without a skin, back to front.</summary>
    public required IReadOnlyList<RigSlot> Slots { get; init; }

    /// <summary>Each skin's own version of <see cref="Slots"/>.</summary>
    public required IReadOnlyDictionary<string, IReadOnlyList<RigSlot>> Skins { get; init; }

    public required IReadOnlyDictionary<string, RigAnimation> Animations { get; init; }

    /// <summary>Every picture that a skin or an animation can show.</summary>
    public IEnumerable<string> Art =>
        Skins.Values.Append(Slots).SelectMany(slots => slots).Select(slot => slot.Art)
            .Concat(Animations.Values.SelectMany(animation => animation.Art))
            .OfType<string>()
            .Distinct();

    /// <summary>The rig of the file rigs/<paramref name="name"/>.xml, read once.</summary>
    public static Rig Load(string name) => loaded.GetOrAdd(name, static name => Read(name, XmlOfAsset));

    /// <summary>Reads a rig and any that it extends; <paramref name="xmlOf"/> gives the XML of a name.</summary>
    public static Rig Read(string name, Func<string, string> xmlOf) => new RigReader(xmlOf).Read(name);

    public RigAnimation Animation(string name) =>
        Animations.GetValueOrDefault(name) ?? throw Missing("animation", name, Animations.Keys);

    /// <summary>The slots in a skin, or the plain ones for null.</summary>
    public IReadOnlyList<RigSlot> SlotsIn(string? skin) =>
        skin is null ? Slots : Skins.GetValueOrDefault(skin) ?? throw Missing("skin", skin, Skins.Keys);

    static string XmlOfAsset(string name) =>
        Assets.Text($"rigs/{name}.xml") ?? throw new FileNotFoundException($"There is no rig '{name}'.");

    ArgumentException Missing(string kind, string name, IEnumerable<string> known) =>
        new($"The rig '{Name}' has no {kind} '{name}'. It has: {string.Join(", ", known)}.");
}
