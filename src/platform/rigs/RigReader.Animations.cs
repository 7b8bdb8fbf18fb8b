/*
 * Builds a rig's animations from XML. ReadAnimation starts from an empty table of tracks or a copy
 * of its base's, ReadTrack fills cells by channel and target, and ReadKey parses the keys. Bones
 * and slots must be complete by then, since they size the table and give the indexes, and a base
 * must be read before the animations that build on it.
 */
using System.Xml.Linq;

namespace Brindlepop.Platform;

sealed partial class RigReader
{
    readonly Dictionary<string, RigAnimation> animations = [];
    readonly Dictionary<string, RigTrack?[,]> tracksOf = [];

    void ReadAnimation(XElement element)
    {
        var name = Required(element, "name");
        var basis = Optional(element, "base");
        // Bones and slots share the second dimension, so 5 bones and 8 slots need 8 columns. The
        // clone lets cells be replaced without touching the base.
        var tracks = basis is null
            ? new RigTrack?[Enum.GetValues<RigChannel>().Length, Math.Max(bones.Count, slots.Count)]
            : (RigTrack?[,])Earlier(tracksOf, basis).Clone();
        var length = Number(element, "length") ?? (basis is null ? 0 : animations[basis].Length);
        if (length <= 0)
            throw new FormatException($"The animation '{name}' needs a length above 0.");

        // Tracks and length carry over from a base, but its events do not.
        var events = new List<RigEvent>();
        foreach (var child in element.Elements())
        {
            if (child.Name == "event")
                events.Add(new(Number(child, "time") ?? length, Required(child, "name")));
            else
                ReadTrack(child, tracks);
        }
        if (events.Exists(moment => moment.Time > length))
            throw new FormatException($"The animation '{name}' has an event after its end.");

        tracksOf[name] = tracks;
        animations[name] = new(name, length, tracks, [.. events.OrderBy(moment => moment.Time)]);
    }

    void ReadTrack(XElement element, RigTrack?[,] tracks)
    {
        var channel = Named<RigChannel>(element.Name.LocalName);
        var text = Required(element, "keys");
        var keys = text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(key => ReadKey(key, channel, element))
            .ToArray();
        // Equal times may stand and make a jump: with keys at 0.5 and 0.5, playback at 0.5 has
        // passed both, so it never divides by their zero gap.
        if (keys.Length == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.First.Time > pair.Second.Time))
            throw new FormatException($"The keys '{text}' are not in rising time.");

        var track = new RigTrack(keys, Number(element, "every") ?? 0);
        var onSlots = channel is RigChannel.Opacity or RigChannel.Art;
        foreach (var target in Words(Required(element, onSlots ? "slot" : "bone")))
            tracks[(int)channel, onSlots ? SlotIndex(target) : BoneIndex(target)] = track;
    }

    static RigKey ReadKey(string text, RigChannel channel, XElement track)
    {
        // Without a colon the index is -1, so the time is 0 and the slice below takes the whole
        // text: "5 10 linear" is (5, 10) at 0.
        var colon = text.IndexOf(':');
        var time = colon < 0 ? 0 : Number(text[..colon]);
        var value = text[(colon + 1)..].Trim();
        if (channel == RigChannel.Art)
            return new(time, default, RigEase.Step, ArtPath(value, track));

        var words = Words(value);
        if (words is [.. var numbers, var last] && char.IsLetter(last[0]))
            return new(time, Pair(numbers), Named<RigEase>(last));
        return new(time, Pair(words), Optional(track, "ease") is { } ease ? Named<RigEase>(ease) : RigEase.Smooth);
    }

    static T Named<T>(string word) where T : struct, Enum =>
        Enum.TryParse<T>(word, ignoreCase: true, out var value)
            ? value
            : throw new FormatException($"'{word}' is none of {string.Join(", ", Enum.GetNames<T>())}.");
}
