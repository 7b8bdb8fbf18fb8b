using System.Text.Json;

namespace Brindlepop.Platform.Services;

/// <summary>
/// The members of a remote JSON object. One that is missing or of the wrong type reads as the fallback.
/// </summary>
public sealed class RemoteValues
{
    readonly Dictionary<string, object?> members = [];

    /// <summary>Reads a document; null when it is not one well-formed JSON object.</summary>
    public static RemoteValues? Parse(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var values = new RemoteValues();
            foreach (var member in document.RootElement.EnumerateObject())
                values.members[member.Name] = Read(member.Value);
            return values;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    public T Get<T>(string key, T fallback)
    {
        if (!members.TryGetValue(key, out var member))
            return fallback;
        if (member is T value)
            return value;

        Log.Error($"The remote setting '{key}' has the wrong type");
        return fallback;
    }

    /// <summary>The JSON text of a record, which the document may hold as a text or as an object.</summary>
    public string GetRecord(string key, string fallback = "") =>
        members.GetValueOrDefault(key) is NestedObject nested ? nested.Json : Get(key, fallback);

    static object? Read(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.True or JsonValueKind.False => value.GetBoolean(),
        JsonValueKind.Number when value.TryGetInt32(out var number) => number,
        JsonValueKind.Object => new NestedObject(value.GetRawText()),
        _ => null,
    };

    sealed record NestedObject(string Json);
}
