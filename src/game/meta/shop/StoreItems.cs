/*
 * Maps each product id to what its purchase delivers. PAY_Managaer.CallBack looks the reported id
 * up in ById and walks the row's Contents, which puts the coin pack's current amount ahead of the
 * listed goods. For a row marked IsBoostBundle the shop itself stocks the boosts, and the goods
 * listed here only fill the summary shown to the player. Of searches the same table by reward, and
 * throws for a slot that no row sells alone, such as Coins.
 */
using static Brindlepop.Game.Meta.RewardSlot;

namespace Brindlepop.Game.Meta;

/// <summary>The grant table. The store reports purchases by these ids, so they never change.</summary>
public static class StoreItems
{
    public const int NoAds = -1, DragonHoard = 8, MenuBoostBox = 9, Starter = 10, Explorer = 11, Legend = 12;
    public const int BoostBox = 13, EndlessLives = 18, Subscription = 26, Renewal = -26;

    /// <summary>The ids from 0 up to this are the coin packs.</summary>
    public const int LargestPack = 6;

    static readonly (RewardSlot, int) AdFree = (AdsRemoved, 1);
    /// <summary>
    /// Must match the first four of Shop.StockedKinds: the shop stocks those, while the player is
    /// shown these.
    /// </summary>
    static readonly (RewardSlot, int)[] FourBoosts = [(RainBow, 1), (ThreeBallShow, 1), (Dragon, 1), (ShowMoreWay, 1)];
    static readonly (RewardSlot, int)[] ClubWelcome = [(Coins, 3000), Hours(1), AdFree];

    /// <summary>
    /// Static fields initialize in textual order, so the shared goods must stay above this table. A
    /// repeated id makes ToDictionary throw. Name a slot only once in a row, because delivery
    /// overwrites its count in the summary; id 4, for example, gives salePrice[4] coins, 2 hours
    /// and ad removal.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, StoreItem> ById = new StoreItem[]
    {
        new(NoAds, "No Ads", 149, AdFree, (Coins, 400)),

        new(0, "Pocket Change", 99) { CoinPack = 0 },
        new(1, "Stack of Coins", 199, AdFree) { CoinPack = 1 },
        new(2, "Heap of Coins", 399) { CoinPack = 2 },
        new(3, "Bag of Coins", 799, Hours(1)) { CoinPack = 3 },
        new(4, "Sacks of Coins", 1199, Hours(2), AdFree) { CoinPack = 4 },
        new(5, "Pot of Gold", 1999, Hours(5)) { CoinPack = 5 },
        new(6, "Treasure Chest", 3999, Hours(24), AdFree) { CoinPack = 6 },

        new(DragonHoard, "Dragon's Hoard", 899, (Dragon, 1), AdFree) { CoinPack = 3 },
        new(MenuBoostBox, "Boost Box", 249, FourBoosts)
        {
            IsBoostBundle = true, ClosesPage = () => Scene.Name == SceneNames.Menu,
        },
        Bundle(Starter, "Starter Bundle", 299, (Coins, 500), Hours(2), (ThreeBallShow, 2), (Dragon, 1)),
        Bundle(Explorer, "Explorer Bundle", 599, (Coins, 1000), Hours(5), (ThreeBallShow, 2), (Dragon, 2), AdFree),
        Bundle(Legend, "Legend Bundle", 999,
            (Coins, 2000), Hours(24), (ThreeBallShow, 2), (Dragon, 3), (RainBow, 2), AdFree),
        new(BoostBox, "Boost Box", 249, FourBoosts) { IsBoostBundle = true },

        new(14, "3 Rainbows", 99, (RainBow, 3)),
        new(15, "3 Super Swaps", 99, (ThreeBallShow, 3)),
        new(16, "A Dragon", 199, (Dragon, 1)),
        new(17, "3 Long Aims", 99, (ShowMoreWay, 3)),
        new(EndlessLives, "Endless Lives", 99, Hours(3)),
        new(19, "A Blue Firecracker", 29, (BlueFirecracker, 1)),
        new(20, "A Green Firecracker", 29, (GreenFirecracker, 1)),
        new(21, "A Fire Ball", 29, (FireBall, 1)),
        new(22, "A Sun Ball", 29, (SunBall, 1)),
        new(23, "3 Minus Locks", 199, (LockDevil, 3)),
        new(24, "3 Skull Locks", 199, (LockDead, 3)),
        new(25, "3 Drain Locks", 199, (LocksubHolo, 3)),

        new(Subscription, "Coin Club", 999, ClubWelcome) { Subscribes = true },
        new(Renewal, "Coin Club Renewal", 999, ClubWelcome) { Subscribes = true },
    }.ToDictionary(item => item.Id);

    /// <summary>The item that holds nothing but that kind of reward.</summary>
    public static StoreItem Of(RewardSlot slot) =>
        ById.Values.First(item => item is { CoinPack: null, Goods: [var only] } && only.Slot == slot);

    static (RewardSlot, int) Hours(int hours) => (UnlimitedHours, hours);

    /// <summary>
    /// ClosesPage is asked after the goods are paid, so these rows leave their page in any scene.
    /// </summary>
    static StoreItem Bundle(int id, string title, int cents, params (RewardSlot, int)[] goods) =>
        new(id, title, cents, goods) { ClosesPage = () => true };
}
