namespace Brindlepop.Game.Core;

// The four gauges of the free items: 0 blue, 1 green, 2 red, 3 yellow, which are also their boost types.
public sealed partial class mainscript
{
    const float DrainDelay = 5;
    const float ItemFlightDelay = 0.3f, ItemFlightSeconds = 0.5f, ItemLingerSeconds = 0.3f;

    /// <summary>How full each gauge is; 1 or more is full.</summary>
    public readonly float[] itemfree = new float[LevelFile.Gauges];

    public required Gauge[] Gauges { get; init; }

    /// <summary>The holder of the gauges' buttons, in gauge order.</summary>
    public required Node objitemsGroup { get; init; }

    /// <summary>The holder of the items that fly from the gauges to the launcher, in gauge order.</summary>
    public required Node Effects { get; init; }

    /// <summary>
    /// No shot has been made on a level that teaches a free item, which keeps the boosts shut until then.
    /// </summary>
    public bool LessonAwaitsFirstShot =>
        Tutorial.Instance.IsBoosterTutorial(game_controller.current.current_level) && move == LevelData.LimitAmount;

    /// <summary>Redraws a gauge.</summary>
    public void addtofullitem(int id)
    {
        Gauges[id].Fill.FillAmount = itemfree[id];
        if (Gauges[id].Button.IsActive)
            MarkReady(id, itemfree[id] >= 1);
    }

    /// <summary>Fills a gauge at once.</summary>
    public void fullholo(int id) => SetGauge(id, 1);

    /// <summary>A drain bubble has popped: all gauges will be emptied.</summary>
    public void emtyholo()
    {
        CallLater(nameof(emptyholoandwait), DrainDelay);
        ShowBig(EffectId.Drain, CanvasScore.Position);
        SoundBase.Play(s => s.holo_emty);
    }

    public void emptyholoandwait()
    {
        for (var id = 0; id < itemfree.Length; id++)
            SetGauge(id, 0);
    }

    /// <summary>A tap on a gauge: a full one gives its item, any other opens its offer.</summary>
    public void clickItemFree(int id)
    {
        if (LessonAwaitsFirstShot || State != GameState.Playing || PreGameOver)
            return;

        if (itemfree[id] < 1)
        {
            OpenBoostShop((BoostType)id);
            return;
        }

        State = GameState.WaitForItem;
        SendItem(id);
        Run(applyboost(id));
    }

    /// <summary>A lesson's use of a gauge, which asks no questions and leaves the level held.</summary>
    public void fullItemFree(int id)
    {
        SendItem(id);
        Run(applyboostFree(id));
    }

    public void OpenBoostShop(BoostType boostType) =>
        Scene.Get(LevelObjects.Canvas).FindInBranch<BoostShop>()!.SetBoost(boostType);

    public void OpenBoostShopFree(BoostType boostType) =>
        Scene.Get(LevelObjects.Canvas).FindInBranch<BoostShopFree>()!.SetBoost(boostType);

    Routine applyboost(int id)
    {
        yield return Wait.Seconds(ItemFlightDelay + ItemFlightSeconds);
        if (State == GameState.WaitForItem && boxCatapult.Busy is { } loaded)
        {
            loaded.SetBoost((BoostType)id);
        }
        else
        {
            fullholo(id);
            GamePlay.Instance.Release(GameState.WaitForItem);
        }

        yield return Wait.Seconds(ItemLingerSeconds);
        Effects.Children[id].SetActive(false);
    }

    Routine applyboostFree(int id)
    {
        yield return Wait.Seconds(ItemFlightSeconds);
        if (State == GameState.Tutorial && boxCatapult.Busy is { } loaded)
        {
            // A boost lets play go on, but the lesson may have more hands to tap.
            loaded.SetBoost((BoostType)id);
            State = GameState.Tutorial;
        }
        else
        {
            fullholo(id);
        }

        yield return Wait.Seconds(ItemLingerSeconds);
        Effects.Children[id].SetActive(false);
    }

    void SendItem(int id)
    {
        SetGauge(id, 0);
        SoundBase.Play(s => s.Itemfree_tapped);
        var flyer = Effects.Children[id];
        flyer.Position = Gauges[id].Button.Position;
        flyer.SetActive(true);
        Tween.MoveTo(flyer, boxCatapult.Node.Position, ItemFlightSeconds, Ease.OutQuad).After(ItemFlightDelay);
    }

    void SetGauge(int id, float amount)
    {
        Gauges[id].Fill.FillAmount = itemfree[id] = amount;
        MarkReady(id, amount >= 1);
    }

    void MarkReady(int id, bool ready)
    {
        if (ready && !Gauges[id].ReadyMark.IsActive)
            SoundBase.Play(s => s.Itemfree_filled);
        Gauges[id].ReadyMark.SetActive(ready);
    }
}
