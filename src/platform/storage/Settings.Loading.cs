/*
 * Loads the settings from a JSON file, or gives the defaults when the file is absent. Load reads
 * the text and puts the path before any complaint; Parse checks syntax, then the root's kind, then
 * nulls, and only then converts. Each stage reports bad content as InvalidDataException, while I/O
 * errors from reading pass through unchanged.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brindlepop.Platform;

public sealed partial record Settings
{
    public const string FileName = "settings.json";

    /// <summary>The built-in settings, overridden by the data folder's file if there is one.</summary>
    /// <exception cref="InvalidDataException">The file is malformed; the message says where.</exception>
    public static Settings Load(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
            return new Settings();

        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (InvalidDataException exception)
        {
            throw new InvalidDataException($"{path}: {exception.Message}", exception);
        }
    }

    static Settings Parse(string text)
    {
        // Names match in any letter case, but an unknown key is an error, so a misspelt setting is
        // reported instead of silently ignored. Enum values must be given by name, not number.
        var options = new JsonSerializerOptions
        {
            PropertyNameCaseInsensitive = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
        };
        using var document = ParseDocument(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("the settings must be one JSON object.");

        // Comes before conversion, since the serializer would put a null into a property of a
        // reference type without complaint.
        RefuseNulls(document.RootElement, "");
        try
        {
            return document.Deserialize<Settings>(options)!;
        }
        catch (JsonException exception)
        {
            // The serializer's path starts at the root: "$.a.b" is reported as 'a.b'.
            var key = exception.Path?.TrimStart('$', '.');
            throw new InvalidDataException($"'{key}' is no setting, or has the wrong kind of value.", exception);
        }
    }

    static JsonDocument ParseDocument(string text)
    {
        try
        {
            return JsonDocument.Parse(
                text, new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException($"line {exception.LineNumber + 1} is not valid JSON.", exception);
        }
    }

    /// <summary>
    /// Walks the whole tree, building a dotted key on the way down. Array items share their array's
    /// key, so {"a":{"b":[1,null]}} is reported as 'a.b'.
    /// </summary>
    static void RefuseNulls(JsonElement value, string key)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.Null:
                throw new InvalidDataException($"'{key}' must not be null.");
            case JsonValueKind.Object:
                foreach (var member in value.EnumerateObject())
                    RefuseNulls(member.Value, key == "" ? member.Name : $"{key}.{member.Name}");
                break;
            case JsonValueKind.Array:
                foreach (var item in value.EnumerateArray())
                    RefuseNulls(item, key);
                break;
        }
    }
}
