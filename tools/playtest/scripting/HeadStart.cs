namespace Brindlepop.Playtest;

/// <summary>Ways to begin a run further on than a new player does.</summary>
public static class HeadStart
{
    /// <summary>Long enough for the map's cover, the walk and the popup that follows them.</summary>
    public const double RoadSeconds = 4.5;

    /// <summary>A profile in which level n has n % 3 + 1 stars, and every gate behind the player is open.</summary>
    public static PrefsData Passed(int levels, bool lastGateIsDue = false)
    {
        var prefs = PrefsData.Empty();
        for (var level = 1; level <= levels; level++)
            (prefs.Ints[PrefKeys.Score(level)], prefs.Ints[PrefKeys.Stars(level)]) = (1000, level % 3 + 1);
        for (var gate = 1; gate * game_controller.LevelsPerGate <= (lastGateIsDue ? levels - 1 : levels); gate++)
            prefs.Ints[PrefKeys.Gate(gate)] = 1;
        return prefs;
    }

    /// <summary>What starts the game on the map, as it is after winning or losing a level, or after neither.</summary>
    public static Action OnMap(int won = 0, int lost = 0, Action? prepare = null) => () =>
    {
        BrindlepopGame.Start();
        var game = game_controller.current;
        (game.win, game.current_level, game.firtstart) = (won > 0, won + lost, false);
        prepare?.Invoke();
        Scene.Open(SceneNames.Map);
    };
}
