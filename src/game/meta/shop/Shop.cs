namespace Brindlepop.Game.Meta;

/// <summary>The coin shop: sells boosts for coins, adds boosts to the stock, and applies a sale to the packs.</summary>
public sealed class Shop : Component
{
    /// <summary>The id of the four-boost bundle; any other id is an index of <see cref="Type"/>.</summary>
    public const int Bundle = -1;

    const int KindsInBundle = 4;

    /// <summary>The coin prices from the bundle's id on.</summary>
    static readonly int[] Prices = [2000, 200, 200, 1750, 200, 500];

    public static readonly IReadOnlyList<BoostType> StockedKinds =
    [
        BoostType.RainBow, BoostType.ThreeBallShow, BoostType.Dragon, BoostType.ShowMoreWay,
        BoostType.LockDevil, BoostType.LockDead, BoostType.LocksubHolo,
    ];

    public BoostType[] Type = [.. StockedKinds];

    /// <summary>The shop's own popups: too few coins, and purchase done.</summary>
    public Node PopupCoins = null!, PopupSuccess = null!;

    /// <summary>The bundle's tile, and the tiles of the coin packs.</summary>
    public Node Bestcombo = null!, Group = null!;

    /// <summary>The id that was bought last, which the purchase-done popup shows.</summary>
    public int LastBought { get; private set; }

    /// <summary>0 for an id that has no coin price, and so no coin button.</summary>
    public static int PriceOf(int id) => Prices.ElementAtOrDefault(id - Bundle);

    public void BuyBoost(int IDBoost)
    {
        var price = PriceOf(IDBoost);
        if (InitScript.Instance.Gems < price)
        {
            PopupCoins.SetActive(true);
            return;
        }

        InitScript.Instance.SpendGems(price);
        AddBooster(LastBought = IDBoost, 1);
        SoundBase.Play(s => s.Purchasecomplete);
        PopupSuccess.SetActive(true);
    }

    public void AddBooster(int id, int size)
    {
        if (id == Bundle)
        {
            // The app-wide flag as well, or the shop of the next scene would offer the bundle again.
            Bestcombo.SetActive(false);
            Prefs.SetInt(PrefKeys.BundleBought, 1);
            PartnerControl.instance.bestcombo = true;
        }

        foreach (var kind in id == Bundle ? Type[..KindsInBundle] : [Type[id]])
            InitScript.Instance.AddBoost(kind, size);
    }

    public void AddTimeLimit(int Hours)
    {
        UnlimitedLives.Extend(Hours);
        if (Scene.Name == SceneNames.Map)
            MapFace.current.checklimittime();
    }

    /// <summary>What the shop does whenever it is shown.</summary>
    public void SetUp()
    {
        var game = game_controller.current;
        game.LogEventInt("OpenCoinShop", game.current_level);
        popupcontroller.instance.SelectShopTab(0);
        if (PartnerControl.instance.bestcombo)
            Bestcombo.SetActive(false);
        if (game.sale == 1)
            game.salePrice = [.. game.price.Select(coins => (int)((game.proportion / 100f + 1) * coins))];
    }

    protected override void OnEnable() => SetUp();
}
