namespace Brindlepop.Game.Meta;

/// <summary>The slots of a <see cref="RewardSummary"/>.</summary>
public enum RewardSlot
{
    ShowMoreWay = 0,
    RainBow = 1,
    Coins = 2,
    Dragon = 3,
    ThreeBallShow = 4,
    UnlimitedHours = 5,

    /// <summary>1 when this grant removed the ads.</summary>
    AdsRemoved = 6,

    // The free-item gauges that were filled, in gauge order.
    BlueFirecracker = 7,
    GreenFirecracker = 8,
    FireBall = 9,
    SunBall = 10,

    LockDevil = 11,
    LockDead = 12,
    LocksubHolo = 13,
}

/// <summary>What one grant delivered: <c>new RewardSummary { [RewardSlot.Coins] = 300 }</c>.</summary>
public sealed class RewardSummary
{
    public const int SlotCount = 14;

    readonly int[] amounts = new int[SlotCount];

    public int this[RewardSlot slot]
    {
        get => amounts[(int)slot];
        set => amounts[(int)slot] = value;
    }

    public void Clear() => Array.Clear(amounts);

    /// <summary>Pays coins and notes them here.</summary>
    public void GiveCoins(int count)
    {
        InitScript.Instance.AddGems(count);
        this[RewardSlot.Coins] += count;
    }

    /// <summary>Adds to a boost's stock and notes it here.</summary>
    public void GiveBoost(BoostType boost, int count = 1)
    {
        InitScript.Instance.AddBoost(boost, count);
        if (BoostLook.Of(boost).Slot is { } slot)
            this[slot] += count;
    }
}
