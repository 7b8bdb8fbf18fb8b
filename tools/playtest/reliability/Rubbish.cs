using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brindlepop.Playtest;

/// <summary>Spoils stored values: the wrong type, numbers and dates out of range, nonsense inside records.</summary>
static class Rubbish
{
    /// <summary>Each of these goes under every key in turn.</summary>
    public static readonly object[] Values =
    [
        -1, 7, 1000, int.MinValue, int.MaxValue, -0.5f, float.MinValue, float.MaxValue,
        "", "rubbish \0 猫", "null", "7", "{}", "[null,7,{}]",
        "0001-01-01T00:00:00.0000000", "2199-12-31T23:59:59.0000000", "9999-12-31T23:59:59.9999999",
    ];

    static readonly string[] Members =
    [
        "null", "-1", "99", "2147483647", "-2147483648", "1e99", "0.5", "true", "\"x\"", "\"\"",
        "[]", "{}", "[null]", "[-1,99]",
    ];

    /// <summary>A copy of a profile with the given values under those keys.</summary>
    public static PrefsData Spoil(PrefsData profile, IEnumerable<string> keys, Func<string, object> valueFor)
    {
        var spoilt = profile.Copy();
        foreach (var key in keys)
        {
            _ = spoilt.Ints.Remove(key) | spoilt.Floats.Remove(key) | spoilt.Texts.Remove(key);
            switch (valueFor(key))
            {
                case int number: spoilt.Ints[key] = number; break;
                case float number: spoilt.Floats[key] = number; break;
                case string text: spoilt.Texts[key] = text; break;
            }
        }

        return spoilt;
    }

    public static bool IsRecord(string text) => text is ['{' or '[', ..];

    /// <summary>The record with some of its members, at any depth, gone or replaced by nonsense.</summary>
    public static string SpoilRecord(string json, Random random)
    {
        var record = JsonNode.Parse(json)!;
        var members = Within(record).ToList();
        foreach (var member in members.Where(_ => random.Next(members.Count) < 2))
        {
            if (member.Parent is JsonObject owner && random.OneIn(4))
                owner.Remove(member.GetPropertyName());
            else
                member.ReplaceWith(JsonSerializer.Deserialize<JsonElement>(random.Pick(Members)));
        }

        return record.ToJsonString();
    }

    static IEnumerable<JsonNode> Within(JsonNode node) =>
        (node is JsonObject members ? members.Select(member => member.Value) : node as JsonArray ?? [])
        .OfType<JsonNode>().SelectMany(member => Within(member).Prepend(member));
}
