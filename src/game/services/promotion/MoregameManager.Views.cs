namespace Brindlepop.Game.Services;

public sealed partial class MoregameManager
{
    /// <summary>The cross-promotion, as the show events and the click events name it.</summary>
    const string ShownAs = "MoreGame", ClickedAs = "More Game";

    /// <summary>The games that the tiles have yet to show, and those they have shown, oldest first.</summary>
    readonly List<MoregameInfor> _moregameCanUse = [], _moregameUsed = [];

    /// <summary>The video items that no tile holds.</summary>
    readonly List<MoregameVideoItem> useableMoregameItems = [];

    bool areItemsPooled;
    RunningRoutine? fullVideoStart;

    public int smallClick { get; private set; }
    public int fullClick { get; private set; }

    public bool IsFullOn() => verFull.Node.IsActiveInScene || horFull.Node.IsActiveInScene;

    public bool IsFullAvailable() => FullMoregameInfors.Moregames.Count > 0;

    /// <summary>Opens the full panel that suits the screen, if there is a game for it.</summary>
    public bool ShowMoreGameFull(string Location, Action? OnClose, bool IsInvokeIfNull)
    {
        if (!IsMoregameLoaded)
            return false;

        Log.Info($"FullMoreGameCount{FullMoregameInfors.Moregames.Count}");
        if (!IsFullAvailable())
        {
            Log.Info("RunNo");
            if (IsInvokeIfNull)
                OnClose?.Invoke();
            return false;
        }

        API.Ins.OnAdShowLogEvent(Location, API.InterstitialKind, ShownAs);
        (API.Ins.IsPortrail() ? verFull : horFull).TurnOn(OnClose);
        return true;
    }

    /// <summary>Gives a tile its next game: each once in a random order, and then that order over again.</summary>
    public void GetGame(MoregameItemUi item)
    {
        if (_moregameCanUse.Count == 0 && _moregameUsed.Count > 0)
            _moregameCanUse.Add(Take(_moregameUsed, 0));
        if (_moregameCanUse.Count == 0)
            return;

        var game = item.Infor = Take(_moregameCanUse, Rand.Below(_moregameCanUse.Count));
        _moregameUsed.Add(game);
        item.ReturnVideoItem();
        item.IsLoading = true;
        if (useableMoregameItems.Count == 0 || !MoregameVideoLoaded.TryGetValue(PackageOf(game), out var path))
        {
            ShowPicture(item, game);
            return;
        }

        var video = Take(useableMoregameItems, 0);
        Run(StartVideo(video.videoPlayer, path, plays =>
        {
            if (plays)
                item.ApplyMoregameInfor(video, video.videoPlayer.Length);
            else
                ShowPicture(item, game);
            if (item.videoItem != video)
                OnSmallDisable(video);
        }));
    }

    /// <summary>Gives the panel another game: its picture first, and its video as soon as that plays.</summary>
    public void GetGame(MoregameFull item)
    {
        var others = FullMoregameInfors.Moregames.FindAll(other => !ReferenceEquals(other, item.Infor));
        if ((others.Count > 0 ? item.Infor = Rand.Pick(others) : item.Infor) is not { } game)
            return;

        var player = fullMoreGameVideos.videoPlayer;
        StopFullVideo();
        item.IsLoading = true;
        if (FullMoregameVideoLoaded.TryGetValue(PackageOf(game), out var path))
        {
            fullVideoStart = Run(StartVideo(player, path, plays =>
            {
                if (plays)
                    item.ApplyMoregameInfor(fullMoreGameVideos.texture, player.Length);
            }));
        }

        WithPicture(FullMoregameLoaded, game, game.IconFullLink, picture =>
        {
            // A slow picture must not replace its own video, or a later game.
            if (player.IsPlaying || !ReferenceEquals(game, item.Infor))
                return;

            if (picture == null)
                item.ShowNothing();
            else
                item.ApplyMoregameInfor(picture, game.TimeChangeFull);
        });
    }

    public void OnClick(MoregameItemUi item) => OpenStorePage(item, API.BannerKind, ++smallClick);

    public void OnClick(MoregameFull item) => OpenStorePage(item, API.InterstitialKind, ++fullClick);

    /// <summary>Takes back a tile's video item.</summary>
    public void OnSmallDisable(MoregameVideoItem? item)
    {
        if (item == null)
            return;

        item.videoPlayer.Stop();
        useableMoregameItems.Add(item);
    }

    /// <summary>Stops the panel's video, also one that is still being prepared.</summary>
    public void StopFullVideo()
    {
        fullVideoStart?.Stop();
        fullMoreGameVideos.videoPlayer.Stop();
    }

    static T Take<T>(List<T> list, int index)
    {
        var taken = list[index];
        list.RemoveAt(index);
        return taken;
    }

    static void OpenStorePage(MoregameView view, string kind, int clicks)
    {
        API.Ins.IsAdsLeaveApp = true;
        API.Ins.OnAdClickLogEvent(kind, ClickedAs, clicks);
        App.Services.Links.Open(APP_LINK + PackageOf(view.Infor!));
    }

    void ShowPicture(MoregameItemUi item, MoregameInfor game) =>
        WithPicture(MoregameLoaded, game, game.IconLink, picture =>
        {
            if (picture == null)
                item.ShowNothing();
            else
                item.ApplyMoregameInfor(picture);
        });
}
