using static Brindlepop.Game.Meta.SkinData;

namespace Brindlepop.Game.Meta;

/// <summary>The costume page: previews one cat's costumes, and buys, wears and takes them off.</summary>
public sealed class SkinShop : Component
{
    public const int CostumePrice = 1000;

    public static readonly string[] blue_names =
        ["Tarzan Jake", "Pirate", "Farmer", "Ninja", "Astronaut", "Pumpkin", "Cowboy", "Artilleryman"];

    public static readonly string[] pink_names =
        ["Jane Jake", "Green Dress", "Princess", "Yellow Dress", "Witch", "Fairy", "Dirndls"];

    /// <summary>The two cats on the stage, by character.</summary>
    public RigView[] Group = [];

    /// <summary>The two characters' tabs, with their lists of tiles.</summary>
    public tabs_controller ParentToggle = null!;

    public CostumeTile[] Group_Blue = [], Group_Pink = [];

    /// <summary>The characters at the launcher, in a scene that has them.</summary>
    public Char_controller? char_controller;

    public Label _name = null!;
    public Node btn_Remove = null!, btn_Buy = null!, btn_equip = null!;

    /// <summary>The app has been paused at least once.</summary>
    bool hasfocus;

    /// <summary>The character that is shown.</summary>
    public int _char { get; private set; }

    /// <summary>The costume that is shown.</summary>
    public int _tmp { get; private set; }

    /// <summary>Shows what is worn.</summary>
    public void init() => Open(main.NumbChar, main.NumbFashion);

    /// <summary>Shows a character in the costume that the menu's cats have on or, elsewhere, in the worn one.</summary>
    public void InitParam(int char_) =>
        Open(char_, (Scene.FirstOf<BixoScript>()?.i - 1) % CostumeCount(char_) ?? main.NumbFashion);

    public void change_tabs(int id) => Open(id, main.NumbFashion);

    public void OnClick_Char(int ID) => PresentChar(ID);

    public void OnClick_Buy() => BuyChar(_tmp);

    public void OnClick_Equip() => EquipChar(_tmp);

    public void OnClick_Remove() => RemoveChar(_tmp);

    public void BuyChar(int ID) => Buy(_char, ID);

    public void BuyChar_Blue(int ID) => Buy(Blue, ID);

    public void BuyChar_Pink(int ID) => Buy(Pink, ID);

    public void EquipChar(int ID)
    {
        Wear(_char, ID);
        PresentChar(ID);
        Cheer("wave");
    }

    /// <summary>Whatever is taken off, the blue cat is back in his first costume.</summary>
    public void RemoveChar(int ID)
    {
        Wear(Blue, 0);
        PresentChar(0);
    }

    public void PresentChar(int ID) => Present(_char, Math.Max(ID, 0));

    public void PresentChar_Blue(int ID) => Present(Blue, ID);

    public void PresentChar_Pink(int ID) => Present(Pink, ID);

    public void Present_Stage(int ID)
    {
        foreach (var (character, cat) in Group.Index())
            cat.Node.SetActive(character == _char);
        Group[_char].Skin = SkinName(ExistingOrFirst(ID));
        Group[_char].Restart();
    }

    public void Checklock_Blue_Skin() => RefreshTiles(Blue);

    public void Checklock_Pink_Skin() => RefreshTiles(Pink);

    protected override void OnEnable()
    {
        if (popupcontroller.instance.currentPage == Pages.GemsShop || Scene.Name != SceneNames.Menu || main.isPriority)
            init();
        main.isPriority = false;
    }

    protected override void OnAppPause(bool paused) => hasfocus |= paused;

    protected override void OnAppFocus(bool focused)
    {
        if (focused && !hasfocus)
            PresentChar(_tmp);
    }

    void Open(int character, int costume)
    {
        _char = character;
        ParentToggle.changTab(character);
        RefreshTiles(character);

        // The blue cat's last costume has no pink counterpart.
        PresentChar(ExistingOrFirst(costume));
    }

    void Present(int character, int costume)
    {
        Present_Stage(costume);
        if (costume >= CostumeCount(character))
        {
            Group[character].Node.SetActive(false);
            return;
        }

        var (worn, owned) = (main.IsWorn(character, costume), main.OwnedBy(character).Contains(costume));
        btn_Remove.SetActive(worn);
        btn_equip.SetActive(!worn && owned);
        btn_Buy.SetActive(!worn && !owned);

        // The starting costume is what is left when another is taken off.
        btn_Remove.Get<Button>().Interactable = !main.IsWorn(Blue, 0);

        _name.Text = (character == Blue ? blue_names : pink_names)[costume];
        _tmp = costume;
        foreach (var (index, tile) in TilesOf(character).Index())
            tile.Selection.SetActive(index == costume);
    }

    void Buy(int character, int costume)
    {
        if (!InitScript.Instance.TrySpendGems(CostumePrice))
            return;

        SoundBase.Play(s => s.Tobbin_celeb);
        main.OwnedBy(character).Add(costume);
        Wear(character, costume);
        PresentChar(costume);
        Cheer("celebrate");
    }

    void Wear(int character, int costume)
    {
        (main.NumbChar, main.NumbFashion) = (character, costume);
        main.SaveSkinData();
        RefreshTiles(_char);
        char_controller?.UpdateCharacter(character, costume);
    }

    void Cheer(string animation) => Group[_char].PlayOnce(animation, then: Group[_char].StartAnimation!);

    void RefreshTiles(int character)
    {
        var affordable = InitScript.Instance.Gems >= CostumePrice;
        foreach (var (costume, tile) in TilesOf(character).Index())
            tile.Show(main.IsWorn(character, costume), main.OwnedBy(character).Contains(costume), affordable);
    }

    CostumeTile[] TilesOf(int character) => character == Blue ? Group_Blue : Group_Pink;

    int ExistingOrFirst(int costume) => costume < CostumeCount(_char) ? costume : 0;
}
