/*
 * Builds the three shelves of the coin shop from tiles, plain rows and posters. An offer sold for
 * real money looks up its StoreItem by id and ends in a StoreButton, while boosts and the combo
 * can also be bought for coins through the Shop passed in. Amounts of coin packs and sale tags are
 * read from game_controller.current by pack number, so they follow a running sale. Shelf stacks
 * the offers and closes up when their number changes.
 */
using static Brindlepop.Game.Scenes.SharedPages;
using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

// The coin shop's three tabs.
public static partial class ShopPages
{
    /// <summary>
    /// Names the combo's poster and its button, and is the name the purchase overlay shows for a
    /// bundle.
    /// </summary>
    const string ComboTitle = "Best Combo";

    /// <summary>The cream of the shop's box where a shelf begins and ends.</summary>
    static readonly Color ShelfTop = Color.Hex(0xfff4e0), ShelfFoot = Color.Hex(0xffebca);

    /// <summary>
    /// Packs from 0 up to the one before LargestPack become tiles, and the largest gets the poster,
    /// so no pack appears twice.
    /// </summary>
    static Node CoinShelf(Shop shop) => Shelf(
        PlainOffer("coin-pack-1", "Free coins", $"{VideoRewards.CoinAmount} coins for a video.",
            VideoOffers.Coins(270, 100)),
        Tiles(3, 13, Enumerable.Range(0, StoreItems.LargestPack).Select(PackTile)).As(out shop.Group),
        Poster(StoreItems.LargestPack, "coin-pack-7", "gold", "Best value"),
        PlainOffer(StoreItems.NoAds, "no-ads", coins => $"Forever, and {coins} coins.").With(new RemoveAds()));

    static Node BoostShelf(Shop shop)
    {
        var price = PriceButton(Shop.PriceOf(Shop.Bundle), () => shop.BuyBoost(Shop.Bundle), 300, 100)
            .Reported("Shop_BuyBoost_Bundle");
        // The goods on the poster come from the store item, but the button buys Shop.Bundle with
        // coins. A change to the contents of one has to be carried to the other.
        var goods = StoreItems.ById[StoreItems.BoostBox];
        shop.Bestcombo = Poster(ComboTitle, goods, "gift", "pink", "4 in 1", price.Named($"Buy {ComboTitle}"));
        // The position of a kind in shop.Type is its id for prices and purchases, so the order of
        // that list matters.
        return Shelf([shop.Bestcombo, .. shop.Type.Select((kind, id) => BoostRow(shop, kind, id))]);
    }

    static Node BundleShelf(int boostBox) => Shelf(
        ClubPoster(),
        Poster(StoreItems.Starter, "gift", "green"),
        Poster(StoreItems.Explorer, "chest-closed", "blue", "Popular"),
        Poster(StoreItems.Legend, "chest-open", "gold", "Best value"),
        Poster(StoreItems.DragonHoard, "boost-dragon", "pink"),
        Poster(boostBox, "boost-rainbow", "violet"),
        PlainOffer(StoreItems.EndlessLives, "heart-infinite", hours => $"For {hours} whole hours."));

    /// <summary>A list that closes the gap when one of its offers is gone.</summary>
    static Node Shelf(params Node[] offers)
    {
        var shelf = ScrollList(ShelfWidth, ShelfHeight, offers).As(out ScrollView list)
            .FadingEnds(ShelfTop, ShelfFoot);
        // Runs when the number of active offers changes, for example from 7 to 6 once ads are
        // removed, and then stacks the rest anew and resets the scroll position.
        return shelf.With(new Watcher<int>(CountOffers, _ =>
        {
            list.Restack();
            list.NormalizedPosition = 1;
        }));

        int CountOffers()
        {
            var count = 0;
            foreach (var offer in offers)
                count += offer.IsActive ? 1 : 0;
            return count;
        }
    }

