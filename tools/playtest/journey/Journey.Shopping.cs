namespace Brindlepop.Playtest;

// What is bought, and that it is all still there afterwards.
public sealed partial class Journey
{
    const BoostType FavouriteBoost = BoostType.RainBow;
    /// <summary>
    /// Each number is used in two tables that must agree: Pack in the store's items and the prices,
    /// Witch in the costume names and the skins.
    /// </summary>
    const int Pack = 2, Witch = 4;

    /// <summary>A level in the chapter behind her that has her favourite boost in its bar.</summary>
    const int ReplayedLevel = 19;

    void GoShopping()
    {
        var pack = StoreItems.ById[Pack].Title;
        host.FindOffer("Coins", pack);
        // A cancelled purchase must leave the balance as it was, hence a change of 0.
        ForCoins(0, () => host.TapEach($"Buy {pack}", "Cancel"));
        // What price holds here is the number of coins that the pack adds, not what it costs.
        ForCoins(game_controller.current.price[Pack], () => host.Pay(pack));
        Tell($"She cancels a purchase, and then buys the {pack} in the stand-in store.");

        var (boost, stock) = (BoostLook.Of(FavouriteBoost), InitScript.StockOf(FavouriteBoost));
        host.FindOffer("Boosts", boost.Title);
        ForCoins(-boost.Price, () => host.Tap($"Buy {boost.Title}"));
        See($"+1 {boost.Title}");
        host.Tap("OK");
        Expect(() => InitScript.StockOf(FavouriteBoost) == stock + 1, "the boost");
        Tell($"She buys a {boost.Title} for coins.");

        var club = StoreItems.ById[StoreItems.Subscription].Title;
        host.FindOffer("Bundles", club);
        host.Pay(club);
        Close();
        // Membership is checked by its effect on the menu. Its daily coins are claimed later, in
        // ComeBackFor.
        Expect(() => !host.CanTap("No Ads"), "the ads' button to be gone");
        Tell($"She joins the {club}.");
    }

    void DressUp()
    {
        var costume = SkinShop.pink_names[Witch];
        host.TapEach("Costumes", "Pink Cat", costume);
        ForCoins(-SkinShop.CostumePrice, () => host.Tap("Buy"));
        See("Take off");
        Close();
        Tell($"She buys the {costume} costume and wears it.");
    }

    void TryTheNewThings()
    {
        ReturnToTheLevels();
        Tell($"She drags the map back to level {ReplayedLevel}, where the witch stands at the launcher.");

        Use(BoostType.ShowMoreWay);
        Use(FavouriteBoost);
        // The rainbow is used last so that it is the bubble in the launcher when the level is
        // played on.
        Expect(() => mainscript.Instance.boxCatapult.Busy?.Tag == Tags.Rainbow, "the rainbow to be loaded");
        Win(ReplayedLevel);
    }

    void Use(BoostType boost)
    {
        // The stock is read before the tap, so that exactly one boost must go.
        var (title, stock) = (BoostLook.Of(boost).Title, InitScript.StockOf(boost));
        host.Tap(title);
        Expect(() => InitScript.StockOf(boost) == stock - 1, $"one {title} less");
        host.Wait(1);
        Tell($"She uses a {title}.");
    }

    /// <summary>Goes from the menu as far as the first shot, and finds the cat in its costume.</summary>
    void ReturnToTheLevels()
    {
        host.Tap("Play");
        Reach(SceneNames.Map);
        host.Wait(HeadStart.RoadSeconds + 1);
        // The map may open popups by itself, and they are closed one by one until none covers it.
        while (Page != Pages.Default)
            Close();
        host.Drag(from: new(0, -3), to: new(0, 3), seconds: 2);
        host.Wait(1.5);
        Enter(ReplayedLevel);
        host.SkipLevelPrompt();
        // While the cat is not in the scene the comparison is false, so the wait goes on instead
        // of failing on null.
        Expect(() => Scene.Find("cat-pink")?.Get<RigView>().Skin == SkinData.SkinName(Witch), "the costume");
    }

    void CloseTheWindow()
    {
        // Switches the sound over first, so that the restart has a changed setting to keep.
        host.Tap("sound");
        var before = Belongings();
        host.Restart();
        host.Wait(1);
        Expect(() => Belongings() == before && Page == Pages.Default, $"everything to be as it was: {before}");
        ReturnToTheLevels();
        Tell($"She closes the window, and finds everything as it was: {before}.");

        // One text serves both as the value compared and as the message, so a figure added here is
        // checked and reported too.
        static string Belongings() =>
            $"{Coins} coins, {Lives} lives, {BoostsOwned} boosts, {game_controller.current.level_active} levels, "
            + $"{game_controller.current.HighStar()} stars, sound {(game_controller.current.sound ? "on" : "off")}";
    }
}
