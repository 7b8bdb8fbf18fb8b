namespace Brindlepop.Platform.Services;

/// <summary>The social network.</summary>
public interface ISocialNetwork
{
    bool IsInitialised { get; }

    /// <summary>Starts the service, which tells <paramref name="gameShown"/> when it hides or shows the game.</summary>
    void Initialise(Action? done = null, Action<bool>? gameShown = null);

    /// <summary>Tells the network that the app is in use.</summary>
    void ActivateApp();
}
