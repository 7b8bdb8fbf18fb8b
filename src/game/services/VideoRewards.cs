namespace Brindlepop.Game.Services;

/// <summary>The reward ids with which a video is asked for.</summary>
public static class VideoRewards
{
    public const int Coins = 0, Life = 1, LastBall = 2, WheelSpin = 3, GiftBox = 4, BonusMultiplier = 5, FreeBall = 6;

    /// <summary>What <see cref="Coins"/> pays.</summary>
    public const int CoinAmount = 10;

    static readonly string[] Placements =
        ["10coin", "add_life", "add_1ball", "lucky_wheel", "reward_giftbox", "x4coin", "add_free_1ball"];

    /// <summary>The location that the show event names; empty for an id that is no reward.</summary>
    public static string Placement(int id) => Placements.ElementAtOrDefault(id) ?? "";
}
