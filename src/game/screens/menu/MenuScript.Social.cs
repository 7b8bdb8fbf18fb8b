namespace Brindlepop.Game.Screens;

public sealed partial class MenuScript
{
    /// <summary>The player's picture.</summary>
    public Picture? imgAvt { get; set; }

    /// <summary>A friend's marker, whose first picture is the portrait.</summary>
    public Template? FriendMarker { get; set; }

    /// <summary>The parent of the friends' markers, and the object whose children are the levels' places.</summary>
    public Node? avt_group { get; set; }

    public Node? GroupsLevel { get; set; }

    public void FanPage() => App.Services.Links.Open(App.Settings.Links.FanPage);

    public void JoinGroup() => App.Services.Links.OpenGroup();

    public void Rate() => App.Services.Links.OpenAppPage();

    public void SetAvatar() => imgAvt?.Sprite = FB_Controller.saveAvatar ?? imgAvt.Sprite;

    public void createFriendsAvt(Sprite sprite, int level)
    {
        if (FriendMarker == null || GroupsLevel == null)
            return;

        var place = GroupsLevel.Children[level].LocalPosition;
        var marker = FriendMarker.Spawn(avt_group).Scaled(1).At(place + new Vector2(place.X > 0 ? -70 : 100, 20));
        marker.FindInBranch<Picture>()?.Sprite = sprite;
    }

    // The menu looks the same whoever is logged in and whichever costume is chosen.
    public void LoginCallback(bool login) { }

    public void SetSkinSelect1(Node skinShop) { }

    public void SetSkinSelect2(Node skinShop) { }

    public void SetSkinSelect3(Node skinShop) { }
}
