/*
 * Builds the costume page: a stage with both cats, a tab of tiles for each cat, and the buttons to
 * buy, wear or take off. One SkinShop is made first; the builders fill its fields through out
 * parameters, and taps on tabs, tiles and buttons call back into it. Blue comes before pink on the
 * stage and in the tabs, so an index means the same cat in both.
 */
using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

// The costume page.
public static partial class ShopPages
{
    /// <summary>
    /// The character number is read at the tap, so the shop opens with the one chosen at that
    /// moment.
    /// </summary>
    public static Node CostumesButton() =>
        MenuButton("costume", "Costumes", () => popupcontroller.instance.ShowSkinShop(SkinData.main.NumbChar));

    static Node CostumePage()
    {
        const float width = 420, height = 124;
        var shop = new SkinShop();
        Node[] cats = [OnStage(SkinData.Blue), OnStage(SkinData.Pink)];
        shop.Group = [.. cats.Select(cat => cat.Get<RigView>())];

        var stage = Art("shop/stage").Add(cats).Add(
            SharedPages.CoinsPill().Scaled(0.72f).At(Anchors.TopLeft, 156, -62),
            Strip("ui/pill", 440, 76).At(Anchors.Bottom, 0, 14).Add(Number("", 48, 390).As(out shop._name)));

        var tabs = Tabs(ShelfWidth, shop.change_tabs,
            ("Blue Cat", Wardrobe(shop, SkinData.Blue, SkinShop.blue_names, out shop.Group_Blue)),
            ("Pink Cat", Wardrobe(shop, SkinData.Pink, SkinShop.pink_names, out shop.Group_Pink)));
        shop.ParentToggle = tabs.Get<tabs_controller>();

        // The three buttons have one size and share one spot. None is hidden here, so which one
        // shows is up to the SkinShop that holds them.
        var actions = Layers(
            PriceButton(SkinShop.CostumePrice, shop.OnClick_Buy, width, height).As(out shop.btn_Buy),
            Button("Wear", Tint.Blue, shop.OnClick_Equip, "costume", width, height).As(out shop.btn_equip),
            Button("Take off", Tint.Pink, shop.OnClick_Remove, icon: null, width, height).As(out shop.btn_Remove));
        foreach (var button in actions.Children)
            button.With(new DoubleTapGuard());

        return ClosablePopup(Pages.SkinShop, "Costumes", Column(20, stage, Spacer(0, 4), tabs, actions)).With(shop);

        static Node OnStage(int character) => Character(CatRig(character), "idle").At(0, -196);
    }

    static Node Wardrobe(SkinShop shop, int character, string[] names, out CostumeTile[] parts)
    {
        // A lambda can't capture an out parameter, so a local refers to the same array. Its
        // entries are filled while Tiles runs through the names, and the position of a name is
        // also the costume number passed to OnClick_Char.
        var tiles = parts = new CostumeTile[names.Length];
        return Tiles(4, 12, names.Select((name, costume) =>
            Costume(CatRig(character), costume, out tiles[costume])
                .Named(name).Tappable(() => shop.OnClick_Char(costume))));
    }

    static Node Costume(string rig, int costume, out CostumeTile parts)
    {
        const float width = 204, height = 272;
        // Later children are drawn over earlier ones, so the selection frame covers the cat. The
        // worn mark, the owned mark and the two prices share the place at -96, so just one of them
        // should be visible at a time; the parts are handed out for that switching.
        var tile = Art("ui/card", width, height).Add(
            Art("ui/card-highlighted", width, height).As(out var wornFrame),
            Character(rig, "idle", SkinData.SkinName(costume)).Scaled(0.46f).At(-4, -64),
            Art("shop/selection", width + 8, height).At(0, 4).As(out var selection),
            Row(4, Art("ui/check-tick", 46), Heading("Worn", 34)).At(0, -96).As(out var wornMark),
            Heading("Owned", 34).At(0, -96).As(out var ownedMark),
            Price().As(out var price),
            Price().Faded(0.6f).As(out var outOfReach),
            Icon("lock", 52).At(Anchors.TopRight, -34, -36).As(out var padlock));
        parts = new()
        {
            WornFrame = wornFrame,
            WornMark = wornMark,
            OwnedMark = ownedMark,
            Selection = selection,
            Price = price,
            PriceOutOfReach = outOfReach,
            Lock = padlock,
        };
        return tile;

        static Node Price() => Amount("coin", $"{SkinShop.CostumePrice}", 34).At(0, -96);
    }
}
