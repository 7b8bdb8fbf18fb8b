/*
 * Builds the two popups that offer a single boost during a level, one paid and one free. Both go
 * through OfferPage, which fills the shared fields of a BoostOffer with lists in the order of
 * BoostLook.All, so one index fits icons, titles, descriptions and prices. The paid page also
 * swaps its store offer when the boost type changes.
 */
using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

// The offers of one boost in the middle of a level.
public static partial class ShopPages
{
    static Node BoostOfferPage()
    {
        var offer = new BoostShop { prices = [.. BoostLook.All.Select(look => look.Price)] };
        var menu = new AnimationManager();

        // The store's offer differs from kind to kind, so it is built when it is needed.
        var fromStore = Spacer(ContentWidth, 150);
        // The previous offer is found by the name "well" and removed before the new one is added,
        // or two would share the spacer. On the first run there is none, and the null check skips
        // the removal.
        fromStore.With(new Watcher<BoostType>(() => offer.boostType, kind =>
        {
            fromStore.FindChild("well")?.RemoveNow();
            fromStore.Add(StoreOffer(BoostLook.Of(kind)));
        }));

        var buy = PriceButton(offer.prices.Max(), offer.BuyBoost, 440, 150).As(out offer.price);
        var page = OfferPage(Pages.BoostShop, offer, menu.CloseMenu, buy, fromStore).With(menu);
        page.Child("Content/Box").Add(SharedPages.CoinsPill().At(Anchors.Top, 16, 150));
        return page;
    }

    static Node FreeBoostPage()
    {
        var offer = new BoostShopFree();
        // No close handler is passed, so the player leaves through the Free button.
        return OfferPage(Pages.BoostShopFree, offer, onClose: null,
            Heading("This one is on us!", 52),
            Layers(Button("Free", Tint.Green, offer.FillBoost, "gift", 440, 150).Pulsing()));
    }

    static Node OfferPage(string name, BoostOffer offer, Action? onClose, params Node[] ways)
    {
        offer.icons = [.. BoostLook.All.Select(look => IconSprite(look.Icon))];
        offer.titles = [.. BoostLook.All.Select(look => look.Title)];
        offer.descriptions = [.. BoostLook.All.Select(look => look.Description)];
        return Popup(name, "Boost", onClose,
        [
            Shining(Spacer(280, 280).Add(Icon(BoostLook.All[0].Icon).Scaled(2.1f).As(out offer.icon).Pulsing())),
            Body("", 50, ContentWidth, lines: 2).As(out offer.description),
            .. ways,
        ]).Titled(out offer.title).With(offer);
    }

    static Node StoreOffer(BoostLook look)
    {
        // A boost without a store item gets a line of text. Otherwise the item must hold at least
        // one good, since the first gives the count, and the popup controller must exist by now,
        // because its method is bound here and not at the tap.
        if (look.Item is not { } item)
            return Well(Body("They are added at once.", 44, 640, lines: 2));

        return Well(Row(20,
            Amount(look.Icon, $"x{item.Goods[0].Count}", width: 110),
            StoreButton(item, 340, 104, Tint.Blue, delivered: popupcontroller.instance.PreviousPage)));
    }
}
