namespace Brindlepop.Platform.Services;

/// <summary>
/// The engine's remote settings, which arrive by themselves after the start and at every later refresh.
/// </summary>
public interface IRemoteSettings
{
    /// <summary>New values have arrived.</summary>
    event Action? Updated;

    /// <summary>An attempt to fetch the values has ended, with or without success.</summary>
    event Action? Completed;

    RemoteValues Values { get; }
}

/// <summary>Where the two remote channels read their JSON documents: an HTTP address, a file, or nowhere.</summary>
public sealed record RemoteSourceSettings
{
    /// <summary>The engine's remote settings: the game settings, and the ad record unless it is hosted.</summary>
    public string Game { get; init; } = "";

    /// <summary>The hosted configuration, which holds the ad record.</summary>
    public string Hosted { get; init; } = "";

    public float TimeoutSeconds { get; init; } = 5;

    /// <summary>The time between two readings of <see cref="Game"/>; 0 reads it once, at the start.</summary>
    public int RefreshSeconds { get; init; }
}
