using System.Globalization;
using System.Text.Json;

namespace Brindlepop.Platform.Services;

/// <summary>A record of a graph answer: names mapped to texts and to further records.</summary>
public sealed class GraphEntry : Dictionary<string, object>
{
    /// <summary>The answer as one record, which is empty if the answer is no JSON object.</summary>
    public static GraphEntry Parse(string answer) => Read(answer, From) ?? [];

    /// <summary>The records in the answer's "data" array. Whatever else it holds is passed over.</summary>
    public static List<GraphEntry> ParseList(string answer) => Read(answer, root =>
        root.TryGetProperty("data", out var data) && data.ValueKind == JsonValueKind.Array
            ? data.EnumerateArray().Where(item => item.ValueKind == JsonValueKind.Object).Select(From).ToList()
            : null) ?? [];

    /// <summary>The text at the end of a path of names; empty when there is none.</summary>
    public string Text(params string[] path) =>
        path.Aggregate((object?)this, (value, name) => (value as GraphEntry)?.GetValueOrDefault(name)) as string ?? "";

    public int? Number(params string[] path) =>
        int.TryParse(Text(path), CultureInfo.InvariantCulture, out var number) ? number : null;

    static T? Read<T>(string answer, Func<JsonElement, T?> read) where T : class
    {
        try
        {
            using var document = JsonDocument.Parse(answer);
            return document.RootElement.ValueKind == JsonValueKind.Object ? read(document.RootElement) : null;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            Log.Error("The social network's answer cannot be read", exception);
            return null;
        }
    }

    static GraphEntry From(JsonElement record)
    {
        var entry = new GraphEntry();
        foreach (var member in record.EnumerateObject())
        {
            if (member.Value.ValueKind == JsonValueKind.Object)
                entry[member.Name] = From(member.Value);
            else if (member.Value.ValueKind is JsonValueKind.String or JsonValueKind.Number)
                entry[member.Name] = member.Value.ToString();
        }

        return entry;
    }
}
