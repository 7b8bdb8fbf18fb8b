namespace Brindlepop.Game.Screens;

/// <summary>A scene's page system: shows its panels by page, remembers the way back, and owns the Back key.</summary>
public sealed class popupcontroller : Component
{
    readonly OrderedDictionary<string, CPanel> dPanels = [];
    readonly Dictionary<string, HashSet<string>> dPages = [];
    readonly Stack<string> stackPage = [];

    public static popupcontroller instance { get; private set; } = null!;

    /// <summary>The pages that show more than their own panel; any other page shows just that.</summary>
    public List<Page> pages { get; init; } = [];

    /// <summary>The share prompt and the join-group prompt, in the scenes that have them.</summary>
    public Node? shareObject { get; set; }

    public Node? joinObject { get; set; }

    public string currentPage { get; private set; } = Pages.Default;

    /// <summary>The names of the scene's pages.</summary>
    public IEnumerable<string> PageNames => dPanels.Keys;

    public bool IsShown(string panel) => dPanels.TryGetValue(panel, out var found) && found.IsShown;

    /// <summary>Opens a page, unless the scene lacks it, it is open already or the pages are locked.</summary>
    public void ShowPage(string p)
    {
        if (!dPanels.ContainsKey(p) || game_controller.current.KeepPop || p == currentPage)
            return;

        if (p == Pages.LuckyWheel)
            game_controller.current.KeepPop = true;
        if (currentPage != Pages.NoCoin)
            stackPage.Push(currentPage);
        SwitchTo(p);
    }

    public void PreviousPage()
    {
        game_controller.current.KeepPop = false;
        if (currentPage == Pages.GemsShop)
            SkinData.main.isPriority = true;
        if (!stackPage.TryPop(out var page))
            return;

        if (page == Pages.BoostShop)
            page = Pages.Default;
        if (page == currentPage)
            return;

        Log.Info(page);
        SwitchTo(page);
    }

    /// <summary>Opens the not-enough-coins page even over a locked one.</summary>
    public void Show_NoCoin()
    {
        game_controller.current.KeepPop = false;
        ShowPage(Pages.NoCoin);
    }

    public void OnClick_MorCoin()
    {
        ShowPage(Pages.GemsShop);
        SelectShopTab(0);
    }

    /// <summary>Chooses the tab on which the coin shop stands or will open.</summary>
    public void SelectShopTab(int id) =>
        dPanels.GetValueOrDefault(Pages.GemsShop)?.Node.FindInBranch<tabs_controller>()?.changTab(id);

    public void ShowSkinShop(int _char)
    {
        SkinData.main.isPriority = false;
        ShowPage(Pages.SkinShop);
        dPanels.GetValueOrDefault(Pages.SkinShop)?.Node.Get<SkinShop>().InitParam(_char);
    }

    public void QuitApp() => App.Quit();

    public void ShowShare() => shareObject?.SetActive(true);

    public void HideShare() => shareObject?.SetActive(false);

    public void ShowJoin() => joinObject?.SetActive(true);

    public void HideJoin() => joinObject?.SetActive(false);

    protected override void OnWake()
    {
        instance = this;
        ArraysConvertation();
    }

    protected override void OnFrame() => BackBtn();

    /// <summary>The lock belongs to one of this scene's pages, and must not shut those of the next.</summary>
    protected override void OnRemove() => game_controller.current.KeepPop = false;

    void ArraysConvertation()
    {
        foreach (var panel in Node.AllInBranch<CPanel>())
            dPanels.Add(panel.Node.Name, panel);
        foreach (var page in pages)
            dPages.Add(page.name, [.. page.panels]);
    }

    void BackBtn()
    {
        if (CPanel.uiAnimation > 0 || !Input.KeyPressed(Key.Back) || currentPage != Pages.Default)
            return;
        if (Scene.FindTagged(Pages.OverlayTag) != null)
            return;

        if (Scene.Name == SceneNames.Map)
            ShowPage(Pages.Home);
        else if (Scene.Name == SceneNames.Menu)
            QuitApp();
    }

    void SwitchTo(string page)
    {
        if (page == Pages.Default && Scene.Name == SceneNames.Game)
            ResumeLevel();

        currentPage = page;
        var entries = dPages.GetValueOrDefault(page) ?? [page];
        foreach (var (name, panel) in dPanels)
        {
            // A panel may open another page as it is shown; that one has then set all panels.
            if (currentPage == page && !entries.Contains(Page.Untouched(name)))
                panel.SetActive(entries.Contains(name));
        }
    }

    static void ResumeLevel()
    {
        if (GamePlay.Instance.GameStatus == GameState.Pause || mainscript.Instance.touch)
            GamePlay.Instance.GameStatus = GameState.WaitAfterClose;
        mainscript.Instance.touch = false;
    }
}
