namespace Brindlepop.Game.Services;

/// <summary>The map's social object: the login, the invitations, the share and the score sync.</summary>
public sealed partial class FB_Controller : SocialLogin
{
    /// <summary>The picture that is shown while no other is known.</summary>
    public required Sprite DefaultAvt;

    /// <summary>A login has been started.</summary>
    public bool Reload;

    /// <summary>The player's picture for the whole run; null until the map has been open.</summary>
    public static Sprite? saveAvatar { get; set; }

    protected override string ShareTitle => "Quorrel";

    /// <summary>Null too when an answer arrives after the map has closed.</summary>
    MapFace? Map => this.Exists() ? Node.FindInParents<MapFace>() : null;

    /// <summary>Forgets an earlier run.</summary>
    public static void Reset() => (saveAvatar, CountInvite) = (null, 0);

    public override void Facebooklogin()
    {
        base.Facebooklogin();
        Reload = true;
    }

    public override void afterlogin()
    {
        GameSparkslogin();
        Prefs.SetInt(PrefKeys.LoggedOut, 0);
        FetchProfileAndFriends();
        RewardFirstLogin();
        RunIfWaiting(ref flagShare, shareGame);
    }

    /// <summary>Asks for all that the map shows of the network.</summary>
    public void FetchProfileAndFriends()
    {
        GetUserInfo();
        GetFriendsID();
        QueryScores();
    }

    public override void FuntionGetProfilePic(SocialResult result)
    {
        base.FuntionGetProfilePic(result);

        // A picture may take so long that the player has logged out again.
        if (!IsLoggedIn)
            return;

        Map?.SetAvatar();
        Map?.login_callback(true);
    }

    public override void Logout()
    {
        Prefs.SetInt(PrefKeys.LoggedOut, 1);
        Map?.login_callback(false);
        Map?.SetDefaultAvatar(DefaultAvt);
        Network.LogOut();
    }

    public void likepage() => App.Services.Links.Open(App.Settings.Links.MakerPage);

    public void JoinGroup() => App.Services.Links.OpenGroup();

    public void ReloadMap()
    {
        Log.Info("Reload Map");
        game_controller.current.LoadScene(SceneNames.Map);
    }

    /// <summary>The login already asks for the one permission that the game needs.</summary>
    public void LoginRead() { }

    /// <summary>The leaderboard is filled by the score sync.</summary>
    public void GetFriendLeaderboard() { }

    protected override void LoginFailed(SocialResult result)
    {
        Log.Error("Connecting failed");
        Map?.login_callback(false);
    }

    protected override void OnStart()
    {
        saveAvatar ??= DefaultAvt;
        Map?.SetAvatar();
    }
}
