namespace Brindlepop.Game.Services;

/// <summary>A full-screen panel that shows the promoted games in turn until it is closed.</summary>
public sealed class MoregameFull : MoregameView
{
    /// <summary>What shows only together with a picture: its backdrop, the name and the store badge.</summary>
    public Node imgBlack = null!;

    /// <summary>The store badge.</summary>
    public Picture platformStore = null!;

    Action? OnClose;

    /// <summary>The badge's faces, of which the first is used.</summary>
    public required IReadOnlyList<Sprite> platformStoreSprites { get; init; }

    protected override bool IsListLoaded => MoregameManager.IsFullMoregameLoaded;

    public void TurnOn(Action? OnClose)
    {
        Log.Info("TurnOnShowFull");
        Node.SetActive(true);
        this.OnClose = OnClose;
        SetShown(false);
        if (_isInited)
            LoadMoregame();
    }

    public override void IAutoChangeGetMore()
    {
        Log.Info("Change");
        MoregameManager.Ins.GetGame(this);
    }

    public void ApplyMoregameInfor(BitmapSprite texture, float WaitTime)
    {
        IsLoading = false;
        if (!Node.IsActiveInScene)
            return;

        Log.Info("ApplyChange");
        Show(texture, WaitTime);
    }

    public void OnClick() => MoregameManager.Ins.OnClick(this);

    public void OnClickClose()
    {
        OnClose?.Invoke();
        Node.SetActive(false);
        MoregameManager.Ins.StopFullVideo();
    }

    protected override void OnStart()
    {
        platformStore.Sprite = platformStoreSprites[0];
        base.OnStart();
    }

    protected override void SetShown(bool shown)
    {
        IconView.Enabled = shown;
        imgBlack.SetActive(shown);
    }
}
