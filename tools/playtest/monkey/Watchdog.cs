namespace Brindlepop.Playtest;

/// <summary>Watches every frame, across scenes and restarts: fails on a broken rule, and notes the pages.</summary>
public sealed class Watchdog
{
    /// <summary>Balls that were bought or won arrive within so many seconds of the tap or the popup.</summary>
    const double GrantSeconds = 2;

    static readonly BoostType[] Boosts = Enum.GetValues<BoostType>();

    readonly HeadlessHost host;

    /// <summary>The stocks as they were, since a damaged profile may bring a negative one along.</summary>
    readonly int[] stocks = Array.ConvertAll(Boosts, boost => Prefs.GetInt(PrefKeys.Stock(boost)));

    /// <summary>The scene's pages and overlays, and those of them that have not been open yet.</summary>
    List<Node> pages = [], unseen = [];

    /// <summary>Tells one visit to a scene from the next.</summary>
    Camera? camera;

    Node? loadFailure;
    double grantsUntil;

    public Watchdog(HeadlessHost host)
    {
        this.host = host;
        host.FrameEnded += Watch;
        EnterScene();
    }

    /// <summary>The scenes met and all their pages, as "scene/page", and whether each has been on screen.</summary>
    public Dictionary<string, bool> Places { get; } = [];

    /// <summary>The frames in which the game has run.</summary>
    public int Frames { get; private set; }

    /// <summary>How many times a scene has been entered.</summary>
    public int Visits { get; private set; }

    /// <summary>The rules of the level on screen, if there is one.</summary>
    public BoardRules? Rules { get; private set; }

    /// <summary>The scene, with all that lies over it.</summary>
    public string Place => string.Join('/', pages.Where(IsOpen).Append(Scene.Modal).OfType<Node>()
        .Select(page => page.Name).Prepend(Scene.Name));

    public bool IsUncovered => Scene.Modal == null && !pages.Exists(IsOpen);

    static bool IsOpen(Node page) => page.Exists() && page.IsActiveInScene;

    static string NameOf(Node page) => Scene.IsKept(page) ? page.Name : $"{Scene.Name}/{page.Name}";

    static void Require(bool holds, string rule)
    {
        if (!holds)
            throw new HeadlessException($"Scene '{Scene.Name}', frame {Time.Frame}: {rule}");
    }

    void CheckEconomy()
    {
        Require(Prefs.GetInt(PrefKeys.Coins) >= 0, "the coins are negative.");
        Require(InitScript.Lifes is >= 0 and <= InitScript.CapOfLife, "the lives are out of range.");
        foreach (var boost in Boosts)
        {
            var stock = Prefs.GetInt(PrefKeys.Stock(boost));
            Require(stock >= 0 || stock == stocks[(int)boost], "a stock is negative.");
        }
    }

    void CheckPages()
    {
        Require(!loadFailure.Exists() || !loadFailure.IsActive, "the level could not be loaded.");
        if (popupcontroller.instance.IfExists() is not { currentPage: not Pages.Default and var page } system)
            return;

        Require(system.IsShown(page), "the current page is not on screen.");
        Require(Rules == null || GamePlay.Instance.GameStatus != GameState.Playing || mainscript.Instance.touch,
            "the level plays on under a page.");
    }

    void Watch()
    {
        if (host.Engine.IsPaused)
            return;

        Frames++;
        if (Camera.Main != camera)
            EnterScene();
        while (unseen.Find(IsOpen) is { } opened)
            Places[NameOf(opened)] = unseen.Remove(opened);
        if (Scene.Modal is { } modal)
            Places[modal.Name] = true;

        CheckEconomy();
        CheckPages();
        if (!IsUncovered || (Input.Released && Input.TouchIsOnUi))
            grantsUntil = Time.Now + GrantSeconds;
        if (Time.Now <= grantsUntil)
            Rules?.AllowGrant();
        Rules?.Watch();
    }

    void EnterScene()
    {
        (camera, grantsUntil) = (Camera.Main, 0);
        Visits++;
        Rules = Scene.Name == SceneNames.Game ? new BoardRules() : null;
        pages =
        [
            .. Scene.Roots.SelectMany(root => root.Branch())
                .Where(node => node.Tag == Pages.OverlayTag || node.Find<CPanel>() != null),
        ];
        loadFailure = Rules == null ? null : creatorBall.Instance.LoadFailure;
        pages.Remove(loadFailure!);
        unseen = [.. pages];
        Places[Scene.Name] = true;
        foreach (var page in pages)
            Places.TryAdd(NameOf(page), false);
    }
}
