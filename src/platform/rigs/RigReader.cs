/*
 * Reads a rig's XML, and that of the rigs it extends, into one Rig. Read gathers the files with
 * the most basic first, then makes four passes over them: bones, slots, skins and animations. Each
 * pass adds to lists that the later ones look names up in, and an element that repeats a known
 * bone or slot changes only what its attributes give. The finished rig takes these same lists, so
 * a reader serves for one rig.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Brindlepop.Platform;

/// <summary>Turns the XML described in assets/rigs/README.md into a <see cref="Rig"/>.</summary>
sealed partial class RigReader(Func<string, string> xmlOf)
{
    const string RootBone = "root";
    const string NoArt = "-";

    /// <summary>
    /// The root is there from the start at index 0, which is the parent of top-level bones and the
    /// fallback for slots. A file can change its rest by naming it.
    /// </summary>
    readonly List<RigBone> bones = [new(RootBone, -1, RigPlacement.Identity)];
    readonly List<RigSlot> slots = [];
    readonly Dictionary<string, IReadOnlyList<RigSlot>> skins = [];

    public Rig Read(string name)
    {
        // Parsing faults of every depth end up here and gain the rig's name. Others, such as the
        // FileNotFoundException for a missing rig, pass through unchanged.
        try
        {
            // Skins and animations refer to bones and slots by index, so those of every file come first.
            var files = Lineage(name);
            foreach (var file in files)
                ReadBones(file, parent: 0);
            foreach (var slot in files.Elements("slot"))
                ReadSlot(slot);
            // Skins copy the slot list, so every slot must be final: a skin from a base file also
            // gets the slots that an extending file adds.
            foreach (var skin in files.Elements("skin"))
                ReadSkin(skin);
            foreach (var animation in files.Elements("animation"))
                ReadAnimation(animation);
            return new Rig { Name = name, Bones = bones, Slots = slots, Skins = skins, Animations = animations };
        }
        catch (Exception fault) when (fault is FormatException or XmlException)
        {
            throw new InvalidDataException($"The rig '{name}' is malformed: {fault.Message}", fault);
        }
    }

    /// <summary>The rig's file, after those that it extends.</summary>
    List<XElement> Lineage(string rig)
    {
        // Each base goes in at the front, and the loop goes on from there: if a extends b and b
        // extends c, the list ends as c, b, a, so that later files override earlier ones.
        var files = new List<XElement>();
        var seen = new HashSet<string>();
        for (var name = rig; name is not null; name = Optional(files[0], "extends"))
        {
            // A name met twice means a circle, which would otherwise load files without end.
            if (!seen.Add(name))
                throw new FormatException($"'{name}' extends itself.");
            // A document type declaration raises an XmlException, which Read reports as a
            // malformed rig.
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit };
            using var reader = XmlReader.Create(new StringReader(xmlOf(name)), settings);
            files.Insert(0, XElement.Load(reader));
        }
        return files;
    }

    /// <summary>
    /// Adds a bone before going into its children, which keeps parents ahead of them in the list;
    /// RigPose relies on that order.
    /// </summary>
    void ReadBones(XElement holder, int parent)
    {
        foreach (var element in holder.Elements("bone"))
        {
            var name = Required(element, "name");
            // A known bone keeps its first parent, even when it is nested elsewhere here. Only its
            // rest changes, while new bones inside it still become its children.
            if (!bones.Exists(bone => bone.Name == name))
                bones.Add(new(name, parent, RigPlacement.Identity));
            var index = BoneIndex(name);
            bones[index] = bones[index] with { Rest = Changed(bones[index].Rest, element) };
            ReadBones(element, index);
        }
    }

    void ReadSlot(XElement element)
    {
        var name = Required(element, "name");
        // A new slot goes on top of those before it. A known one keeps its index and so its place
        // in the drawing order.
        if (!slots.Exists(slot => slot.Name == name))
        {
            // A slot starts on the bone of its own name, or on the root when FindIndex gives -1. A
            // "bone" attribute overrides this.
            var namesake = Math.Max(0, bones.FindIndex(bone => bone.Name == name));
            slots.Add(new(name, namesake, null, RigPlacement.Identity, Color.White, 1));
        }
        ChangeSlot(slots, element);
    }

    void ReadSkin(XElement element)
    {
        // The copy keeps the base as it was and every slot at its index, which animation tracks
        // count on. The base is looked up before the result is stored, so a skin may build on an
        // earlier one of its own name.
        List<RigSlot> dressed = [.. Optional(element, "base") is { } name ? Earlier(skins, name) : slots];
        foreach (var change in element.Elements("slot"))
            ChangeSlot(dressed, change);
        skins[Required(element, "name")] = dressed;
    }

    void ChangeSlot(List<RigSlot> among, XElement element)
    {
        var index = SlotIndex(Required(element, "name"));
        var slot = among[index];
        // An absent attribute keeps the old value. The art "-" is not absent: it becomes null and
        // empties the slot.
        among[index] = slot with
        {
            Bone = Optional(element, "bone") is { } bone ? BoneIndex(bone) : slot.Bone,
            Art = Optional(element, "art") is { } art ? ArtPath(art, element) : slot.Art,
            Offset = Changed(slot.Offset, element),
            Tint = Optional(element, "tint") is { } tint ? Tint(tint) : slot.Tint,
            Opacity = Number(element, "opacity") ?? slot.Opacity,
        };
    }

    /// <summary>
    /// Given values replace the old ones and are not added to them: rotate="10" over a rest of 30
    /// gives 10.
    /// </summary>
    static RigPlacement Changed(RigPlacement placement, XElement element) => new(
        Optional(element, "at") is { } at ? Pair(Words(at)) : placement.Position,
        Number(element, "rotate") ?? placement.Rotation,
        Optional(element, "scale") is { } scale ? Pair(Words(scale)) : placement.Scale);

    /// <summary>
    /// A bare name gets the folder of the file it stands in, so art from a base file stays in that
    /// file's folder: "arm" under folder="hero" is "hero/arm". A name with a slash is already
    /// complete.
    /// </summary>
    static string? ArtPath(string art, XElement element) => art switch
    {
        NoArt => null,
        RigTrack.OwnArt => art,
        _ when art.Contains('/') => art,
        _ => $"{Required(element.Ancestors().Last(), "folder")}/{art}",
    };

    int BoneIndex(string name) => Found(bones.FindIndex(bone => bone.Name == name), "bone", name);

    int SlotIndex(string name) => Found(slots.FindIndex(slot => slot.Name == name), "slot", name);

    static int Found(int index, string kind, string name) =>
        index >= 0 ? index : throw new FormatException($"There is no {kind} '{name}'.");

    static T Earlier<T>(Dictionary<string, T> known, string name) =>
        known.TryGetValue(name, out var found) ? found : throw new FormatException($"There is no base '{name}' yet.");

    static string? Optional(XElement element, string attribute) => element.Attribute(attribute)?.Value;

    static string Required(XElement element, string attribute) =>
        Optional(element, attribute) ?? throw new FormatException($"A <{element.Name}> has no '{attribute}'.");

    static float? Number(XElement element, string attribute) =>
        Optional(element, attribute) is { } text ? Number(text) : null;

    /// <summary>
    /// The invariant culture makes "0.5" read alike on machines that write decimals with a comma.
    /// </summary>
    static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// One number serves for both axes, since the first and last word are then the same: "2" is (2,
    /// 2).
    /// </summary>
    static Vector2 Pair(string[] words) => words.Length is 1 or 2
        ? new(Number(words[0]), Number(words[^1]))
        : throw new FormatException($"'{string.Join(' ', words)}' is not one number or two.");

    static Color Tint(string hex) =>
        Color.TryParse(hex, out var color) ? color : throw new FormatException($"'{hex}' is not #rrggbb.");
}
