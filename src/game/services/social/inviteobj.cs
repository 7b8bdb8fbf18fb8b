namespace Brindlepop.Game.Services;

/// <summary>A friend's row on the invite page.</summary>
public sealed class inviteobj : Component
{
    /// <summary>The friend's id, and the address of the friend's picture.</summary>
    public string id = "", url = "";

    public Picture Portrait = null!;
    public Label Name = null!;
    public Toggle Box = null!;

    public void click() => Scene.FindTagged(invitePop.Tag)?.Get<invitePop>().checkingall();

    protected override void OnEnable() =>
        App.Services.Social.Get(url, result => Portrait.Sprite = result.Picture ?? Portrait.Sprite);
}
