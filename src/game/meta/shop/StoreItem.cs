namespace Brindlepop.Game.Meta;

/// <summary>One row of the grant table: a product of the store and what it delivers.</summary>
public sealed record StoreItem(int Id, string Title, int Cents, params (RewardSlot Slot, int Count)[] Goods)
{
    /// <summary>The coin pack whose amount, which a sale raises, comes with the goods.</summary>
    public int? CoinPack { get; init; }

    /// <summary>The goods are the coin shop's four-boost bundle.</summary>
    public bool IsBoostBundle { get; init; }

    /// <summary>Starts the daily coins of the subscription, or prolongs them.</summary>
    public bool Subscribes { get; init; }

    /// <summary>Whether delivery closes the page that offered the item.</summary>
    public Func<bool> ClosesPage { get; init; } = () => false;

    public Product Product => new(Id, Title, Cents);

    /// <summary>Everything that the item delivers at this moment.</summary>
    public IEnumerable<(RewardSlot Slot, int Count)> Contents =>
        CoinPack is { } pack ? Goods.Prepend((RewardSlot.Coins, game_controller.current.salePrice[pack])) : Goods;
}
