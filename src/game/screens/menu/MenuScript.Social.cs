namespace Brindlepop.Game.Screens;

// The menu's links, and the social network's traces on it.
public sealed partial class MenuScript
{
    /// <summary>The player's picture.</summary>
    public Picture imgAvt = null!;

    /// <summary>The object whose children are the levels' places, on a menu that marks friends.</summary>
    public Node GroupsLevel = null!;

    public void FanPage() => App.Services.Links.Open(App.Settings.Links.FanPage);

    public void JoinGroup() => App.Services.Links.OpenGroup();

    public void Rate() => App.Services.Links.OpenAppPage();

    public void SetAvatar() => imgAvt.Sprite = FB_Controller.saveAvatar ?? imgAvt.Sprite;

    // The menu looks the same whoever is logged in and whichever costume is chosen.
    public void LoginCallback(bool login) { }

    public void SetSkinSelect1(Node skinShop) { }

    public void SetSkinSelect2(Node skinShop) { }

    public void SetSkinSelect3(Node skinShop) { }

    protected override Vector2 PlaceOf(int index) => GroupsLevel.Children[index].LocalPosition;
}
