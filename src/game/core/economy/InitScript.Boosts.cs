namespace Brindlepop.Game.Core;

// Boosts that are spent and bought in a level.
public sealed partial class InitScript
{
    /// <summary>Applies a boost to the level and takes it from the stock.</summary>
    public void SpendBoost(BoostType boostType)
    {
        var level = mainscript.Instance;
        switch (boostType)
        {
            case BoostType.TenBallsBoost: level.add10ball(); break;
            case BoostType.ThreeBallShow: level.showThreeball(); break;
            case BoostType.ShowMoreWay: level.showmoreway(); break;
            case BoostType.LockDevil: level.lockdevil(); break;
            case BoostType.LockDead: level.lockdead(); break;
            case BoostType.LocksubHolo: level.locksubholo(); break;
            case var _ when level.boxCatapult.Busy is { } loaded: Load(loaded, boostType); break;
            default: return;
        }

        ChangeStock(boostType, -1);
        Prefs.Save();
    }

    /// <summary>
    /// Pays for a boost. A free item fills its gauge and ten balls are added at once; the others go to the stock.
    /// </summary>
    public void BuyBoost(BoostType boostType, int count, int price)
    {
        SpendGems(price);
        if (boostType <= BoostType.YellowBallBoost)
            mainscript.Instance.fullholo((int)boostType);
        else if (boostType == BoostType.TenBallsBoost)
            mainscript.Instance.add10ball();
        else
            AddBoost(boostType, count);
        SoundBase.Play(s => s.Purchasecomplete);
    }

    /// <summary>Puts a loaded rainbow or dragon back into the stock; any other bubble gives nothing.</summary>
    public void Refund(ball loaded)
    {
        if (loaded.Tag is Tags.Rainbow or Tags.Dragon)
            ChangeStock(loaded.Tag == Tags.Rainbow ? BoostType.RainBow : BoostType.Dragon, 1);
    }

    void Load(ball loaded, BoostType boostType)
    {
        if (boostType is BoostType.RainBow or BoostType.Dragon)
        {
            Refund(loaded);
            mainscript.Instance.EnableEffectCatapult();
            SoundBase.Play(s => s.Itemfree_tapped);
        }

        loaded.SetBoost(boostType);
    }
}
