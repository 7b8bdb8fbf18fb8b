/*
 * Turns preference data into JSON and back through three named sections. Writing sorts each
 * section by ordinal key, so the order in which entries were added does not show in the text.
 * Reading fills the dictionaries of an empty PrefsData, and separates damage to the document's
 * shape, which throws, from a single unreadable value, which is logged and left out.
 */
using System.Text.Json;

namespace Brindlepop.Platform;

/// <summary>The preferences as JSON: {"ints":{…},"floats":{…},"texts":{…}}.</summary>
static class PrefsFormat
{
    const string Ints = "ints", Floats = "floats", Texts = "texts";

    public static void Write(PrefsData data, Stream stream)
    {
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        WriteSection(Ints, data.Ints, json.WriteNumber);
        WriteSection(Floats, data.Floats, json.WriteNumber);
        WriteSection(Texts, data.Texts, json.WriteString);
        json.WriteEndObject();

        void WriteSection<T>(string name, Dictionary<string, T> values, Action<string, T> writeValue)
        {
            json.WriteStartObject(name);
            foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
                writeValue(key, value);
            json.WriteEndObject();
        }
    }

    /// <summary>Reads a profile. A value of the wrong type is skipped; a file of the wrong shape is refused.</summary>
    /// <exception cref="JsonException">The text is no profile.</exception>
    public static PrefsData Read(Stream stream)
    {
        using var document = JsonDocument.Parse(stream);
        // The set of keys is shared by the sections, so a name counts once: with "a" readable in
        // both ints and texts, only the ints value is kept, because ints is read first.
        var (root, data, keys) = (document.RootElement, PrefsData.Empty(), new HashSet<string>());
        // One section is enough, and it may be empty. The kind is checked first because
        // TryGetProperty throws on anything but an object.
        if (root.ValueKind != JsonValueKind.Object
            || !new[] { Ints, Floats, Texts }.Any(name => root.TryGetProperty(name, out _)))
            throw new JsonException("It has none of a profile's sections.");

        ReadSection(Ints, data.Ints, value => value.GetInt32());
        // A number too large for a float, such as 1e39, can come back as infinity instead of
        // failing, so it is turned into the exception that skips an entry.
        ReadSection(Floats, data.Floats,
            value => float.IsFinite(value.GetSingle()) ? value.GetSingle() : throw new FormatException());
        ReadSection(Texts, data.Texts, value => value.GetString() ?? throw new FormatException());
        return data;

        void ReadSection<T>(string name, Dictionary<string, T> values, Func<JsonElement, T> readValue)
        {
            if (!root.TryGetProperty(name, out var section))
                return;
            if (section.ValueKind != JsonValueKind.Object)
                throw new JsonException($"Its '{name}' is not an object.");

            foreach (var entry in section.EnumerateObject())
            {
                try
                {
                    // Read before the key is claimed, so a bad value leaves its name free for a
                    // later entry.
                    var value = readValue(entry.Value);
                    if (keys.Add(entry.Name))
                        values[entry.Name] = value;
                }
                catch (Exception exception) when (exception is FormatException or InvalidOperationException)
                {
                    Log.Warn($"A stored value among the {name} is of another type, and was skipped.");
                }
            }
        }
    }
}
