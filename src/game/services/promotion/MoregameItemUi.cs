namespace Brindlepop.Game.Services;

/// <summary>A small tile that shows the promoted games in turn.</summary>
public sealed class MoregameItemUi : MoregameView
{
    public Button CloseButton = null!;

    /// <summary>The tappable frame, which holds the picture and the name plate.</summary>
    public Node Frame = null!;

    bool isClosed;

    public MoregameVideoItem? videoItem { get; private set; }

    protected override bool IsListLoaded => MoregameManager.IsMoregameLoaded;

    public override void IAutoChangeGetMore() => MoregameManager.Ins.GetGame(this);

    public void ApplyMoregameInfor(BitmapSprite texture)
    {
        IsLoading = false;
        if (Node.IsActiveInScene && !isClosed)
            Show(texture, Infor!.TimeChangeSmall);
    }

    /// <summary>Shows a playing video and holds its item, unless the tile has gone in the meantime.</summary>
    public void ApplyMoregameInfor(MoregameVideoItem videoItem, float WaitTime)
    {
        IsLoading = false;
        if (!Node.IsActiveInScene || isClosed)
            return;

        Log.Info("SetMoreGameInfo");
        this.videoItem = videoItem;
        Show(videoItem.texture, WaitTime);
    }

    public void ReturnVideoItem()
    {
        MoregameManager.Ins.IfExists()?.OnSmallDisable(videoItem);
        videoItem = null;
    }

    public void OnClick() => MoregameManager.Ins.OnClick(this);

    /// <summary>Hides the tile until it is next enabled.</summary>
    public void OnClickClose()
    {
        isClosed = true;
        SetShown(false);
        StopAllRoutines();
    }

    protected override void OnEnable()
    {
        Log.Info("TurnOnMoreGame");
        isClosed = false;
        SetShown(false);
        if (_isInited)
            LoadMoregame();
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        ReturnVideoItem();
    }

    protected override void SetShown(bool shown)
    {
        IconView.Enabled = shown;
        Frame.SetActive(shown);
        CloseButton.Node.SetActive(shown);
    }
}
