/*
 * Assembles the shop pages for the hub and for a level, and the buttons that lead to them.
 * CoinShopWithGrants makes one Shop, lets the shelves and overlays fill its fields, and returns
 * its page together with a PAY_Managaer node that handles purchases and gift codes. Store buttons
 * and GiftCodeRow reach that object through its static members, so the nodes of InHub or InLevel
 * have to be in the scene before a tap on them.
 */
using static Brindlepop.Game.Scenes.SharedPages;
using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

/// <summary>The pages that sell something, and the buttons that lead to them.</summary>
public static partial class ShopPages
{
    const float ShelfWidth = 860;

    /// <summary>
    /// Three quarters of the spare height go to the shelf: with 200 to spare it is 1260 high
    /// instead of 1110.
    /// </summary>
    static float ShelfHeight => 1110 + SpareHeight * 0.75f;

    /// <summary>The shops of the menu and the map, as children of the page system's canvas.</summary>
    public static Node[] InHub(int boostBox = StoreItems.BoostBox) =>
        [.. CoinShopWithGrants(boostBox), CostumePage(), SubscriptionClaim()];

    /// <summary>The shops of a level, as children of the page system's canvas.</summary>
    public static Node[] InLevel() => [.. CoinShopWithGrants(StoreItems.BoostBox), BoostOfferPage(), FreeBoostPage()];

    public static Node ShopButton() => MenuButton("shop", "Shop", OpenCoinShop);

    /// <summary>
    /// Carries the same RemoveAds component as the offer on the coin shelf.
    /// </summary>
    public static Node RemoveAdsButton() =>
        MenuButton("no-ads", "No Ads", () => PAY_Managaer.Purchase(StoreItems.ById[StoreItems.NoAds]))
            .With(new RemoveAds());

    /// <summary>A line to type a gift code in, with its button.</summary>
    public static Node GiftCodeRow(float width = ContentWidth)
    {
        const float buttonWidth = 250, gap = 14;
        var box = InputBox("GiftCode", "Gift code", width - buttonWidth - gap).As(out TextField code);
        // Submitting the text and tapping the button both run Redeem.
        code.Submitted += Redeem;
        return Row(gap, box, Button("Redeem", Tint.Gold, Redeem, width: buttonWidth, height: 110));

        void Redeem()
        {
            // The field has to be handed over first, because GetGiftcode takes no argument.
            PAY_Managaer.instance.inputGiftcode = code;
            PAY_Managaer.instance.GetGiftcode();
        }
    }

    static Node[] CoinShopWithGrants(int boostBox)
    {
        var shop = new Shop();
        var box = PopupBox("Shop", Back,
            Spacer(ShelfWidth, 112).Add(CoinsPill().At(16, -8)),
            Tabs(ShelfWidth,
                ("Coins", CoinShelf(shop)), ("Boosts", BoostShelf(shop)), ("Bundles", BundleShelf(boostBox))),
            Spacer(0, 0).Add(Body(App.Services.Store.Notice, 30, ShelfWidth, lines: 1).At(0, -4)));
        box.Behind(Art("shop/awning").At(Anchors.Top, 0, -70));

        // A double tap that closes an overlay must not buy what lies under its button.
        var guard = new DoubleTapGuard();
        // The watched value flips both when an overlay opens and when it closes, so the guard
        // starts again each time.
        box.With(guard, new Watcher<bool>(() => Scene.FindTagged(Pages.OverlayTag) != null, _ => guard.Restart()));

        var page = Panel(Pages.GemsShop, box,
            TooFewCoins().As(out shop.PopupCoins),
            PurchaseDone(shop).As(out shop.PopupSuccess));
        // The purchase handler is a sibling of the page, not a child, so hiding the page doesn't
        // hide it. Callers must add both nodes.
        return [page.With(shop), new Node("PAY_Managaer").With(new PAY_Managaer(shop))];
    }

    static Node TooFewCoins()
    {
        // The close handler refers to the popup that is still being built, so the variable is
        // declared first. It is set by the time a tap can run Close.
        var popup = (Node?)null;
        return popup = Overlay("PopupCoins", "Oops!", Close, NotEnoughCoins(GetCoins));

        void Close() => popup!.SetActive(false);

        void GetCoins()
        {
            Close();
            // Tab 0 is "Coins", the first one in the list given to Tabs.
            popupcontroller.instance.SelectShopTab(0);
        }
    }

    static Node PurchaseDone(Shop shop)
    {
        var popup = (Node?)null;
        popup = Overlay("PurchaseDone", "Thank you!", onClose: null,
            Shining(Icon("gift", 260).As(out Picture picture).Pulsing()),
            Heading("", 68, ContentWidth, lines: 1).As(out Label name),
            Body("Use it when you need it most."),
            Button("OK", Tint.Green, () => popup!.SetActive(false)));
        // Rewrites the picture and name when another id is bought; buying the same id again leaves
        // texts that still fit. The bundle isn't an index into shop.Type, so it gets no look and
        // falls back to the gift and ComboTitle.
        return popup.With(new Watcher<int>(() => shop.LastBought, id =>
        {
            var look = id == Shop.Bundle ? null : BoostLook.Of(shop.Type[id]);
            (picture.Sprite, name.Text) = (IconSprite(look?.Icon ?? "gift"), $"+1 {look?.Title ?? ComboTitle}");
        }));
    }

    /// <summary>
    /// The SubIAP sits on a parent node and the popup is its child, so the object isn't on the node
    /// it opens and closes. It also gets the two labels for the days and coins left.
    /// </summary>
    static Node SubscriptionClaim()
    {
        var club = new SubIAP();
        club.SubPopup = Overlay("SubPopup", StoreItems.ById[StoreItems.Subscription].Title, onClose: null,
            Shining(Icon("coin-pack-4", 280).Pulsing()),
            GoldText($"+{SubIAP.DailyCoins}", 96),
            Body("Your coins for today are here!"),
            Row(20,
                Figure("Days left", "calendar", out club.DayText),
                Figure("Still to come", "coin", out club.CoinText)),
            Button("Claim", Tint.Green, club.getReward, width: 420));
        return new Node("SubIAP").Filling().With(club).Add(club.SubPopup);

        static Node Figure(string title, string icon, out Label value) =>
            Well(Body(title, 38), Row(10, Icon(icon, 84), Number("", 58, 170).As(out value)));
    }

    /// <summary>
    /// The price text is fetched once, when the button is built, while the purchase starts at the
    /// tap. The optional callback is passed on to Purchase.
    /// </summary>
    static Node StoreButton(
        StoreItem item, float width, float height, Tint tint = Tint.Green, Action? delivered = null) =>
        Button(App.Services.Store.PriceOf(item.Product), tint, () => PAY_Managaer.Purchase(item, delivered),
            width: width, height: height).Named($"Buy {item.Title}").Reported($"Shop_Buy_{item.Id}");
}
