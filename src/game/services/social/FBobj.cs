namespace Brindlepop.Game.Services;

/// <summary>Hides its object from a player who is logged in.</summary>
public sealed class FBobj : Component
{
    protected override void OnStart()
    {
        if (SocialLogin.WasLoggedIn)
            Node.SetActive(false);
    }
}
