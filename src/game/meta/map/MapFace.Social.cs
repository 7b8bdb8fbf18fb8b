namespace Brindlepop.Game.Meta;

// The social network's traces on the map: the login panel's two views, the player's picture and the friends' markers.
public sealed partial class MapFace
{
    /// <summary>A friend's marker stands this far from a button on the road's right, and on its left.</summary>
    static readonly Vector2 FriendOnRight = new(-70, 20), FriendOnLeft = new(100, 20);

    public FB_Controller Social = null!;

    /// <summary>The login panel's buttons.</summary>
    public Node btn_login = null!, btn_logout = null!;

    /// <summary>The login panel's two views: the profile picture and the call to log in.</summary>
    public Node LoginPicture = null!, LoginPrompt = null!;

    public Picture LoginPortrait = null!;

    /// <summary>The parent of the friends' markers, and what they are made from.</summary>
    public Node avt_group = null!;

    public Template FriendMarker = null!;

    public void login_callback(bool login)
    {
        btn_login.SetActive(!login);
        btn_logout.SetActive(login);
        LoginPortrait.Sprite = FB_Controller.saveAvatar;
        ShowLoginView(login);
    }

    public void SetAvatar() => SetDefaultAvatar(FB_Controller.saveAvatar ?? Social.DefaultAvt);

    public void SetDefaultAvatar(Sprite avt)
    {
        ShowPortrait(myAvata, avt);
        ShowPortrait(myAvata2, avt);
    }

    /// <summary>Marks a friend at the button of that index.</summary>
    public void createFriendsAvt(Sprite sprite, int level)
    {
        var (marker, button) = (FriendMarker.Spawn(avt_group), ButtonPlace(level));
        marker.LocalPosition = button + (button.X > 0 ? FriendOnRight : FriendOnLeft);
        ShowPortrait(marker, sprite);
    }

    public void showpopupInvite()
    {
        if (FB_Controller.CountInvite > 0)
            popupcontroller.instance.ShowPage(Pages.Invite);
    }

    static void ShowPortrait(Node frame, Sprite portrait) => frame.FindInBranch<Picture>()!.Sprite = portrait;

    void ResumeLogin()
    {
        if (!SocialLogin.IsLoggedIn)
        {
            Social.setInit();
            return;
        }

        Social.GetFriendLeaderboard();
        Social.FetchProfileAndFriends();
        login_callback(true);
    }

    void OfferLogin()
    {
        if (Game.firtstart)
            popupcontroller.instance.ShowPage(Pages.LoginFb);
        Game.firtstart = false;
        ShowLoginView(loggedIn: false);
    }

    void ShowLoginView(bool loggedIn)
    {
        LoginPicture.SetActive(loggedIn);
        LoginPrompt.SetActive(!loggedIn);
    }
}
