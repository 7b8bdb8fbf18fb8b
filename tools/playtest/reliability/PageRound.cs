namespace Brindlepop.Playtest;

/// <summary>Shows that a profile is playable: every page of the menu and the map opens, and a level too.</summary>
static class PageRound
{
    const int TapsOnPage = 2, SecondsInLevel = 20;

    public static void Make(HeadlessHost host, Watchdog watchdog, Monkey monkey)
    {
        var wayfinder = new Wayfinder(host, watchdog);
        foreach (var scene in (string[])[SceneNames.Menu, SceneNames.Map])
        {
            Enter(scene);
            foreach (var page in popupcontroller.instance.PageNames.ToList())
            {
                if (Scene.Name != scene)
                    Enter(scene);

                // The wheel's page locks the others out.
                game_controller.current.KeepPop = false;
                popupcontroller.instance.ShowPage(page);
                host.Wait(0.5);
                monkey.Look();
                monkey.TapAround(TapsOnPage);
            }
        }

        wayfinder.GoTo(SceneNames.Game);
        wayfinder.MoveOn(until: () => Time.SinceSceneLoad > SecondsInLevel);

        void Enter(string scene)
        {
            // The level's popup never opens before a level has been chosen.
            game_controller.current.current_level = Wayfinder.NextLevel;
            Scene.Open(scene);
            host.Wait(2);
        }
    }
}
