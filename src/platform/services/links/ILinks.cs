namespace Brindlepop.Platform.Services;

/// <summary>Opens links outside the game.</summary>
public interface ILinks
{
    /// <summary>The store's app-page address up to and including "?id="; empty while no store is set.</summary>
    string AppPagePrefix { get; }

    /// <summary>The address of this app's page in the store; empty while no store is set.</summary>
    string AppPage { get; }

    /// <summary>Opens a web or market link. For any other, and for an empty one, it tells the player why not.</summary>
    void Open(string link);

    void OpenAppPage() => Open(AppPage);

    /// <summary>
    /// Opens the community group: in the social network's app where that can be done, and on the web.
    /// </summary>
    void OpenGroup();
}

/// <summary>The addresses that the game's buttons lead to.</summary>
public sealed record LinkSettings
{
    /// <summary>The store's scheme and host.</summary>
    public string Store { get; init; } = "";

    /// <summary>The maker's page in the store.</summary>
    public string DeveloperPage { get; init; } = "";

    /// <summary>The community group's link for the social network's app.</summary>
    public string GroupApp { get; init; } = "";

    public string GroupPage { get; init; } = "";

    /// <summary>The web page of the second community group, which the main menu opens.</summary>
    public string FanPage { get; init; } = "";

    /// <summary>The maker's page on the social network.</summary>
    public string MakerPage { get; init; } = "";
}
