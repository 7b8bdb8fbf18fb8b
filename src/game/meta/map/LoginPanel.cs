namespace Brindlepop.Game.Meta;

/// <summary>The two views of the map's login panel: the player's picture, and the call to log in.</summary>
public sealed class LoginPanel
{
    public Node Profile = null!, Prompt = null!;
    public Picture Portrait = null!;

    public void Show(bool loggedIn)
    {
        Profile.SetActive(loggedIn);
        Prompt.SetActive(!loggedIn);
    }
}
