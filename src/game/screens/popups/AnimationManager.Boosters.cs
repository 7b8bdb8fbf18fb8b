namespace Brindlepop.Game.Screens;

// The booster bar's buttons, and the purchase of a boost in the middle of a level.
public sealed partial class AnimationManager
{
    /// <summary>The boost of each id that <see cref="ActiveItem"/> knows, and the operation that spends it.</summary>
    static readonly Dictionary<int, (BoostType Kind, Action<AnimationManager> Spend)> BarButtons = new()
    {
        [-1] = (BoostType.RainBow, bar => bar.ActiveRainbow()),
        [1] = (BoostType.Dragon, bar => bar.ActiveDragon()),
        [2] = (BoostType.ShowMoreWay, bar => bar.ShowMoreWay()),
        [3] = (BoostType.LockDevil, bar => bar.funLockDevil()),
        [4] = (BoostType.LockDead, bar => bar.funLockDead()),
        [5] = (BoostType.ThreeBallShow, bar => bar.ThreeBallsBoost()),
        [6] = (BoostType.LocksubHolo, bar => bar.funLocksubholo()),
    };

    /// <summary>The tags of the item bubbles. No stocked boost can be used while one of them is loaded.</summary>
    static readonly string[] items_free =
    [
        Tags.Fire, Tags.Sun, Tags.Tree, Tags.Water,
        Tags.FireTree, Tags.FireWater, Tags.FireSun, Tags.TreeWater, Tags.TreeSun, Tags.WaterSun,
        Tags.FireTreeWater, Tags.FireWaterSun, Tags.FireTreeSun, Tags.TreeWaterSun,
    ];

    public static IEnumerable<(int Id, BoostType Kind)> BarButtonIds =>
        BarButtons.Select(button => (button.Key, button.Value.Kind));

    static bool IsPlaying => LevelState.GameStatus == GameState.Playing;

    static bool TakesBoosts => IsPlaying && !mainscript.Instance.PreGameOver;

    public void TenBallsBoost()
    {
        if (!TakesBoosts)
            return;

        PlaySoundButton();
        if (InitScript.StockOf(BoostType.TenBallsBoost) > 0)
            Spend(BoostType.TenBallsBoost);
        else
            OpenBoostShop(BoostType.TenBallsBoost);
    }

    /// <summary>A button of the bar: spends its boost, takes a loaded one back, or opens its offer.</summary>
    public void ActiveItem(int id)
    {
        var level = mainscript.Instance;
        if (!BarButtons.TryGetValue(id, out var button) || level.LessonAwaitsFirstShot || !TakesBoosts)
            return;

        if (level.boxCatapult.Busy is not { } loaded || items_free.Contains(loaded.Tag))
            return;

        // A dragon made of the four free items never came from the stock, so it is neither given back nor replaced.
        if (button.Kind is BoostType.RainBow or BoostType.Dragon && loaded.arrayBoost.Contains(true))
            return;

        if ((button.Kind, loaded.Tag) is (BoostType.RainBow, Tags.Rainbow) or (BoostType.Dragon, Tags.Dragon))
        {
            InitScript.Instance.Refund(loaded);
            loaded.initball(loaded.OwnColor);
        }
        else if (InitScript.StockOf(button.Kind) <= 0)
        {
            OpenBoostShop(button.Kind);
        }
        else
        {
            ConfigManager.instance.TimesUseBooster++;
            ConfigManager.instance.CheckMissionUseBooster();
            button.Spend(this);
        }
    }

    public void ActiveRainbow() => Spend(BoostType.RainBow);

    public void ActiveDragon() => Spend(BoostType.Dragon);

    public void funLockDevil() => Spend(BoostType.LockDevil);

    public void funLockDead() => Spend(BoostType.LockDead);

    public void funLocksubholo() => Spend(BoostType.LocksubHolo);

    public void ShowMoreWay()
    {
        if (IsPlaying)
            PlaySoundButton();
        Spend(BoostType.ShowMoreWay);
    }

    /// <summary>The super swap.</summary>
    public void ThreeBallsBoost()
    {
        mainscript.Instance.boosterBreak |= IsPlaying;
        Spend(BoostType.ThreeBallShow);
    }

    public void OpenBoostShop(BoostType boosType) => mainscript.Instance.OpenBoostShop(boosType);

    /// <summary>The buy button of the boost offer.</summary>
    public void BuyBoost(BoostType boostType, int price)
    {
        PlaySoundButton();
        if (InitScript.Instance.Gems < price)
        {
            NoCoins(boostType == BoostType.TenBallsBoost ? 0 : 1);
            LevelState.GameStatus = GameState.Pause;
            return;
        }

        CloseMenu();
        InitScript.Instance.BuyBoost(boostType, 1, price);
    }

    static void Spend(BoostType kind)
    {
        if (IsPlaying)
            InitScript.Instance.SpendBoost(kind);
    }
}
