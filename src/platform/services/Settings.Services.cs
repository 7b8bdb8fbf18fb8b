using Brindlepop.Platform.Services;

namespace Brindlepop.Platform;

public sealed partial record Settings
{
    /// <summary>What the game is told when it asks whether the device has a network connection.</summary>
    public bool Online { get; init; } = true;

    /// <summary>The code that can be redeemed once for coins: a word, a hyphen and the amount.</summary>
    public string GiftCode { get; init; } = "";

    public AdSettings Ads { get; init; } = new();
    public RemoteSourceSettings Remote { get; init; } = new();
    public AnalyticsSettings Analytics { get; init; } = new();
    public LinkSettings Links { get; init; } = new();
    public SocialSettings Social { get; init; } = new();
    public PromotionSettings Promotion { get; init; } = new();
    public DuelSettings Duel { get; init; } = new();
}
