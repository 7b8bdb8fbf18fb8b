using Brindlepop.Desktop;

namespace Brindlepop.Game.Tests;

/// <summary>Goes shopping as a player does.</summary>
static class TestShop
{
    public static int Coins => InitScript.Instance.Gems;

    /// <summary>The map, where no calendar opens by itself, of a player with that many coins.</summary>
    public static HeadlessHost OnMap(int coins, Action<PrefsData>? stored = null, Settings? settings = null)
    {
        var prefs = PrefsData.Empty();
        (prefs.Ints[PrefKeys.Launched], prefs.Ints[PrefKeys.Coins], prefs.Ints[PrefKeys.Lives]) = (1, coins, 2);

        // With no level passed, the map would lead straight into the first.
        prefs.Ints[PrefKeys.Score(1)] = 1000;
        stored?.Invoke(prefs);
        var host = new HeadlessHost(new() { Prefs = prefs, Settings = settings ?? new(), Start = Start });
        host.Wait(TestMap.RoadSeconds);
        return host;

        static void Start()
        {
            BrindlepopGame.Install();
            foreach (var root in SceneRoots.AppWide())
                Scene.Add(root);
            game_controller.current.firtstart = false;
            Scene.Open(SceneNames.Map);
        }
    }

    extension(HeadlessHost host)
    {
        /// <summary>Opens the coin shop and looks through a tab until that offer's button is well in view.</summary>
        public void FindOffer(string tab, string title)
        {
            if (TestMap.CurrentPage != Pages.GemsShop)
                host.Tap("Shop");
            host.Tap(tab);
            for (var turn = 0; turn < 8 && host.FindControl($"Buy {title}") is not { Node.Position.Y: > -4 }; turn++)
            {
                host.Scroll(Vector2.Zero, -2);
                host.Wait(1.5);
            }
        }

        /// <summary>Pays for an offer that is in view, and returns the reward popup's texts.</summary>
        public List<string> Pay(string title)
        {
            host.Tap($"Buy {title}");
            host.Tap("Confirm");
            return host.CloseReward();
        }

        public List<string> CloseReward()
        {
            host.Wait(2);
            var labels = Result_Pop.InScene.Node.AllInBranch<Label>();
            List<string> shown = [.. labels.Where(label => label.IsRunning).Select(label => label.Text)];
            host.Tap("Great!");
            return shown;
        }
    }
}
