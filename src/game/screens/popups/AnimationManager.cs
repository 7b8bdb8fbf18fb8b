namespace Brindlepop.Game.Screens;

/// <summary>The behaviour of the popups and of a few lone buttons. What it does depends on its object's name.</summary>
public sealed partial class AnimationManager : Component
{
    public const int RefillPrice = 350;

    /// <summary>The lone buttons: the first two lead to the map, the third to the duel.</summary>
    public const string PlayMain = "PlayMain", NotNow = "NotNow", PlayMulti = "PlayMulti";

    const int HintedLevel = 2;

    /// <summary>How often the game-over popup has been shown.</summary>
    public int numbLose { get; private set; }

    /// <summary>The gold stars of the level popup and of the win popup.</summary>
    public IReadOnlyList<Node> Stars = [];

    /// <summary>The level popup's hint for the second level.</summary>
    public Node? Hint;

    static popupcontroller PageSystem => popupcontroller.instance;

    static game_controller Controller => game_controller.current;

    /// <summary>Closes a popup between the two sounds that go with that.</summary>
    public static void CloseAudibly(Action close)
    {
        SoundBase.Play(s => s.click_cancel);
        close();
        SoundBase.Play(s => s.popup[1]);
    }

    /// <summary>The popup's main button.</summary>
    public void Play()
    {
        PlaySoundButton();
        switch (Node.Name)
        {
            case Pages.MenuPreGameOver: Continue(); break;
            case Pages.MenuPlay when !InitScript.CanPlay: BuyLifeShop(); break;
            case Pages.MenuPlay: LeaveFor(SceneNames.Game); break;
            case PlayMain or NotNow: LeaveFor(SceneNames.Map); break;
            case PlayMulti: LeaveFor(SceneNames.Duel); break;
        }
    }

    public void CloseMenuPlay()
    {
        Hint?.SetActive(false);
        PageSystem.PreviousPage();
    }

    public void CloseMenu() => CloseAudibly(Node.Name switch
    {
        Pages.MenuPreGameOver => ShowBannerOver,
        Pages.MenuComplete => () => ReturnToMap(AdPlaces.WinClosed, won: true),
        Pages.MenuGameOver => () => ReturnToMap(AdPlaces.GameOverClosed, won: false),
        _ => PageSystem.PreviousPage,
    });

    public void PlaySoundButton() => SoundBase.Play(s => s.click_ok);

    public void BuyLifeShop()
    {
        PlayOpeningSound();
        if (InitScript.Lifes < InitScript.CapOfLife)
            PageSystem.ShowPage(Pages.LiveShop);
    }

    public void BuyLife(Node? button = null)
    {
        // The last life may have come back while the shop was open; there is then nothing to pay for.
        var price = InitScript.Lifes < InitScript.CapOfLife ? RefillPrice : 0;
        if (InitScript.Instance.Gems < price)
        {
            SoundBase.Play(s => s.Error);
            NoCoins(0);
            return;
        }

        InitScript.Instance.SpendGems(price);
        InitScript.Instance.RestoreLifes();
        CloseMenu();
    }

    /// <summary>Says that coins are short, with the coin shop ready on that tab.</summary>
    public void NoCoins(int id)
    {
        PageSystem.SelectShopTab(id);
        PageSystem.ShowPage(Pages.NoCoin);
    }

    public void ShowSettings(Node menuSettings)
    {
        PlaySoundButton();
        menuSettings.SetActive(!menuSettings.IsActive);
    }

    /// <summary>Shows the scene's help panel.</summary>
    public void Info()
    {
        var panel = Scene.Name is SceneNames.Map or SceneNames.Menu ? Pages.Help : Pages.LevelHelp;
        Scene.Get(LevelObjects.Canvas).Child(panel).SetActive(true);
    }

    public void Quit()
    {
        if (Scene.Name == SceneNames.Game)
            LeaveFor(SceneNames.Map);
        else
            App.Quit();
    }

    protected override void OnWake() => numbLose = Prefs.GetInt(PrefKeys.LossCount);

    protected override void OnEnable()
    {
        switch (Node.Name)
        {
            case Pages.MenuPlay: ShowLevel(); break;
            case Pages.Pause: PlayOpeningSound(); break;
            case Pages.MenuComplete: ShowWin(); break;
            case Pages.MenuPreGameOver: ShowContinueOffer(); break;
            case Pages.MenuGameOver: ShowLoss(); break;
        }
    }

    static void PlayOpeningSound() => SoundBase.Play(s => s.popup[0]);

    static void LeaveFor(string scene)
    {
        Controller.LoadScene(scene);
        LoadingCover.Show();
    }

    void ShowLevel()
    {
        PlayOpeningSound();
        var level = Prefs.GetInt(PrefKeys.OpenLevel);
        foreach (var (index, star) in Stars.Index())
            star.SetActive(index < game_controller.StarsOf(level));
        Hint?.SetActive(level == HintedLevel);
    }
}
