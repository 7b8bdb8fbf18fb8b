namespace Brindlepop.Playtest;

/// <summary>The small things that a player does all over the game.</summary>
public static class Gestures
{
    extension(HeadlessHost host)
    {
        /// <summary>Taps those controls one after the other.</summary>
        public void TapEach(params IEnumerable<string> namesOrTexts)
        {
            foreach (var nameOrText in namesOrTexts)
                host.Tap(nameOrText);
        }

        /// <summary>Taps a control that may be a long animation away.</summary>
        public void TapWhenItComes(string nameOrText, double timeoutSeconds = 20)
        {
            host.WaitUntil(() => host.CanTap(nameOrText), timeoutSeconds, $"'{nameOrText}'");
            host.Tap(nameOrText);
        }

        /// <summary>Taps a control, and at once the same spot again, whatever is there by then.</summary>
        public void DoubleTap(string name)
        {
            host.WaitUntil(() => host.CanTap(name), what: name);
            host.Wait(0.5);
            var spot = host.FindControl(name)!.Node.Position;
            host.Tap(spot);
            host.Tap(spot);
        }

        public void TapLevel(int level) => host.Tap(MapFace.current.GroupsLevel[level - 1].Node);

        /// <summary>Waits for the moment at which a level's lesson or offer begins.</summary>
        public void AwaitLevelPrompt()
        {
            host.WaitUntil(() => mainscript.Instance.IfExists()?.btnPause.Interactable == true, 20, "the level");
            host.Wait(0.5);
        }

        /// <summary>Closes the popup with which a level opens, if it has one.</summary>
        public void SkipLevelPrompt()
        {
            host.AwaitLevelPrompt();
            if (popupcontroller.instance.currentPage != Pages.Default)
                host.Tap("close");
            host.Wait(1.5);
        }

        /// <summary>Watches the video that is on screen to its end, and waits for the grant.</summary>
        public void WatchVideo()
        {
            host.Wait(App.Settings.Ads.VideoSeconds);
            host.Tap(PlaceholderAd.Collect);
            host.Step(2);
        }

        public void SkipVideo()
        {
            host.Tap(PlaceholderAd.Skip);
            host.Step(2);
        }

        /// <summary>Opens the coin shop and looks through a tab until that offer's button is well in view.</summary>
        public void FindOffer(string tab, string title)
        {
            if (popupcontroller.instance.currentPage != Pages.GemsShop)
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
            host.TapEach($"Buy {title}", "Confirm");
            return host.CloseReward();
        }

        /// <summary>Closes the reward popup, and returns its texts.</summary>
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
