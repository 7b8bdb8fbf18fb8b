namespace Brindlepop.Game.Services;

/// <summary>What a tile and the full panel share: a game on show, and a timer that asks for another.</summary>
public abstract class MoregameView : Component
{
    public Picture IconView = null!;
    public Label GameName = null!;

    RunningRoutine? change;

    /// <summary>The view takes the size of each picture that it shows.</summary>
    public bool UseNativeSize { get; init; }

    public MoregameInfor? Infor { get; set; }

    /// <summary>A game is being fetched for this view.</summary>
    public bool IsLoading { get; set; }

    protected bool _isInited { get; private set; }

    /// <summary>The manager has the list that this view's games come from.</summary>
    protected abstract bool IsListLoaded { get; }

    /// <summary>Asks the manager for the next game.</summary>
    public abstract void IAutoChangeGetMore();

    /// <summary>Asks for a game as soon as the manager has any, unless one is on its way.</summary>
    public void LoadMoregame()
    {
        if (MoregameManager.Ins.Exists() && !IsLoading)
            Schedule(DelayGetMore());
    }

    /// <summary>The game's picture could not be had. The last game's would lead to the wrong store page.</summary>
    public void ShowNothing()
    {
        IsLoading = false;
        SetShown(false);
    }

    protected override void OnStart()
    {
        _isInited = true;
        LoadMoregame();
    }

    protected abstract void SetShown(bool shown);

    protected void Show(BitmapSprite texture, float seconds)
    {
        (IconView.Sprite, GameName.Text) = (texture, Infor!.GameName.ToUpperInvariant());
        SetShown(true);
        Schedule(WaitChange(seconds));
        if (UseNativeSize)
            IconView.Node.Size = texture.Size;
    }

    /// <summary>Only the latest timer runs: a picture's and its video's would double at every change.</summary>
    void Schedule(Routine next)
    {
        change?.Stop();
        var started = Run(next);
        if (!started.IsDone)
            change = started;
    }

    Routine DelayGetMore()
    {
        while (!IsListLoaded)
            yield return Wait.NextFrame;
        IAutoChangeGetMore();
    }

    Routine WaitChange(float WaitTime)
    {
        yield return Wait.RealSeconds(WaitTime);
        IAutoChangeGetMore();
    }
}
