namespace Brindlepop.Platform.Services;

/// <summary>An analytics service, which takes events by name.</summary>
public interface IAnalytics
{
    /// <summary>The services' standard event for the start of a level, and its parameter.</summary>
    const string LevelStart = "level_start", LevelName = "level_name";

    void LogEvent(string name, params (string Name, object Value)[] parameters);
}

/// <summary>The install-attribution service and its standard events.</summary>
public interface IAttribution
{
    void AdViewed(string adType, string network, string placement);

    void AdClicked(string adType, string network, params (string Name, object Value)[] custom);

    void LevelCompleted(string name, double? seconds = null);
}

/// <summary>How the stand-ins for analytics and attribution keep their events.</summary>
public sealed record AnalyticsSettings
{
    /// <summary>The size at which the event file drops its older half; 0 records nothing.</summary>
    public int MaxFileBytes { get; init; } = 1 << 20;
}
