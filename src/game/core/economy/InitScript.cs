namespace Brindlepop.Game.Core;

/// <summary>
/// The economy: coins, lives and the stock of boosts. Each scene has one, and reads them back from the store.
/// </summary>
public sealed partial class InitScript : Component
{
    const int StartingCoins = 50, SocialRewardCoins = 200;
    const int GiftLevel = 12;
    const int FirstLaunchDone = 1, GiftGiven = 2;

    static readonly BoostType[] LevelGift =
    [
        BoostType.ShowMoreWay, BoostType.ThreeBallShow, BoostType.RedBallBoost, BoostType.LockDead,
        BoostType.LockDevil, BoostType.RainBow, BoostType.Dragon, BoostType.LocksubHolo,
    ];

    /// <summary>The stocks as of the last <see cref="ReloadBoosts"/>.</summary>
    public int TenBallsBoost, ShowMoreWay, ShowThreeBall, LockDevil, LockDead, rainbow, dragon, LocksubHolo;

    public static InitScript Instance { get; private set; } = null!;

    /// <summary>The coins.</summary>
    public int Gems { get; set => Prefs.SetInt(PrefKeys.Coins, field = value); }

    public static int StockOf(BoostType boostType) => Math.Max(0, Prefs.GetInt(PrefKeys.Stock(boostType)));

    public void AddGems(int count) => Gems = int.CreateSaturating((long)Gems + count);

    /// <summary>Does not look at the balance; every caller does that first.</summary>
    public void SpendGems(int count) => Gems -= count;

    /// <summary>Pays a price or, short of coins, sounds the error and opens the not-enough-coins page.</summary>
    public bool TrySpendGems(int price)
    {
        if (Gems < price)
        {
            SoundBase.Play(s => s.Error);
            popupcontroller.instance.Show_NoCoin();
            return false;
        }

        SpendGems(price);
        return true;
    }

    public void ReloadBoosts()
    {
        TenBallsBoost = StockOf(BoostType.TenBallsBoost);
        ShowMoreWay = StockOf(BoostType.ShowMoreWay);
        ShowThreeBall = StockOf(BoostType.ThreeBallShow);
        LockDevil = StockOf(BoostType.LockDevil);
        LockDead = StockOf(BoostType.LockDead);
        rainbow = StockOf(BoostType.RainBow);
        dragon = StockOf(BoostType.Dragon);
        LocksubHolo = StockOf(BoostType.LocksubHolo);
    }

    /// <summary>A gift of boosts. Ten balls cannot be given as stock.</summary>
    public void AddBoost(BoostType boostType, int count)
    {
        ChangeStock(boostType, boostType == BoostType.TenBallsBoost ? 0 : count);
        Prefs.Save();
    }

    /// <summary>Adds to a stored stock, or takes from it, and brings the mirrors up to date.</summary>
    public void ChangeStock(BoostType boostType, int change)
    {
        Prefs.SetInt(PrefKeys.Stock(boostType), (int)Math.Clamp((long)StockOf(boostType) + change, 0, int.MaxValue));
        ReloadBoosts();
    }

    /// <summary>Grants the lucky wheel's prize of that number.</summary>
    public void LuckyWheelResult(int Id_item)
    {
        switch (Id_item)
        {
            case 0: ChangeStock(BoostType.Dragon, 1); break;
            case 1: AddGems(100); break;
            case 2: RestoreLifes(); break;
            case 3: ChangeStock(BoostType.RainBow, 1); break;
            case 4: AddGems(200); break;
            case 5: ChangeStock(BoostType.ThreeBallShow, 1); break;
            case 6: AddGems(300); break;
        }
    }

    /// <summary>Opens the popup of a level on the map.</summary>
    public void OnLevelClicked(int number)
    {
        if (!popupcontroller.instance.IsShown(Pages.MenuPlay))
        {
            popupcontroller.instance.ShowPage(Pages.MenuPlay);
            LevelData.Preload(number);
        }

        AnalyticsLevel(number);
        game_controller.current.LogEventInt("ClickPlay_LevelID", number);
    }

    public void AnalyticsLevel(int level) => App.Services.EngineAnalytics.LogEvent("LEVEL", ("level", level));

    /// <summary>Pays for liking (0) or sharing (1) the game.</summary>
    public void freeshop(int Id_item)
    {
        if (Id_item is not (0 or 1))
            return;

        AddGems(SocialRewardCoins);
        Prefs.SetInt(Id_item == 0 ? PrefKeys.Liked : PrefKeys.Shared, 1);
        SoundBase.Play(s => s.Purchasecomplete);
    }

    /// <summary>
    /// Sample stars for the first ten levels; the real ones are <see cref="game_controller.StarsOf"/>.
    /// </summary>
    public int LoadLevelStarsCount(int level) => level > 10 ? 0 : level % 3 + 1;

    public void SaveLevelStarsCount(int level, int starsCount) =>
        Log.Info($"Stars count {starsCount} of level {level} saved.");

    /// <summary>Progress is never cleared.</summary>
    public void ClearLevelProgress(int level) { }

    protected override void OnWake()
    {
        Instance = this;
        Gems = Math.Max(0, Prefs.GetInt(PrefKeys.Coins));
        LoadLives();

        if (Prefs.GetInt(PrefKeys.Launched) == 0)
        {
            AddGems(StartingCoins);
            Prefs.SetInt(PrefKeys.Launched, FirstLaunchDone);
            RestoreLifes();
        }

        if (Prefs.GetInt(PrefKeys.Launched) == FirstLaunchDone && game_controller.current.current_level == GiftLevel)
            GiveLevelGift();
        ReloadBoosts();
    }

    static void GiveLevelGift()
    {
        Prefs.SetInt(PrefKeys.Launched, GiftGiven);
        foreach (var boost in LevelGift)
            Prefs.SetInt(PrefKeys.Stock(boost), Math.Max(1, StockOf(boost)));
        Prefs.Save();
    }
}
