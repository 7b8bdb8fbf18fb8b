namespace Brindlepop.Platform.Services;

/// <summary>A social network that lives on this machine.</summary>
public sealed class StandInSocialNetwork : ISocialNetwork
{
    public bool IsInitialised { get; private set; }

    // Its dialogs hold the game themselves, so it never has to report the game as hidden.
    public void Initialise(Action? done = null, Action<bool>? gameShown = null) => App.Post(() =>
    {
        IsInitialised = true;
        done?.Invoke();
    });

    public void ActivateApp() => Log.Info("Social network: the app is in use.");
}
