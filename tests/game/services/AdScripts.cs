using Brindlepop.Desktop;

namespace Brindlepop.Game.Tests;

/// <summary>What a player does with ads, and what the stand-ins recorded of it.</summary>
static class AdScripts
{
    public const string MainNetwork = "Main ad network", EngineService = "Engine ad service";

    /// <summary>The network whose full-screen ad is showing, if any.</summary>
    public static string? Showing => Scene.Modal?.FindInBranch<Label>()?.Text.Replace("STAND-IN: ", "");

    /// <summary>Starts the game in its menu and waits until the networks have loaded what they can.</summary>
    public static HeadlessHost StartWithAds(Settings? settings = null, PrefsData? prefs = null)
    {
        var host = new HeadlessHost(new() { Settings = settings ?? new(), Prefs = prefs });
        host.WaitForAds();
        return host;
    }

    /// <summary>Settings whose remote document holds an ad record with these members.</summary>
    public static Settings WithRecord(this LoopbackServer server, string members, AdSettings? ads = null) => new()
    {
        Ads = ads ?? new() { Interstitials = true },
        Remote = server.GameSettings($$"""{ "APIInfo_android": { {{members}} } }"""),
    };

    /// <summary>Serves the remote game settings, with a time-out that a busy machine does not reach.</summary>
    public static RemoteSourceSettings GameSettings(this LoopbackServer server, string document) =>
        new() { Game = server.Serve("/game.json", document), TimeoutSeconds = 60 };

    extension(HeadlessHost host)
    {
        public void WaitForAds()
        {
            host.WaitInRealTime(() => API.Ins.IsAdsInited, what: "the ads' start");
            host.Step(3);
        }

        /// <summary>Asks for an interstitial and closes it. Returns the network that showed it, or null.</summary>
        public string? SeeInterstitial()
        {
            API.Ins.ShowAdsInterstitial(AdPlaces.Test);
            return host.CloseInterstitial();
        }

        public string? CloseInterstitial()
        {
            var network = Showing;
            if (network != null)
                host.Tap(PlaceholderAd.Close);
            host.Step(2);
            return network;
        }

        /// <summary>The lines of the event file. The game restarts, since only then have all been written.</summary>
        public string[] RecordedEvents()
        {
            host.Restart();
            return File.ReadAllLines(Path.Combine(host.DataFolder, EventFile.Name));
        }
    }
}
