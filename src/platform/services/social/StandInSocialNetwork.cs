namespace Brindlepop.Platform.Services;

/// <summary>A social network that lives on this machine. Its dialogs say so, and nothing is sent anywhere.</summary>
public sealed partial class StandInSocialNetwork(SocialSettings settings, string appId) : ISocialNetwork
{
    /// <summary>The texts of the dialogs' confirming buttons.</summary>
    public const string AcceptLogin = "Continue", AcceptInvitation = "Send", AcceptShare = "Post";

    const string Service = "social network", NothingLeaves = "Nothing leaves this computer.";

    /// <summary>What a real network would remember on its side is kept with the preferences.</summary>
    const string SessionKey = "Social.LoggedIn", ScoreKey = "Social.Score";

    const string Success = """{"success":true}""";

    public bool IsInitialised { get; private set; }

    public string AppId => appId;

    public string? UserId => IsInitialised && Prefs.GetInt(SessionKey) == 1 ? PlayerId : null;

    /// <summary>Why a request of a logged-in user cannot be served now, if it cannot.</summary>
    string? Obstacle => Unreachable ?? (UserId == null ? "Nobody is logged in." : null);

    static string? Unreachable => App.Services.Connection.IsUp ? null : "There is no connection.";

    // Its dialogs hold the game themselves, so it never has to report the game as hidden.
    public void Initialise(Action? done = null, Action<bool>? gameShown = null) => App.Post(() =>
    {
        IsInitialised = true;
        done?.Invoke();
    });

    public void ActivateApp() => Log.Info("Social network: the app is in use.");

    public void LogIn(IReadOnlyList<string> readPermissions, Action<SocialResult> done) =>
        Ask(Unreachable, "Log in", $"Continue as {settings.Player.Name}?", AcceptLogin, result =>
        {
            if (result is { Failed: false, Cancelled: false })
                Prefs.SetInt(SessionKey, 1);
            done(result);
        });

    public void LogOut() => Prefs.Delete(SessionKey);

    public void Invite(Invitation invitation, Action<SocialResult> done)
    {
        var count = invitation.Recipients.Count;
        var question = $"\"{invitation.Message}\"\nSend this to {count} {(count == 1 ? "friend" : "friends")}?";
        var obstacle = Obstacle ?? (count == 0 ? "No friend is chosen." : null);
        Ask(obstacle, invitation.Title, question, AcceptInvitation, done);
    }

    public void Share(SharedLink link, Action<SocialResult> done) =>
        Ask(Obstacle, "Share", $"{link.Title}\n{link.Description}", AcceptShare, done);

    static void Ask(string? obstacle, string title, string question, string accept, Action<SocialResult> done)
    {
        if (obstacle != null)
        {
            Notice.Show(obstacle);
            App.Post(() => done(Failure(obstacle)));
            return;
        }

        StandInDialog.Ask(Service, title, $"{question}\n\n{NothingLeaves}", accept,
            accepted => done(accepted ? new(Success) : new() { Cancelled = true }));
    }

    static SocialResult Failure(string error) => new() { Error = error };
}
