namespace Brindlepop.Platform.Services;

/// <summary>Knows which other apps are on the device.</summary>
public interface IInstalledApps
{
    bool CanLaunch(string package);
}

/// <summary>Gives the answer of the settings, since a desktop has no package manager to ask.</summary>
public sealed class ListedApps(IReadOnlyList<string> packages) : IInstalledApps
{
    public bool CanLaunch(string package) => packages.Contains(package);
}
