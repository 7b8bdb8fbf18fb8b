namespace Brindlepop.Game.Services;

/// <summary>Hides its object from a player who is not logged in.</summary>
public sealed class FBObjLogout : Component
{
    protected override void OnWake()
    {
        if (!SocialLogin.WasLoggedIn)
            Node.SetActive(false);
    }
}
