/*
 * Checks which of two ad networks shows an ad, when it may do so, and what holds the next one
 * back. Most tests serve an ad record from the loopback server, start the game in its menu with
 * StartWithAds and ask for ads through API.Ins or KV_Interface. The label on the showing
 * placeholder tells which network answered. Expected sequences are written in initials: M for the
 * main network, E for the engine's service and a dash for no ad.
 */
using static Brindlepop.Game.Tests.AdScripts;

namespace Brindlepop.Game.Tests;

public sealed class MediationTests : IDisposable
{
    /// <summary>
    /// A piece of a JSON record without its braces, so that other members can be joined to it with
    /// a comma.
    /// </summary>
    const string NoGap = "\"timeInterstitial\": 0";

    static readonly Settings Interstitials = new() { Ads = new() { Interstitials = true } };

    readonly LoopbackServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void By_default_a_player_meets_no_ad_unasked()
    {
        using var host = StartWithAds();
        Prefs.SetInt(PrefKeys.Score(1), 1);

        host.Tap("Play");
        host.WaitUntil(() => Scene.Name == SceneNames.Map);
        host.Wait(2);
        // Leaving and coming back is a moment at which an interstitial may appear when these are
        // switched on.
        host.SetFocus(false);
        host.SetFocus(true);

        Assert.Null(host.SeeInterstitial());
        Assert.Null(Scene.FirstOf<PlaceholderBanner>());
        Assert.True(API.Ins.IsRewardVideoAvailable());
    }

    /// <summary>
    /// Number 0 calls the main network and 1 the engine's service. Number 2 shows nothing here, so
    /// [2, 1, 0] falls through to E, and with an empty engine [1, 0] falls through to M.
    /// </summary>
    [Theory]
    [InlineData("\"AdNetworkCalls\": [0, 1]", AdSupply.Working, "MMM")]
    [InlineData("\"AdNetworkCalls\": [2, 1, 0]", AdSupply.Working, "EEE")]
    [InlineData("\"AdNetworkCalls\": [1, 0]", AdSupply.Empty, "MMM")]
    [InlineData("\"AdNetworkCalls\": [0, 1], \"IsUseAdmob\": false", AdSupply.Working, "EEE")]
    [InlineData("\"AdNetworkCalls\": []", AdSupply.Working, "--")]
    public void A_served_waterfall_shows_its_first_ready_network(string record, AdSupply engine, string expected)
    {
        using var host =
            StartWithAds(server.WithRecord($"{NoGap}, {record}", new() { Interstitials = true, Engine = engine }));

        // One ad is asked for per expected letter. "MMM" therefore also shows that each request
        // begins at the top of the waterfall again instead of taking turns.
        Assert.Equal(expected, string.Concat(expected.Select(_ => host.SeeInterstitial()?[0] ?? '-')));
    }

    /// <summary>
    /// numShow is how many ads in a row an entry gets: two of type 0 and one of type 1 make MME,
    /// then MME again. An entry of type 2 is passed over without costing a request, so the second
    /// case reads EEM from its start.
    /// </summary>
    [Theory]
    [InlineData("""{"type": 0, "numShow": 2}, {"type": 1, "numShow": 1}""", "MMEMME")]
    [InlineData("""{"type": 2, "numShow": 1}, {"type": 1, "numShow": 2}, {"type": 0, "numShow": 1}""", "EEMEEM")]
    [InlineData("""{"type": 2, "numShow": 1}""", "--")]
    [InlineData("", "-")]
    public void A_served_rotation_takes_turns_for_interstitials_and_videos_alike(string entries, string expected)
    {
        using var host = StartWithAds(server.WithRecord($"""
            {NoGap}, "IsUseWaterFall": false,
            "AdNetworkCallNumsFull": [{entries}], "AdNetworkCallNumsVideo": [{entries}]
            """));

        foreach (var network in expected)
        {
            // Each round asks for an interstitial and then a video and expects the same letter
            // from both, which holds only if the two rotations keep separate places.
            Assert.Equal(network, host.SeeInterstitial()?[0] ?? '-');
            KV_Interface.Current.ShowVideoAd(VideoRewards.Coins);
            Assert.Equal(network, Showing?[0] ?? '-');
            if (Showing != null)
                host.SkipVideo();
        }
    }

