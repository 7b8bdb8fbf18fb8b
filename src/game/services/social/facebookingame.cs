namespace Brindlepop.Game.Services;

/// <summary>The social object of the main menu, and of a level's share and join prompts.</summary>
public sealed class facebookingame : SocialLogin
{
    public const int ShareCoins = 100, GroupCoins = 100;

    const float LoginDelay = 0.3f;

    /// <summary>The call to log in, and the two buttons. A level has none of them.</summary>
    public Node? loginFB, btn_login, btn_logout;

    /// <summary>A share that pays waits for the login to finish.</summary>
    public bool flagShareSpecial;

    protected override string ShareTitle => "Brindlepop";

    public override void Facebooklogin()
    {
        Log.Info("Logging in to the social network");
        base.Facebooklogin();
    }

    public override void afterlogin()
    {
        Log.Info("Logged in to the social network");
        GameSparkslogin();
        RewardFirstLogin();
        RunIfWaiting(ref flagShare, shareGame);
        RunIfWaiting(ref flagShareSpecial, shareGameSpecial);
        Prefs.SetInt(PrefKeys.LoggedOut, 0);
        GetUserInfo();
        login_callback(true);
    }

    public void login_callback(bool login)
    {
        loginFB?.SetActive(!login);
        btn_login?.SetActive(!login);
        btn_logout?.SetActive(login);
    }

    public override void Logout()
    {
        Prefs.SetInt(PrefKeys.LoggedOut, 1);
        login_callback(false);
        Network.LogOut();
    }

    /// <summary>A share that pays coins when it goes out.</summary>
    public void shareGameSpecial() => ShareOnceLoggedIn(ref flagShareSpecial, ShareCallBackSpecial);

    public void ShareCallBackSpecial(SocialResult result)
    {
        if (!CountShare(result))
            return;

        PAY_Managaer.instance.RewardOnlyCoin(ShareCoins);
        Prefs.SetInt(PrefKeys.ShareRewarded, 1);
    }

    public void Rate() => App.Services.Links.OpenAppPage();

    /// <summary>Pays at every call, so the scenes offer it only until it has paid.</summary>
    public void JoinGroup()
    {
        PAY_Managaer.instance.RewardOnlyCoin(GroupCoins);
        Prefs.SetInt(PrefKeys.JoinedGroup, 1);
        App.Services.Links.OpenGroup();
    }

    protected override void LoginFailed(SocialResult result) => Log.Error($"Connecting failed {result.Error}");

    protected override void ForgetWaitingShares() => flagShare = flagShareSpecial = false;

    protected override void OnStart()
    {
        if (WasLoggedIn && Scene.Name == SceneNames.Menu)
            CallLater(nameof(setInit), LoginDelay);
    }

    protected override void OnDisable() => Node.Remove();
}
