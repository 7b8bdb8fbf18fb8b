using System.Diagnostics.CodeAnalysis;

namespace Brindlepop.Platform.Services;

/// <summary>The social network. Every answer arrives on the main thread, after the call has returned.</summary>
public interface ISocialNetwork
{
    bool IsInitialised { get; }

    /// <summary>The game's id on the network.</summary>
    string AppId { get; }

    /// <summary>The id of the user who is logged in, if any. A login outlasts the run.</summary>
    string? UserId { get; }

    bool IsLoggedIn => UserId != null;

    /// <summary>Starts the service, which tells <paramref name="gameShown"/> when it hides or shows the game.</summary>
    void Initialise(Action? done = null, Action<bool>? gameShown = null);

    /// <summary>Tells the network that the app is in use.</summary>
    void ActivateApp();

    void LogIn(IReadOnlyList<string> readPermissions, Action<SocialResult> done);

    void LogOut();

    /// <summary>Reads a path of the graph, or a picture whose address an earlier answer gave.</summary>
    void Get(string path, Action<SocialResult> done);

    void Post(string path, IReadOnlyDictionary<string, string> form, Action<SocialResult> done);

    void Invite(Invitation invitation, Action<SocialResult> done);

    void Share(SharedLink link, Action<SocialResult> done);
}

/// <summary>A request to some friends, given by their ids, to try the game.</summary>
public sealed record Invitation(string Title, string Message, IReadOnlyList<string> Recipients);

/// <summary>A link as it appears to the player's friends.</summary>
public sealed record SharedLink(string Address, string Title, string Description, string PictureAddress);

/// <summary>The network's answer: its text or its picture, unless the request failed or was cancelled.</summary>
public sealed record SocialResult(string RawText = "")
{
    public Sprite? Picture { get; init; }
    public string? Error { get; init; }
    public bool Cancelled { get; init; }

    [MemberNotNullWhen(true, nameof(Error))]
    public bool Failed => Error != null;
}
