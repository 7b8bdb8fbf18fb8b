/*
 * Turns each analytics or attribution call into one EventFile.Append call with a service name, an
 * event name and name-value pairs. FileAnalytics writes under the name it was given, so instances
 * can share a file and stay apart; FileAttribution uses a fixed one.
 */
namespace Brindlepop.Platform.Services;

/// <summary>Analytics that go no further than the event file.</summary>
internal sealed class FileAnalytics(EventFile file, string service) : IAnalytics
{
    public void LogEvent(string name, params (string Name, object Value)[] parameters) =>
        file.Append(service, name, parameters);
}

/// <summary>Attribution that goes no further than the event file.</summary>
internal sealed class FileAttribution(EventFile file) : IAttribution
{
    const string Service = "attribution";

    public void AdViewed(string adType, string network, string placement) =>
        file.Append(Service, "ad_view", [("ad_type", adType), ("ad_network", network), ("ad_placement", placement)]);

    public void AdClicked(string adType, string network, params (string Name, object Value)[] custom) =>
        file.Append(Service, "ad_click", [("ad_type", adType), ("ad_network", network), .. custom]);

    /// <summary>
    /// An unknown time is left out rather than written as 0: a call with 12.5 records name and
    /// duration, a call without it only the name.
    /// </summary>
    public void LevelCompleted(string name, double? seconds = null) => file.Append(
        Service,
        "level_complete",
        seconds is { } duration ? [("name", name), ("duration", duration)] : [("name", name)]);
}
