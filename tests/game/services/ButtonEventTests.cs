/*
 * Taps the shop and one of its offers in a headless game, then reads the event file back to check
 * which events the taps recorded.
 */
using System.Text.Json;
using Brindlepop.Desktop;

namespace Brindlepop.Game.Tests;

public class ButtonEventTests
{
    [Fact]
    public void A_tapped_button_and_a_shop_offer_leave_their_events_in_the_analytics_file()
    {
        using var host = new HeadlessHost();
        const int pack = 1;
        host.Tap("Shop");
        host.Tap($"Buy {StoreItems.ById[pack].Title}");

        // Only names with an underscore are kept, so other events in the file cannot upset the
        // comparison.
        var tapped = host.RecordedEvents()
            .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("name").GetString())
            .Where(name => name!.Contains('_'));
        Assert.Equal(["Menu_Shop", $"Shop_Buy_{pack}"], tapped);
    }
}
