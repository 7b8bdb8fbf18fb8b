namespace Brindlepop.Game.Screens;

/// <summary>The names of the pages, which are also those of their main panels.</summary>
public static partial class Pages
{
    /// <summary>The page without a popup.</summary>
    public const string Default = "default";

    // In a level.
    public const string Pause = "Pause", QuitScene = "QuitScene";
    public const string MenuComplete = "MenuComplete";
    public const string MenuPreGameOver = "MenuPreGameOver", BannerOver = "BannerOver", MenuGameOver = "MenuGameOver";
    public const string GetMoreBall = "GetMoreBall", Instruction = "Instruction";
    public const string BoostShop = "BoostShop", BoostShopFree = "BoostShopFree";

    // On the map.
    public const string MenuPlay = "MenuPlay", Home = "Home", Gift = "Gift", ComingSoon = "ComingSoon";
    public const string Invite = "Invite", LoginFb = "LoginFb", Rate = "Rate", Chapters = "Chapters";
    public const string Leaderboard = "Leaderboard";

    // In several scenes.
    public const string LiveShop = "LiveShop", NoCoin = "NoCoin", GemsShop = "GemsShop", SkinShop = "SkinShop";
    public const string LuckyWheel = "LuckyWheel";
    public const string Missions = "Missions", DailyGift = "DailyGift", Achievements = "Achievements";
    public const string FreeCoins = "FreeCoins";

    /// <summary>The help panels, which are overlays: that of the menu and the map, and that of a level.</summary>
    public const string Help = "Tutorial", LevelHelp = "PreTutorial";

    /// <summary>The tag of the popups that open over a page without being one.</summary>
    public const string OverlayTag = "Overlay";
}
