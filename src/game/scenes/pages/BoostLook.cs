/*
 * Maps a BoostType to its icon, texts, level price and, where it has one, its RewardSlot. Of uses
 * the enum value as an index into All, while Reward fills most rows by taking the icon and name
 * from the SharedPages reward table. Ten Balls is written out by hand without a slot, so its Item
 * is null.
 */
namespace Brindlepop.Game.Scenes;

/// <summary>How a kind of boost is presented, and what one costs in the middle of a level.</summary>
public sealed record BoostLook(string Icon, string Title, string Description, int Price, RewardSlot? Slot = null)
{
    /// <summary>
    /// GaugePrice sets four rows of the table and LockPrice three, so a change to either reprices
    /// its whole group.
    /// </summary>
    const int GaugePrice = 100, TenBallsPrice = 400, LockPrice = 500;

    /// <summary>In the order of <see cref="BoostType"/>.</summary>
    public static readonly IReadOnlyList<BoostLook> All =
    [
        Reward(RewardSlot.BlueFirecracker, "Washes away a whole row of bubbles.", GaugePrice, "Blue "),
        Reward(RewardSlot.GreenFirecracker, "Clears a column of bubbles.", GaugePrice, "Green "),
        Reward(RewardSlot.FireBall, "Blows up the bubbles around it.", GaugePrice),
        Reward(RewardSlot.SunBall, "Shoots rays in three directions.", GaugePrice),
        new("boost-ten-balls", "Ten Balls", "Ten more shots for this level.", TenBallsPrice),
        Reward(RewardSlot.ThreeBallShow, "Choose from three bubbles, not two.", 200),
        Reward(RewardSlot.ShowMoreWay, "See much further along your shot.", 200),
        Reward(RewardSlot.LockDevil, "Makes Black Cat Bubbles harmless.", LockPrice),
        Reward(RewardSlot.LockDead, "Makes Death Bubbles harmless.", LockPrice),
        Reward(RewardSlot.RainBow, "Matches bubbles of any color.", 200),
        Reward(RewardSlot.Dragon, "Burns away whole rows of bubbles.", 1750),
        Reward(RewardSlot.LocksubHolo, "Makes draining bubbles harmless.", LockPrice),
    ];

    /// <summary>What the store sells of this kind, if anything.</summary>
    public StoreItem? Item => Slot is { } slot ? StoreItems.Of(slot) : null;

    /// <summary>
    /// Throws when the table has no row at that position, so a new BoostType needs its row at the
    /// matching place.
    /// </summary>
    public static BoostLook Of(BoostType kind) => All[(int)kind];

    /// <summary>
    /// The color goes directly before the name and must bring its own space: "Blue " and
    /// "Firecracker" give "Blue Firecracker". Both firecracker slots share that name, so the prefix
    /// tells them apart.
    /// </summary>
    static BoostLook Reward(RewardSlot slot, string description, int price, string color = "") =>
        new(SharedPages.RewardIcon(slot), color + SharedPages.RewardName(slot), description, price, slot);
}
