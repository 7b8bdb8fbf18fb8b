namespace Brindlepop.Game;

/// <summary>The game's entry point, for a host that has just started an engine.</summary>
public static class BrindlepopGame
{
    public static void Start()
    {
        Install();
        Scene.Open(SceneNames.Menu);
    }

    /// <summary>Makes the scenes and resources known and forgets any earlier run, without opening a scene.</summary>
    public static void Install()
    {
        LevelData.Reset();
        FB_Controller.Reset();
        Alarm.Init();
        mainscript.colorsDict.Clear();
        Backdrops.Register();
        GameScene.RegisterTemplates();

        Register(SceneNames.Menu, MenuScene.Build);
        Register(SceneNames.Map, MapScene.Build);
        Register(SceneNames.Game, GameScene.Build);
        Register(SceneNames.Duel, DuelScene.Build);
    }

    static void Register(string name, Func<IEnumerable<Node>> build) =>
        Scene.Register(name, () => [.. SceneRoots.AppWide(), RewardPages.MissionToast(name == SceneNames.Game), .. build()]);
}