    static Node PackTile(int pack)
    {
        // Three tiles of 278 and two gaps of 13 make 860, exactly ShelfWidth.
        const float width = 278, height = 420;
        var item = StoreItems.ById[pack];
        // A pack of coins alone has no row of perks, so its picture is larger and sits lower, in
        // the space that the perks would take.
        var plain = item.Goods.Length == 0;
        var amount = PackAmount(GoldText("", 62, width - 40, lines: 1), pack);
        return Art("ui/card", width, height).Named(item.Title).Add(
            Art("ui/glow", 270).Colored(Palette.Gold).Faded(0.7f).At(0, 36),
            Icon($"coin-pack-{pack + 1}", plain ? 190 : 170).At(0, plain ? 20 : 46),
            amount.At(0, 162),
            Row(10, item.Goods.Select(Perk)).At(0, -64),
            StoreButton(item, width - 36, 88).At(0, -146),
            SaleTag(pack).At(Anchors.TopRight, -52, -134));

        // Removed ads have no meaningful count, so they show as a bare icon; other goods get their
        // quantity beside it.
        static Node Perk((RewardSlot Slot, int Count) goods) => goods.Slot == RewardSlot.AdsRemoved
            ? Icon(RewardIcon(goods.Slot), 66)
            : Row(2, Icon(RewardIcon(goods.Slot), 66), Caption(Quantity(goods.Slot, goods.Count), 38));
    }

    /// <summary>
    /// The pack number is an index into salePrice, which holds the coins given, with any bonus
    /// included.
    /// </summary>
    static Node PackAmount(Node text, int pack) =>
        text.Showing(() => game_controller.current.salePrice[pack], coins => $"{coins}");

    /// <summary>The bonus of a running sale, for what holds a coin pack.</summary>
    static Node SaleTag(int pack)
    {
        var bonus = Number("", 28, 80).Showing(() => game_controller.current.proportion, percent => $"+{percent}%");
        var burst = Art("shop/burst", 104).Add(bonus).Turned(-12).Pulsing();
        // The watcher sits on the outer node and switches the burst inside it, so hiding the burst
        // doesn't hide the node that has to bring it back.
        return new Node("Sale").Add(burst).With(new Watcher<bool>(IsRaised, burst.SetActive));

        // A sale is on when the pack gives more than usual: 1200 against 1000 raises the tag,
        // equal amounts hide it.
        bool IsRaised() => game_controller.current.salePrice[pack] > game_controller.current.price[pack];
    }

    static Node BoostRow(Shop shop, BoostType kind, int id)
    {
        const float width = 250, height = 84;
        var (look, price) = (BoostLook.Of(kind), Shop.PriceOf(id));
        List<Node> ways = [];
        // A price of 0 or less means that the boost isn't sold for coins, and a missing store item
        // that it isn't sold for money. Either button can be absent, and the column holds what is
        // left.
        if (price > 0)
            ways.Add(Way(1, PriceButton(price, () => shop.BuyBoost(id), width, height).Named($"Buy {look.Title}")
                .Reported($"Shop_BuyBoost_{kind}")));
        if (look.Item is { } item)
            ways.Add(Way(item.Goods[0].Count, StoreButton(item, width, height, Tint.Blue)));

        // A lock's picture has its padlock in the bottom corner, so its count goes to the top one.
        var stock = CountBadge("0").As(out Label count);
        if (kind is BoostType.LockDevil or BoostType.LockDead or BoostType.LocksubHolo)
            stock.At(Anchors.TopRight, -20, -22);
        var key = PrefKeys.Stock(kind);
        // The stored number is what gets watched, but the text ignores it and asks
        // InitScript.StockOf for the amount to show.
        count.Node.Showing(() => Prefs.GetInt(key), _ => $"{InitScript.StockOf(kind)}");
        var row = PlainOffer(look.Icon, look.Title, look.Description, Column(6, ways), height: 224);
        row.Child("Icon").Add(stock);
        return row;

        // The count has a fixed width of 56, so the buttons of both ways line up whatever the
        // number.
        static Node Way(int count, Node button) => Row(6, Heading($"x{count}", 38, 56, lines: 1), button);
    }

    static Node PlainOffer(int id, string icon, Func<int, string> textForAmount)
    {
        var item = StoreItems.ById[id];
        // The amount in the text is that of the last good, so an item used here needs at least
        // one, and their order matters.
        return PlainOffer(icon, item.Title, textForAmount(item.Goods[^1].Count), StoreButton(item, 270, 100));
    }

