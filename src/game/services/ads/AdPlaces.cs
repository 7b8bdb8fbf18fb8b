namespace Brindlepop.Game.Services;

/// <summary>The places at which an interstitial is asked for, as the show events name them.</summary>
public static class AdPlaces
{
    public const string WinOpened = "menu_complete_open", WinClosed = "menu_complete_close";
    public const string GameOverOpened = "menu_gameover_open", GameOverClosed = "menu_gameover_close";
    public const string Restart = "restart_game", Exit = "exit_game";
    public const string AfterLoad = "EndLoading", Refocus = "AppRefocus", Test = "Test";
}