    [Fact]
    public void A_served_gap_paces_interstitials_in_game_time_which_an_ad_holds()
    {
        using var host = StartWithAds(server.WithRecord("\"timeInterstitial\": 3"));

        API.Ins.ShowAdsInterstitial(AdPlaces.Test);
        host.Wait(5);
        Assert.Equal(MainNetwork, host.CloseInterstitial());
        // The ad stood open for 5 seconds, longer than the gap of 3, yet 2.8 seconds after its
        // closing the next is still refused. Time under an ad does not count.
        host.Wait(2.8);
        Assert.Null(host.SeeInterstitial());
        host.Wait(0.2);
        // The refused request must not start the gap anew, or this one would be refused too.
        Assert.Equal(MainNetwork, host.SeeInterstitial());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_callback_runs_once_after_the_ad_and_a_frame_after_a_refusal(bool waterfall)
    {
        using var host = StartWithAds(server.WithRecord($"\"IsUseWaterFall\": {(waterfall ? "true" : "false")}"));
        var calls = 0;

        API.Ins.ShowAdsInterstitial(AdPlaces.Test, () => calls++);
        host.Wait(1);
        Assert.Equal(0, calls);
        host.CloseInterstitial();
        Assert.Equal(1, calls);

        // This request comes straight after an ad and is refused. Its callback still runs, but on
        // the next frame and not inside the call.
        API.Ins.ShowAdsInterstitial(AdPlaces.Test, () => calls++);
        Assert.Equal(1, calls);
        host.Step();
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Only_the_first_arrival_on_the_map_shows_an_interstitial()
    {
        using var host = StartWithAds(server.WithRecord(NoGap));
        Prefs.SetInt(PrefKeys.Score(1), 1);

        host.Tap("Play");
        host.WaitUntil(() => Showing != null);
        Assert.Equal(SceneNames.Map, Scene.Name);
        host.CloseInterstitial();
        host.Wait(6);
        // With no gap set and the first ad long closed, pacing cannot be why this second arrival
        // stays without an ad.
        Scene.Open(SceneNames.Map);
        host.Wait(1);

        Assert.Null(Showing);
        Assert.Contains(host.RecordedEvents(), line => line.Contains("Show Admob Interstitial Ads AtEndLoading"));
    }

    [Fact]
    public void Returning_shows_an_interstitial_unless_from_an_ad_or_too_soon()
    {
        using var host = StartWithAds(server.WithRecord(NoGap));

        // The parts of the tuple run from left to right and each return builds on those before it.
        // Both absences of 0 seconds end in an ad, the two between them do not, so the order is
        // part of the test.
        Assert.Equal(
            (MainNetwork, null, null, MainNetwork),
            (ReturnAfter(0), ReturnAfter(1), ReturnAfter(5), ReturnAfter(0)));

        string? ReturnAfter(int seconds)
        {
            host.SetFocus(false);
            host.PassTime(TimeSpan.FromSeconds(seconds));
            host.SetFocus(true);
            return host.CloseInterstitial();
        }
    }

    [Fact]
    public void Returning_during_a_video_puts_no_second_ad_over_it()
    {
        using var host = StartWithAds(Interstitials);
        var coins = InitScript.Instance.Gems;

        KV_Interface.Current.ShowVideoAd(VideoRewards.Coins);
        // Two trips away, so that an exemption used up by the first return would show at the
        // second.
        for (var i = 0; i < 2; i++)
        {
            host.SetFocus(false);
            host.SetFocus(true);
        }

        host.WatchVideo();

        Assert.Null(Showing);
        // The reward of 10 coins has to arrive once, in spite of the interruptions.
        Assert.Equal(coins + 10, InitScript.Instance.Gems);
    }

    [Fact]
    public void Clicks_are_reported_and_cap_a_kind_of_ad_until_the_next_day()
    {
        using var host = StartWithAds(server.WithRecord($"{NoGap}, \"maxClickFull\": 1"));

        API.Ins.ShowAdsInterstitial(AdPlaces.WinOpened);
        host.Tap(PlaceholderAd.Click);
        host.CloseInterstitial();
        // One click reaches maxClickFull for the main network, so the waterfall moves on to the
        // engine's service.
        Assert.Equal(EngineService, host.SeeInterstitial());

        var events = host.RecordedEvents();
        // A single ad at this place and a single click on it are expected to leave two lines each.
        Assert.Equal(2, events.Count(line => line.Contains("\"Show Admob Interstitial Ads Atmenu_complete_open\"")));
        Assert.Equal(2, events.Count(line => line.Contains("\"Click Admob Interstitial Ads, Click Time 1\"")));
        Assert.Contains(events, line => line.Contains("ad_click") && line.Contains("\"NumClick\":1"));

        // RecordedEvents has restarted the game, so the ads must load again. The main network is
        // still held back, which shows that the click count outlives a restart.
        host.WaitForAds();
        Assert.Equal(EngineService, host.SeeInterstitial());
        host.Restart(awayFor: TimeSpan.FromDays(1));
        host.WaitForAds();
        Assert.Equal(MainNetwork, host.SeeInterstitial());
    }

    [Fact]
    public void A_banner_covers_no_control_and_goes_after_its_third_click()
    {
        using var host = StartWithAds(new() { Ads = new() { Banners = true } });
        var banner = Scene.Get(PlaceholderBanner.Name);

        // The top of the banner is no higher than the lower edge of the game's view, so the two do
        // not overlap.
        Assert.True(banner.WorldRect.Max.Y <= Camera.View.Min.Y);
        // Measured over the screen, Y grows downwards and 1 is the bottom, where the banner must
        // stand.
        Assert.InRange(Camera.ToView(banner.WorldRect.Min).Y, 0.99f, 1);
        for (var i = 0; i < 3; i++)
            host.Tap(PlaceholderBanner.Name);
        // Asking again must not bring back a banner that has used up its clicks.
        API.Ins.ShowBanner();
        host.Step(3);

        Assert.False(host.CanTap(PlaceholderBanner.Name));
        // Without the banner the game's view reaches down to the bottom of the screen again.
        Assert.Equal(1, Camera.ToView(Camera.View.Min).Y, 0.001f);
    }

    [Theory]
    [InlineData(AdSupply.Working, MainNetwork)]
    [InlineData(AdSupply.Empty, EngineService)]
    public void Removing_the_ads_ends_either_banner_and_interstitials_but_not_videos(AdSupply main, string network)
    {
        using var host = StartWithAds(new() { Ads = new() { Banners = true, Interstitials = true, Main = main } });
        Assert.Contains($"Placeholder banner: {network}", host.VisibleTexts());

        API.Ins.RemoveAds();
        // Checked at once and again after a restart, since the removal has to be stored as well as
        // applied.
        Assert.False(host.CanTap(PlaceholderBanner.Name));
        host.Restart();
        host.WaitForAds();

        Assert.False(host.CanTap(PlaceholderBanner.Name));
        Assert.Null(host.SeeInterstitial());
        Assert.True(API.Ins.IsRewardVideoAvailable());
    }
}