    /// <summary>A plain offer across the shelf: picture, name and explanation, and how it is paid for.</summary>
    static Node PlainOffer(string icon, string title, string text, Node payment, float height = 160)
    {
        const float margin = 26;
        var iconSize = height * 0.68f;
        // The text gets what the picture and the payment leave. At height 160 the icon is 108.8
        // wide and the text starts at 154.8; a payment 270 wide then leaves 399.2 for it. The
        // payment must therefore have its size before it comes here.
        var textLeft = iconSize + 2 * margin - 6;
        var textWidth = ShelfWidth - textLeft - payment.Size.X - margin - 10;
        var words = Column(4,
            Heading(title, 46, textWidth, lines: 1).Aligned(TextAlign.Left),
            Body(text, 30, textWidth).Aligned(TextAlign.Left));
        // Positions are those of the centres, hence the halves: the icon's left edge and the
        // payment's right edge both keep the margin of 26.
        return Art("ui/card", ShelfWidth, height).Named(title).Add(
            Icon(icon, iconSize).Named("Icon").At(Anchors.Left, margin + iconSize / 2, 8),
            words.At(Anchors.Left, textLeft + textWidth / 2, 8),
            payment.At(Anchors.Right, -margin - payment.Size.X / 2, 8));
    }

    static Node ClubPoster()
    {
        var poster = Poster(StoreItems.Subscription, "crown", "violet", $"{SubIAP.DaysPerPurchase} days");
        // A negative number of days means no running subscription and gives the sales text; 0
        // still counts as running and shows "Days left: 0".
        var daily = Caption("", 32, 230, lines: 2).Showing(() => SubIAP.DaysToEnd, days => days < 0
            ? $"+{SubIAP.DailyCoins} coins\nevery day!"
            : $"+{SubIAP.DailyCoins} a day\nDays left: {days}");
        var goods = poster.Child("Goods");
        // The first child of the pane is the row of goods that Poster put there. It moves left to
        // make room for the daily text on the right.
        goods.Children[0].Scaled(0.9f).At(-114, 0);
        goods.Add(daily.At(Anchors.Right, -124, 0));
        return poster;
    }

    static Node Poster(int id, string picture, string color, string? flag = null)
    {
        var item = StoreItems.ById[id];
        return Poster(item.Title, item, picture, color, flag, StoreButton(item, 300, 100));
    }

    /// <summary>A coloured offer across the shelf, which lays out everything that it holds.</summary>
    static Node Poster(string title, StoreItem item, string picture, string color, string? flag, Node button)
    {
        const float height = 340, goodsWidth = 590, goodsY = 58, footY = -96;
        List<Node> goods = [.. item.Goods.Select(held => Goods(held.Slot, Figure(Quantity(held.Slot, held.Count))))];
        // The coins go in front of the other goods. Their figure follows the sale, while the rest
        // are fixed texts.
        if (item.CoinPack is { } pack)
            goods.Insert(0, Goods(RewardSlot.Coins, PackAmount(Number("", 36, 140), pack)));

        // Up to three goods stand 50 apart, more stand 4 apart, and so do those of a subscription.
        // Coins are already in the list and count as one.
        var row = Row(goods.Count <= 3 && !item.Subscribes ? 50 : 4, goods);
        // The row is shrunk when it is wider than the pane less 20: a row of 760 is scaled by 570
        // / 760 = 0.75, and one of 400 keeps its size.
        var poster = Art($"shop/poster-{color}", ShelfWidth, height).Named(title).Add(
            Art("ui/rays", 260).At(-298, 36).Faded(0.8f).Spinning(),
            Icon(picture, 176).At(-300, goodsY - 22),
            Art("shop/pane", goodsWidth, 176).Named("Goods").At(112, goodsY)
                .Add(row.Scaled(MathF.Min(1, (goodsWidth - 20) / row.Size.X))),
            Number(title, 54, 490).Aligned(TextAlign.Left).At(Anchors.Left, 280, footY),
            button.At(Anchors.Right, -176, footY));
        if (flag != null)
            poster.Add(Art("shop/flag").At(Anchors.TopLeft, 112, -32).Add(Number(flag, 32, 176).At(-8, 1)));
        // The sale tag needs a pack number, so posters without coins go without it.
        return item.CoinPack is { } raised ? poster.Add(SaleTag(raised).At(-216, -8)) : poster;

        static Node Figure(string text) => Number(text, 36, 112);

        static Node Goods(RewardSlot slot, Node figure) =>
            Column(0, Icon(slot == RewardSlot.Coins ? "coin" : RewardIcon(slot), 100), figure);
    }

    static string Quantity(RewardSlot slot, int count) => slot switch
    {
        RewardSlot.Coins => $"{count}",
        RewardSlot.UnlimitedHours => $"{count}h",
        RewardSlot.AdsRemoved => "No ads",
        _ => $"x{count}",
    };
}
