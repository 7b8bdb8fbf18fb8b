/*
 * ResumeLogin and OfferLogin are the two ways into the login panel: the first carries on a
 * standing login or else only calls setInit, the second shows the logged-out view. Pictures go to
 * the panel's portrait and to both of the player's markers.
 */
namespace Brindlepop.Game.Meta;

// The social network's traces on the map: the login panel's two views, the player's picture and the friends' markers.
public sealed partial class MapFace
{
    public FB_Controller Social = null!;

    /// <summary>The login panel's buttons.</summary>
    public Node btn_login = null!, btn_logout = null!;

    public LoginPanel Panel_login { get; } = new();

    /// <summary>
    /// The portrait takes saveAvatar as it stands at this call, without the default picture that
    /// SetAvatar falls back on.
    /// </summary>
    public void login_callback(bool login)
    {
        btn_login.SetActive(!login);
        btn_logout.SetActive(login);
        Panel_login.Portrait.Sprite = FB_Controller.saveAvatar;
        Panel_login.Show(login);
    }

    public void SetAvatar() => SetDefaultAvatar(FB_Controller.saveAvatar ?? Social.DefaultAvt);

    public void SetDefaultAvatar(Sprite avt)
    {
        ShowPortrait(myAvata, avt);
        ShowPortrait(myAvata2, avt);
    }

    public void showpopupInvite()
    {
        if (FB_Controller.CountInvite > 0)
            popupcontroller.instance.ShowPage(Pages.Invite);
    }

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
        // The flag is read before it is cleared below, so a second call does not bring the page up
        // again.
        if (Controller.firtstart)
            popupcontroller.instance.ShowPage(Pages.LoginFb);
        Controller.firtstart = false;
        Panel_login.Show(loggedIn: false);
    }
}
