using System.Globalization;

namespace Brindlepop.Platform.Services;

/// <summary>A store that takes no payment: it only asks whether the test purchase should go through.</summary>
public sealed class StandInStore : IStore
{
    const string Question = "This is a test purchase.\nNothing is charged.";

    bool asking;

    public string Notice => "These are test prices. Nothing is charged.";

    public string PriceOf(Product product) =>
        string.Create(CultureInfo.InvariantCulture, $"TEST {product.Cents / 100m:0.00}");

    public void Purchase(Product product, Action<int> completed)
    {
        if (asking)
            return;

        asking = true;
        StandInDialog.Ask("store", product.Title, Question, "Confirm", confirmed =>
        {
            asking = false;
            if (confirmed)
                completed(product.Id);
        });
    }
}
