using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brindlepop.Packets;

/// <summary>A JSON message of the duel. The members that are set are written, in this order.</summary>
public sealed record DuelMessage
{
    public const int UserDataId = 1, JoinId = 101;

    public const string Joined = "join", Start = "start", Board = "rmap", End = "endgame";
    public const string Replay = "replay", Leave = "autoExit", Left = "exit";

    public static DuelMessage JoinRequest { get; } = new() { Id = JoinId, Data = "Table Name" };

    public string? Version { get; init; }
    public string? Os { get; init; }
    public string? Package { get; init; }
    public string? DeviceId { get; init; }

    /// <summary>What a service message is.</summary>
    public int? Id { get; init; }

    public int? Coin { get; init; }
    public int? Iap { get; init; }

    /// <summary>What a game message is.</summary>
    public string? Evt { get; init; }

    /// <summary>The colour of a shot that popped nothing, else 0.</summary>
    public int? Type { get; init; }

    public string? Data { get; init; }

    /// <summary>The height of the sender's board.</summary>
    public float? Posi { get; init; }

    /// <summary>The game was won.</summary>
    public bool? Status { get; init; }

    /// <summary>The message in a text, or null when it is no JSON object or has a member of the wrong kind.</summary>
    public static DuelMessage? Parse(string json)
    {
        try
        {
            return JsonSerializer.Deserialize(json, DuelJson.Default.DuelMessage);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public TextPacket In(byte classId) => new(classId, JsonSerializer.Serialize(this, DuelJson.Default.DuelMessage));
}

/// <summary>The messages' reader and writer, generated at build time.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(DuelMessage))]
sealed partial class DuelJson : JsonSerializerContext;
