namespace Brindlepop.Platform.Services;

/// <summary>Something that the game sells through the store, with its list price in hundredths.</summary>
public sealed record Product(int Id, string Title, int Cents);

/// <summary>The store through which the player pays.</summary>
public interface IStore
{
    /// <summary>What the player should know before paying, for the foot of a shop.</summary>
    string Notice { get; }

    /// <summary>The price as it is shown to the player.</summary>
    string PriceOf(Product product);

    /// <summary>Reports the product's id once it has been paid for, and nothing if the player backs out.</summary>
    void Purchase(Product product, Action<int> completed);
}
