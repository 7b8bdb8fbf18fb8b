namespace Brindlepop.Game.Services;

/// <summary>The login sequence and the link share, which all the scenes' social objects have in common.</summary>
public abstract class SocialLogin : Component
{
    public const int LoginCoins = 400;

    const int PortraitPixels = 128;
    const string ShareText = "A Great Puzzle Game By Hollin For Free on Mobile!";
    const string SharePicture = "/more_game/images/tobbin_share.jpg";

    /// <summary>A share waits for the login to finish.</summary>
    public bool flagShare;

    /// <summary>The number of completed logins.</summary>
    public int numReconect;

    public static bool IsLoggedIn => Network.IsLoggedIn;

    public static bool HasEverLoggedIn => Prefs.GetInt(PrefKeys.LoginRewarded) != 0;

    /// <summary>The player's last choice was to be logged in.</summary>
    public static bool WasLoggedIn => HasEverLoggedIn && Prefs.GetInt(PrefKeys.LoggedOut) != 1;

    protected static ISocialNetwork Network => App.Services.Social;

    protected abstract string ShareTitle { get; }

    /// <summary>Starts the network if need be, and then the login.</summary>
    public void setInit()
    {
        if (Network.IsInitialised)
            EnsureLogin();
        else
            Network.Initialise(initCallback, OnHideGame);
    }

    public void initCallback()
    {
        if (!Network.IsInitialised)
        {
            Log.Error("The social network could not be started");
            return;
        }

        Network.ActivateApp();
        EnsureLogin();
    }

    public static void OnHideGame(bool shown) => Time.Scale = shown ? 1 : 0;

    public virtual void Facebooklogin() => Network.LogIn(["user_friends"], LoginCallback);

    public void LoginCallback(SocialResult result)
    {
        if (result.Failed)
            LoginFailed(result);
        if (!result.Failed && IsLoggedIn)
            afterlogin();
        else
            ForgetWaitingShares();
    }

    public abstract void afterlogin();

    public abstract void Logout();

    /// <summary>Counts a completed login.</summary>
    public void GameSparkslogin() => numReconect++;

    /// <summary>Asks for the profile picture.</summary>
    public void GetUserInfo() =>
        Network.Get(Util.GetPictureURL("me", PortraitPixels, PortraitPixels), FuntionGetProfilePic);

    public virtual void FuntionGetProfilePic(SocialResult result)
    {
        if (result.Failed)
            Log.Error($"The profile picture did not arrive: {result.Error}");
        else if (FB_Controller.saveAvatar != null && result.Picture != null)
            FB_Controller.saveAvatar = result.Picture;
    }

    public void shareGame() => ShareOnceLoggedIn(ref flagShare, ShareCallBack);

    public void ShareCallBack(SocialResult result) => CountShare(result);

    /// <summary>The network keeps only the level reached, which the score sync posts.</summary>
    public void PostScores(int score, int level, int star) { }

    protected static void RewardFirstLogin()
    {
        if (HasEverLoggedIn)
            return;

        InitScript.Instance.AddGems(LoginCoins);
        SoundBase.Play(s => s.Purchasecomplete);
        Prefs.SetInt(PrefKeys.LoginRewarded, 1);
    }

    /// <summary>Counts a share for the missions if it went out, and tells whether it did.</summary>
    protected static bool CountShare(SocialResult result)
    {
        if (result.Cancelled || result.Failed)
        {
            Log.Info(result.Cancelled ? "Share Cancelled" : "Error on Share!");
            return false;
        }

        if (result.RawText.Length == 0)
            return false;

        Log.Info("Success on share");
        ConfigManager.instance.TimesShareFb++;
        ConfigManager.instance.CheckMissionShareFB();
        return true;
    }

    protected static void RunIfWaiting(ref bool waiting, Action share)
    {
        if (waiting)
            share();
        waiting = false;
    }

    protected abstract void LoginFailed(SocialResult result);

    /// <summary>A share whose login was refused must not spring up at some later login.</summary>
    protected virtual void ForgetWaitingShares() => flagShare = false;

    protected void ShareOnceLoggedIn(ref bool waiting, Action<SocialResult> done)
    {
        if (IsLoggedIn)
        {
            var picture = App.Settings.Social.PictureEndpoint + SharePicture;
            Network.Share(new(App.Services.Links.AppPage, ShareTitle, ShareText, picture), done);
            return;
        }

        waiting = true;
        setInit();
    }

    void EnsureLogin()
    {
        if (IsLoggedIn)
            afterlogin();
        else
            Facebooklogin();
    }
}
