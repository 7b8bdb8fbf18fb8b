/*
 * Checks the costume shop through its stored JSON record, which says what is owned and what is
 * worn. Tests seed Prefs before the host starts, tap through the page, then compare the whole
 * record text or the tiles. Because the text is compared exactly, a change in field order or
 * spacing fails here too.
 */
namespace Brindlepop.Game.Tests;

public class CostumeTests
{
    const string Starting = """{"blue_skins":[0],"pink_skins":[],"NumbChar":0,"NumbFashion":0}""";

    static SkinShop Page => Scene.FirstOf<SkinShop>()!;

    static string Record => Prefs.GetText(PrefKeys.Costumes);

    /// <summary>
    /// The last case is valid JSON but has no skin lists, and it is replaced just like cut-off
    /// text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"blue_skins\":[0,")]
    [InlineData("null")]
    [InlineData("""{"NumbChar":1,"NumbFashion":7}""")]
    public void Without_a_readable_record_the_starting_one_is_used_and_the_old_text_kept(string stored)
    {
        using var host = TestMap.WithCoins(0, prefs => prefs.Texts[PrefKeys.Costumes] = stored);

        Assert.Equal((Starting, stored), (Record, Prefs.GetText(PrefKeys.UnreadableCostumes)));
    }

    [Fact]
    public void The_pink_cat_of_an_old_installation_is_carried_over()
    {
        // The old flag becomes ownership of pink costume 0, which is also worn. The old key must
        // go.
        using var host = TestMap.WithCoins(0, prefs => prefs.Ints[PrefKeys.OldPinkCat] = 3);

        Assert.Equal("""{"blue_skins":[0],"pink_skins":[0],"NumbChar":1,"NumbFashion":0}""", Record);
        Assert.False(Prefs.Has(PrefKeys.OldPinkCat));
    }

    [Fact]
    public void A_costume_is_bought_once_taken_off_put_on_again_and_worn_at_the_launcher_after_a_restart()
    {
        using var host = TestMap.WithCoins(coins: 2000);
        host.Tap("Costumes");
        host.Tap("Pink Cat");
        host.Tap("Princess");

        host.DoubleTap("Buy");
        // One costume costs 1000, so a second purchase from the double tap would leave 0 coins.
        Assert.Equal((1000, true), (Coins, SkinData.main.IsWorn(SkinData.Pink, 2)));
        host.Tap("Take off");
        // Taking it off falls back to blue costume 0, but pink 2 stays in the owned list, so it
        // can be worn again without paying.
        Assert.Equal("""{"blue_skins":[0],"pink_skins":[2],"NumbChar":0,"NumbFashion":0}""", Record);
        host.Tap("Princess");
        host.Tap("Wear");

        host.Restart();
        // The level must be registered and selected before the game scene opens, as that scene
        // loads it.
        Assets.Register(LevelFile.PathOf(TestLevel.PlainLevel), TestLevel.File("r g b").ToXml());
        game_controller.current.current_level = TestLevel.PlainLevel;
        Scene.Open(SceneNames.Game);
        host.Step(2);
        // Pitpul characters are left out so that exactly one remains, the cat at the launcher.
        var cat = Assert.Single(Scene.AllOf<Bixo>(), character => character is not Pitpul).Node.Get<RigView>();
        Assert.Equal((Rig.Load("cat-pink"), "skin_2", 1000), (cat.Rig, cat.Skin, Coins));
    }

    [Fact]
    public void The_eighth_blue_tile_is_refreshed_and_has_no_pink_twin_for_sale()
    {
        using var host = TestMap.WithCoins(coins: 1000);
        host.Tap("Costumes");
        host.Tap("Artilleryman");
        host.Tap("Buy");

        // Tile 7 is the eighth. After the purchase it alone may carry the worn mark.
        Assert.Same(Page.Group_Blue[7], Assert.Single(Page.Group_Blue, tile => tile.WornMark.IsActive));
        host.Tap("Pink Cat");
        Assert.Equal((0, "Jane Jake", true), (Page._tmp, Page._name.Text, Page.Group[SkinData.Pink].IsRunning));
    }

    [Fact]
    public void Too_few_coins_lead_through_the_shop_and_back_to_unlocked_tiles()
    {
        using var host = new Desktop.HeadlessHost();
        InitScript.Instance.Gems = 999;
        host.Tap("Costumes");
        host.Tap("Ninja");
        // The tile is held across the trip to the coin shop, so the later check proves that this
        // same object was refreshed. 999 coins keep it locked, and the 500 bought on top unlock it
        // without buying it.
        var ninja = Page.Group_Blue[3];
        Assert.Equal((true, false), (ninja.Lock.IsActive, ninja.Price.IsActive));

        host.Tap("Buy");
        host.Tap("Get coins");
        host.Pay("Pocket Change");
        host.Tap("close");

        Assert.Equal((Pages.SkinShop, Starting), (CurrentPage, Record));
        Assert.Equal((false, true), (ninja.Lock.IsActive, ninja.Price.IsActive));
    }
}
