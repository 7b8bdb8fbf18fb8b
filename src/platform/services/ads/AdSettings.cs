namespace Brindlepop.Platform.Services;

/// <summary>How a stand-in ad network behaves.</summary>
public enum AdSupply
{
    Working,

    /// <summary>No ad ever loads.</summary>
    Empty,

    /// <summary>Full-screen ads load, but fail when they are to be shown.</summary>
    FailsToShow,
}

/// <summary>
/// What the two stand-in ad networks supply. Rewarded videos are the only kind that a player asks for.
/// </summary>
public sealed record AdSettings
{
    public bool Interstitials { get; init; }
    public bool Banners { get; init; }
    public float VideoSeconds { get; init; } = 4;
    public AdSupply Main { get; init; }
    public AdSupply Engine { get; init; }

    /// <summary>The ad record is the copy stored on the device, and neither remote channel is asked for it.</summary>
    public bool UseStoredRecord { get; init; }
}
