namespace Brindlepop.Game.Services;

/// <summary>The app-wide list of the maker's other games, which it hands to the tiles and the full panels.</summary>
public sealed partial class MoregameManager : Component
{
    bool isPoolReady, isFullListReady;

    /// <summary>Absent while no sheet is set.</summary>
    public static MoregameManager Ins { get; private set; } = null!;

    /// <summary>The tiles may ask for games.</summary>
    public static bool IsMoregameLoaded => Ins.Exists() && Ins.isPoolReady;

    /// <summary>The full panel may ask for games.</summary>
    public static bool IsFullMoregameLoaded => Ins.Exists() && Ins.isFullListReady;

    /// <summary>What precedes a package id in the address of its store page; empty while no store is set.</summary>
    public static string APP_LINK => App.Services.Links.AppPagePrefix;

    public required List<MoregameVideoItem> smallMoreGameVideos { get; init; }
    public required MoregameVideoItem fullMoreGameVideos { get; init; }

    /// <summary>The full panels for landscape and for portrait screens.</summary>
    public required MoregameFull horFull { get; init; }

    public required MoregameFull verFull { get; init; }

    /// <summary>The sheet's document key on Android, and on every other platform.</summary>
    public string AndroidSheetId { get; init; } = "";

    public string AndroidSheetIdIOS { get; init; } = "";

    /// <summary>The id of the sheet's tab.</summary>
    public string GridId { get; init; } = "0";

    /// <summary>The sheet's games that are not installed.</summary>
    public MoregameInfors MoregameInfors { get; } = new();

    public MoregameInfors FullMoregameInfors { get; } = new();

    /// <summary>Despite its name, true once the sheet has been read.</summary>
    public bool IsLoadingGoogleSheet { get; private set; }

    /// <summary>Despite its name, true once the full panel's list has been built.</summary>
    public bool IsLoadingFullGoogleSheet { get; private set; }

    public static string GetPackage(string link) => APP_LINK.Length == 0 ? link : link.Replace(APP_LINK, "");

    /// <summary>Reads the sheet, and then fetches what its games need.</summary>
    public void StartLoadMoreGame()
    {
        IsLoadingGoogleSheet = IsLoadingFullGoogleSheet = false;
        Run(Load());
        Log.Info($"MoregameFullCount{FullMoregameInfors.Moregames.Count}");
    }

    protected override void OnWake()
    {
        if (this.BecomesAppWide(Ins))
            Ins = this;
        VideoCache.MakeFolder();
    }

    protected override void OnStart()
    {
        if (Ins == this)
            StartLoadMoreGame();
    }

    static string PackageOf(MoregameInfor game) => GetPackage(game.GameLink);

    Routine Load()
    {
        yield return Wait.NextFrame;
        MoregameInfors.Moregames.Clear();
        var key = OperatingSystem.IsAndroid() ? AndroidSheetId : AndroidSheetIdIOS;
        var sheet = App.Services.Web.Get(new(PromotionSheet.Address(App.Settings.Promotion.Sheet, key, GridId)));
        yield return sheet.Finished;
        if (sheet.Failed)
            Log.Error($"The promotion sheet could not be read: {sheet.Error}");
        MoregameInfors.Moregames.AddRange(PromotionSheet.Parse(sheet.Text));
        IsLoadingGoogleSheet = true;
        isPoolReady = LoadMoregame(MoregameInfors, isFull: false);

        FullMoregameInfors.Moregames.Clear();
        FullMoregameInfors.Moregames.AddRange(MoregameInfors.Moregames);
        Log.Info($"LoadFullMoreGameCount{FullMoregameInfors.Moregames.Count}");
        IsLoadingFullGoogleSheet = true;
        isFullListReady = LoadMoregame(FullMoregameInfors, isFull: true);

        foreach (var game in FullMoregameInfors.Moregames)
            WithPicture(FullMoregameLoaded, game, game.IconFullLink, done: null);
        Run(CacheVideos());
    }

    /// <summary>Drops the installed games from a list, and fills the tiles' pool from theirs.</summary>
    bool LoadMoregame(MoregameInfors list, bool isFull)
    {
        list.Moregames.RemoveAll(game => MyExtension.IsAppInstalled(PackageOf(game)));
        if (!isFull)
        {
            _moregameCanUse.AddRange(MoregameInfors.Moregames);
            _moregameCanUse.Shuffle1();
        }

        return true;
    }
}
