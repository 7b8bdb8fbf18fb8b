namespace Brindlepop.Game.Meta;

/// <summary>The parts of a costume's tile that come and go.</summary>
public sealed class CostumeTile
{
    public required Node WornFrame { get; init; }
    public required Node WornMark { get; init; }
    public required Node OwnedMark { get; init; }

    /// <summary>The price of a costume that the coins are enough for.</summary>
    public required Node Price { get; init; }

    /// <summary>The lock and the price of a costume that they are not enough for.</summary>
    public required Node Lock { get; init; }

    public required Node PriceOutOfReach { get; init; }

    /// <summary>Marks the costume that is on the stage.</summary>
    public required Node Selection { get; init; }

    public void Show(bool worn, bool owned, bool affordable)
    {
        var forSale = !worn && !owned;
        WornFrame.SetActive(worn);
        WornMark.SetActive(worn);
        OwnedMark.SetActive(owned && !worn);
        Price.SetActive(forSale && affordable);
        Lock.SetActive(forSale && !affordable);
        PriceOutOfReach.SetActive(forSale && !affordable);
    }
}
