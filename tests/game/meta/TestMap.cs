using Brindlepop.Desktop;

namespace Brindlepop.Game.Tests;

/// <summary>Opens the map as a player with some progress finds it.</summary>
static class TestMap
{
    /// <summary>Long enough for the cover, the walk and the popup that follows them.</summary>
    public const double RoadSeconds = 4.5;

    public static string CurrentPage => popupcontroller.instance.currentPage;

    /// <summary>Level n has n % 3 + 1 stars, and every gate behind the player is open.</summary>
    public static HeadlessHost Open(
        int passed, int won = 0, int lost = 0, (int Width, int Height)? screen = null, Action? prepare = null)
    {
        var prefs = PrefsData.Empty();
        for (var level = 1; level <= passed; level++)
            (prefs.Ints[PrefKeys.Score(level)], prefs.Ints[PrefKeys.Stars(level)]) = (1000, level % 3 + 1);
        for (var gate = 1; gate * 10 < passed || (gate * 10 == passed && won != passed); gate++)
            prefs.Ints[PrefKeys.Gate(gate)] = 1;

        var (width, height) = screen ?? (1080, 1920);
        var settings = new Settings { Links = new() { Store = "https://store.example" } };
        return new(new() { Prefs = prefs, Settings = settings, ScreenWidth = width, ScreenHeight = height, Start = Start });

        void Start()
        {
            BrindlepopGame.Start();
            var game = game_controller.current;
            (game.win, game.current_level, game.firtstart) = (won > 0, won + lost, false);
            prepare?.Invoke();
            Scene.Open(SceneNames.Map);
        }
    }

    public static Level ButtonOf(int level) => MapFace.current.GroupsLevel[level - 1];

    public static void TapLevel(this HeadlessHost host, int level) => host.Tap(ButtonOf(level).Node);
}
