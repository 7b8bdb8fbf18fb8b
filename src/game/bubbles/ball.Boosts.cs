namespace Brindlepop.Game.Bubbles;

// Boosts that turn the loaded bubble into an item, a rainbow or a dragon.
public sealed partial class ball
{
    const float SunBoxSize = 0.2f;

    /// <summary>The item of each flag of <see cref="arrayBoost"/>.</summary>
    static readonly BallColor[] Items =
        [BallColor.item_fire, BallColor.item_tree, BallColor.item_water, BallColor.item_sun];

    /// <summary>The free items that the bubble carries: fire, tree, water and sun.</summary>
    public readonly bool[] arrayBoost = new bool[Items.Length];

    /// <summary>The tag of the items that the bubble carries; all four make the dragon.</summary>
    string ItemTag => arrayBoost switch
    {
        [true, false, false, false] => Tags.Fire,
        [false, true, false, false] => Tags.Tree,
        [false, false, true, false] => Tags.Water,
        [false, false, false, true] => Tags.Sun,
        [true, true, false, false] => Tags.FireTree,
        [true, false, true, false] => Tags.FireWater,
        [true, false, false, true] => Tags.FireSun,
        [false, true, true, false] => Tags.TreeWater,
        [false, true, false, true] => Tags.TreeSun,
        [false, false, true, true] => Tags.WaterSun,
        [true, true, true, false] => Tags.FireTreeWater,
        [true, false, true, true] => Tags.FireWaterSun,
        [true, true, false, true] => Tags.FireTreeSun,
        [false, true, true, true] => Tags.TreeWaterSun,
        [true, true, true, true] => Tags.Dragon,
        _ => Tag,
    };

    /// <summary>Boosts the loaded bubble, and lets play go on.</summary>
    public void SetBoost(BoostType boostType)
    {
        if (maincolor <= BallColor.pink)
            Level.LastColor = OwnColor = maincolor;

        switch (boostType)
        {
            case BoostType.BlueBallBoost:
                AddItem(BallColor.item_water);
                ConfigManager.instance.TimesUseBluenLantern++;
                ConfigManager.instance.CheckMissionUseBlueLantern();
                break;
            case BoostType.GreenBallBoost:
                AddItem(BallColor.item_tree);
                ConfigManager.instance.TimesUseGreenLantern++;
                ConfigManager.instance.CheckMissionUseGreenLantern();
                break;
            case BoostType.RedBallBoost:
                AddItem(BallColor.item_fire);
                ConfigManager.instance.TimesUseRedLantern++;
                ConfigManager.instance.CheckMissionUseRedLantern();
                break;
            case BoostType.YellowBallBoost:
                AddItem(BallColor.item_sun);
                BecomeSun();
                ConfigManager.instance.TimesUseYellowLantern++;
                ConfigManager.instance.CheckMissionUseYellowLantern();
                break;
            case BoostType.RainBow: initball(BallColor.rainbow); break;
            case BoostType.Dragon: initball(BallColor.dragon); break;
        }

        GamePlay.Instance.GameStatus = GameState.Playing;
    }

    /// <summary>
    /// The colour that this very bubble had before it was boosted, which a boost given back restores.
    /// </summary>
    public BallColor OwnColor { get; private set; }

    /// <summary>
    /// Takes the tag and the look of the items that the bubble carries, <paramref name="color"/> being the newest.
    /// </summary>
    public void setboostball(BallColor color)
    {
        (maincolor, Tag) = (color, ItemTag);
        if (Tag is Tags.Dragon or Tags.FireWaterSun or Tags.FireTreeSun or Tags.TreeWaterSun)
            Level.SetMultiShot(false);
        if (Tag != Tags.Dragon)
        {
            ShowItems();
            return;
        }

        Node.Find<BoxCollider>()?.Remove();
        initball(BallColor.dragon);
    }

    /// <summary>Makes a new bubble a side bubble of a multi-shot.</summary>
    public void SetYellowBoost(bool[] _boost)
    {
        _boost.CopyTo(arrayBoost, 0);
        ShowItems();
        TakeOff();
    }

    void AddItem(BallColor item)
    {
        InitScript.Instance.Refund(this);
        arrayBoost[Array.IndexOf(Items, item)] = true;
        setboostball(item);
        Level.count_holo++;
    }

    void BecomeSun()
    {
        Level.SetMultiShot(Tag != Tags.Dragon);
        if (Node.Find<BoxCollider>() == null)
            Node.Attach(new BoxCollider(SunBoxSize, SunBoxSize) { IsTrigger = true });
    }

    /// <summary>
    /// Shows the items in place of the bubble's own look. Several stand in a ring, so that each can be seen.
    /// </summary>
    void ShowItems()
    {
        const float ringRadius = 0.15f, sharedScale = 0.72f;
        while (Node.Children is [_, .., var picture])
            picture.RemoveNow();
        HidePictures();

        var carried = Items.Where((_, flag) => arrayBoost[flag]).ToList();
        foreach (var (index, item) in carried.Index())
        {
            var picture = AddPicture(item);
            if (carried.Count > 1)
                picture.At(new Vector2(ringRadius, 0).Turned(210 - index * 360f / carried.Count)).Scaled(sharedScale);
        }
    }
}
