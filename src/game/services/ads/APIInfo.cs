using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brindlepop.Game.Services;

/// <summary>The main ad network, the engine maker's ad service, and an audience network that nothing serves.</summary>
public enum AdNetworkType
{
    MAIN_ADS,
    ENGINE_ADS,
    FB,
}

/// <summary>The size of the main network's banner.</summary>
public enum BannerType
{
    Banner,
    SmartBanner,
    Adaptive,
}

/// <summary>An entry of a rotation: a network, and how many ads it shows in a row.</summary>
public readonly record struct AdNetworkCall(AdNetworkType type, int numShow);

/// <summary>The ad record. Its JSON form has these names, in this order; some are only carried along.</summary>
public sealed record APIInfo
{
    static readonly JsonSerializerOptions Strict = new() { RespectNullableAnnotations = true };

    /// <summary>The main network is used.</summary>
    public bool IsUseAdmob { get; init; }

    public BannerType bannerType { get; init; }
    public string ID_APP { get; init; } = "";
    public string ID_BANNER { get; init; } = "";
    public string ID_FULL { get; init; } = "";
    public string ID_REWARD { get; init; } = "";

    /// <summary>The engine's ad service is used.</summary>
    public bool IsUseUnityAds { get; init; }

    public string UNITY_ID { get; init; } = "";
    public bool IsUseFacebookAds { get; init; }
    public string FB_ID_BANNER { get; init; } = "";
    public string FB_ID_FULL { get; init; } = "";
    public string FB_ID_REWARD { get; init; } = "";

    /// <summary>
    /// The first ready network of <see cref="AdNetworkCalls"/> shows; otherwise the rotations decide.
    /// </summary>
    public bool IsUseWaterFall { get; init; } = true;

    public IReadOnlyList<AdNetworkType> AdNetworkCalls { get; init; } = [];
    public IReadOnlyList<AdNetworkCall> AdNetworkCallNumsFull { get; init; } = [];
    public IReadOnlyList<AdNetworkCall> AdNetworkCallNumsVideo { get; init; } = [];

    /// <summary>An interstitial shows when the app regains the focus, at most once in so many seconds.</summary>
    public bool IsRefocusShowAds { get; init; } = true;

    public int timeBetweenRefocusShow { get; init; } = 5;

    /// <summary>
    /// An interstitial shows on a run's first arrival in the home scene, at most once in so many seconds.
    /// </summary>
    public bool IsAfterLoadShowFull { get; init; } = true;

    public int timeBetweenAfterLoadShowFull { get; init; } = 5;

    /// <summary>The least game time between two interstitials, in seconds.</summary>
    public int timeInterstitial { get; init; } = 20;

    /// <summary>The clicks in a day after which no more ads of a kind are requested.</summary>
    public int maxClickBanner { get; init; } = 3;

    public int maxClickFull { get; init; } = 3;
    public int maxClickVideo { get; init; } = 3;
    public float ChanceShowAdsRefocus { get; init; } = 0.5f;
    public float ChanceShowAdsAfterLoad { get; init; } = 0.5f;
    public float ChanceShowAdsFull { get; init; } = 0.5f;
    public string MoreGameId { get; init; } = "";
    public string MoreGameGridId { get; init; } = "0";

    /// <summary>On the very first run, the after-load interstitial need not wait for its gap.</summary>
    public bool IsFirstTimeOpenShow { get; init; } = true;

    /// <summary>The banner of the engine's ad service is used.</summary>
    public bool IsUseUnityBanner { get; init; } = true;

    public string ToJson() => JsonSerializer.Serialize(this);

    /// <summary>
    /// This record with the fields that a JSON text sets; null, and logged, when the text is no record.
    /// </summary>
    public APIInfo? OverriddenBy(string json)
    {
        try
        {
            var merged = JsonSerializer.SerializeToNode(this)!;
            using var document = JsonDocument.Parse(json);
            foreach (var member in document.RootElement.EnumerateObject())
                merged[member.Name] = JsonNode.Parse(member.Value.GetRawText());
            return merged.Deserialize<APIInfo>(Strict)!;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            Log.Error("The ad record was not read", exception);
            return null;
        }
    }
}
