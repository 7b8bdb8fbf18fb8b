namespace Brindlepop.Platform.Services;

/// <summary>Where the maker's promotions come from. A document without an address is never asked for.</summary>
public sealed record PromotionSettings
{
    /// <summary>The scheme and host of the spreadsheet service that exports the sheet of promoted games.</summary>
    public string Sheet { get; init; } = "";

    /// <summary>The sheet's document key on Android.</summary>
    public string AndroidSheetId { get; init; } = "";

    /// <summary>The sheet's document key on every other platform.</summary>
    public string AndroidSheetIdIOS { get; init; } = "";

    /// <summary>The id of the sheet's tab.</summary>
    public string GridId { get; init; } = "0";

    /// <summary>A player who comes back to the window meets the promotion panel instead of an interstitial.</summary>
    public bool PanelOnReturn { get; init; }

    /// <summary>The scheme and host of the site that publishes the XML feed.</summary>
    public string Feed { get; init; } = "";

    /// <summary>The package ids of the apps that count as installed.</summary>
    public IReadOnlyList<string> InstalledApps { get; init; } = [];
}
