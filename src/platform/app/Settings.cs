namespace Brindlepop.Platform;

/// <summary>
/// The deployment settings: built-in values that settings.json in the data folder overrides. Each outside service
/// declares its own section beside its interface.
/// </summary>
public sealed partial record Settings
{
    /// <summary>The application's identifier, as a store would know it.</summary>
    public string AppId { get; init; } = "brindlepop";
}
