/*
 * Checks how settings arrive from a served document, a local file or a hosted record, and which
 * values stay in force when one of these is bad. The loopback server answers under a fixed path,
 * so serving that path again changes what the next refresh or restart fetches. Accepted values are
 * read from KV_Remote.current, and those of the ad record from API.Ins.apiInfoCurrent. Further
 * tests cover the start without a connection, the comparison of versions and the update popup.
 */
using Brindlepop.Desktop;
using static Brindlepop.Game.Tests.AdScripts;

namespace Brindlepop.Game.Tests;

public sealed class RemoteSettingsTests : IDisposable
{
    readonly LoopbackServer server = new();

    /// <summary>
    /// Most entries are document texts, but "oversized" is replaced in the test and an entry with a
    /// leading slash is an address to ask. Some put a good value beside a bad one, such as
    /// Level_To_Join 1 beside half a surrogate pair: the whole document must then be dropped, not
    /// just the bad member.
    /// </summary>
    public static TheoryData<string> BadDocuments =>
    [
        "{ \"Level_To_Join\": 1",
        "[1]",
        """{ "Level_To_Join": "1", "APIInfo_android": 5 }""",
        """{ "Level_To_Join": 1.5, "APIInfo_android": { "timeInterstitial": 1, "AdNetworkCalls": null } }""",
        """{ "APIInfo_android": { "timeInterstitial": 1, "AdNetworkCallNumsFull": [null] } }""",
        """{ "APIInfo_android": "null" }""",
        """{ "Level_To_Join": 1, "ver_ANDROID": "\ud800" }""",
        "oversized",
        "/missing",
        LoopbackServer.Stalling,
    ];

    public void Dispose() => server.Dispose();

    [Theory]
    [MemberData(nameof(BadDocuments))]
    public void A_bad_document_is_logged_and_leaves_the_values_in_force(string document)
    {
        // The document itself is valid JSON, so only its length of over 300,000 characters can be
        // the reason to refuse it.
        if (document == "oversized")
            document = "{ \"Level_To_Join\": 1 }" + new string(' ', 300_000);
        // An address that never answers is given up after 0.3 seconds, which keeps the test short.
        var remote = document.StartsWith('/')
            ? new RemoteSourceSettings { Game = server.Address(document), TimeoutSeconds = 0.3f }
            : server.GameSettings(document);

        using var host = StartWithAds(new() { Remote = remote });

        Assert.Contains(host.LogLines, line => line.StartsWith("Error"));
        Assert.Equal(new KV_Remote().Level_To_Join, KV_Remote.current.Level_To_Join);
        // The record in force is still the built-in one.
        Assert.Equal(API.Ins.apiAndroidInfo, API.Ins.apiInfoCurrent);
        Assert.True(API.Ins.IsRewardVideoAvailable());
    }

    [Theory]
    [InlineData("""{ "Level_To_Join": "9", "APIInfo_android": { "timeInterstitial": "soon" } }""")]
    [InlineData("""{ "Level_To_Join": 9.5, "APIInfo_android": "{ \"timeInterstitial\": " }""")]
    [InlineData("""{ "APIInfo_android": { "AdNetworkCalls": [null] } }""")]
    [InlineData("{ \"Level_To_Join\": 1")]
    public void A_bad_refresh_leaves_the_served_values_in_force(string refresh)
    {
        var remote = server.GameSettings("""{ "Level_To_Join": 9, "APIInfo_android": { "timeInterstitial": 77 } }""");
        using var host = StartWithAds(new() { Remote = remote with { RefreshSeconds = 1 } });

        // The path is the same as before, so the returned settings are not needed: the running
        // game meets the new text at its next refresh.
        server.GameSettings(refresh);
        // Without this wait the check below could pass before the bad document had been fetched at
        // all.
        host.WaitInRealTime(() => host.LogLines.Any(line => line.StartsWith("Error")), what: "the refresh");

        Assert.Equal((9, 77), (KV_Remote.current.Level_To_Join, API.Ins.apiInfoCurrent!.timeInterstitial));
    }

    [Fact]
    public void A_file_sets_the_game_settings_that_it_holds_and_they_outlive_the_scene()
    {
        // A plain file name is looked up in the data folder. That folder is known only once the
        // host exists, so the file is written after the first start and read at the restart.
        using var host = new HeadlessHost(new() { Settings = new() { Remote = new() { Game = "remote.json" } } });
        File.WriteAllText(Path.Combine(host.DataFolder, "remote.json"), """
            { "EnemySpeedFactor": 7, "isShowFirstFan_Inter": true, "Paid_ShopFreeTime": 1 }
            """);

        host.Restart();
        host.WaitForAds();
        Scene.Open(SceneNames.Map);

        var remote = KV_Remote.current;
        // Two members of the document have other names than the fields they set: EnemySpeedFactor
        // fills Defautl_ShopFreeTime, and isShowFirstFan_Inter fills isShowFanFirst_Inter.
        Assert.Equal((7, true), (remote.Defautl_ShopFreeTime, remote.isShowFanFirst_Inter));
        // The file's Paid_ShopFreeTime of 1 does not reach the field of that name, which reads 10.
        // A member that the file lacks stays at NotArrived.
        Assert.Equal((10, KV_Remote.NotArrived), (remote.Paid_ShopFreeTime, remote.Default_LuckyWheelTime));
    }

    [Fact]
    public void A_refresh_may_shorten_the_rotation_and_attaches_nothing_twice()
    {
        var settings = server.WithRecord("""
            "IsUseWaterFall": false, "AdNetworkCallNumsVideo": [{"type": 1, "numShow": 1}, {"type": 1, "numShow": 1}]
            """);
        using var host = StartWithAds(settings with { Remote = settings.Remote with { RefreshSeconds = 1 } });
        // This video uses up the single turn of the first entry, so the rotation has moved on when
        // the refreshed list turns out to have one entry only.
        KV_Interface.Current.ShowVideoAd(VideoRewards.Coins);
        host.SkipVideo();

        server.WithRecord(""" "IsUseWaterFall": false, "AdNetworkCallNumsVideo": [{"type": 0, "numShow": 1}] """);
        host.WaitInRealTime(() => API.Ins.apiInfoCurrent!.AdNetworkCallNumsVideo.Count == 1);
        KV_Interface.Current.ShowVideoAd(VideoRewards.Coins);
        host.Tap(PlaceholderAd.Click);

        // One tap must count as one click. A second handler attached by the refresh would make it
        // two.
        Assert.Equal((MainNetwork, 1), (Showing, API.Ins.countClickVideo));
    }

    [Theory]
    [InlineData("down for maintenance")]
    [InlineData("""{ "APIInfo_android": { "timeInterstitial": "soon" } }""")]
    public void A_hosted_record_is_stored_and_serves_when_the_next_fetch_fails(string next)
    {
        // The record is itself a JSON text inside a string. Its line ends arrive as \r\n and are
        // stored as \n, as the next check shows.
        var address = server.Serve("/hosted.json", """{ "APIInfo_android": "{\r\n\"timeInterstitial\": 77\r\n}" }""");
        using var host = StartWithAds(new() { Remote = new() { Hosted = address, TimeoutSeconds = 60 } });
        Assert.Equal("{\n\"timeInterstitial\": 77\n}", Prefs.GetText(PrefKeys.AdRecord));

        server.Serve("/hosted.json", next);
        host.Restart();
        host.WaitForAds();

        // The value 77 can only come from the stored copy here, since the restarted game was
        // served nothing usable.
        Assert.Equal(77, API.Ins.apiInfoCurrent!.timeInterstitial);
        Assert.Equal("{\n\"timeInterstitial\": 77\n}", Prefs.GetText(PrefKeys.AdRecord));
    }

    [Fact]
    public void Offline_the_built_in_record_is_stored_at_once_and_the_ads_wait_for_a_connection()
    {
        using var host =
            new HeadlessHost(new() { Settings = new() { Online = false, Ads = new() { UseStoredRecord = true } } });
        host.Wait(1);
        // Without a connection the request shows no ad and gives the player a notice instead.
        KV_Interface.Current.ShowVideoAd(VideoRewards.Coins);

        Assert.Equal((null, KV_Interface.NoVideo), (Showing, Notice.Shown));
        Assert.StartsWith("""{"IsUseAdmob":true,"bannerType":0,"ID_APP":"",""", Prefs.GetText(PrefKeys.AdRecord));
        Assert.Contains("""[{"type":0,"numShow":2},{"type":1,"numShow":1}]""", Prefs.GetText(PrefKeys.AdRecord));

        // The connection is swapped while the game runs; the ads must start by themselves within
        // three frames.
        App.Services.Connection = new FixedConnection(true);
        host.Step(3);
        Assert.True(API.Ins.IsRewardVideoAvailable());
    }

    /// <summary>
    /// Parts compare as numbers, so 2.10 is newer than 2.9 although it sorts lower as text. Missing
    /// parts count as 0, which makes 1.0.0 equal to 1.0, and an offer that is empty or not numeric
    /// is never newer.
    /// </summary>
    [Theory]
    [InlineData("2.10", "2.9", true)]
    [InlineData("2.9", "2.10", false)]
    [InlineData("2", "1.9.9", true)]
    [InlineData("1.0.0", "1.0", false)]
    [InlineData("1.0.0.1", "1.0.0", true)]
    [InlineData("", "1.0", false)]
    [InlineData("2.x", "1.0", false)]
    public void Versions_compare_as_numbers(string offered, string own, bool newer) =>
        Assert.Equal(newer, KV_Interface.IsNewerVersion(offered, own));

    /// <summary>
    /// The last case offers a newer version but leaves Default_LuckyWheelTime at NotArrived, and
    /// that alone keeps the popup away.
    /// </summary>
    [Theory]
    [InlineData(30, "99.0", true)]
    [InlineData(30, "0.9", false)]
    [InlineData(KV_Remote.NotArrived, "99.0", false)]
    public void The_update_popup_tells_of_a_newer_version_and_leads_to_the_store(
        int wheelTime, string version, bool shown)
    {
        var remote = server.GameSettings($$"""
            { "Default_LuckyWheelTime": {{wheelTime}}, "ver_ANDROID": "{{version}}" }
            """);
        using var host = StartWithAds(new() { Remote = remote, Links = new() { Store = "https://store.test" } });

        Assert.Equal(shown, KV_Interface.Current.PopUpdate.IsActive);
        if (!shown)
            return;

        host.Tap("Update");
        Assert.Equal("https://store.test/store/apps/details?id=brindlepop", Assert.Single(host.Shell.Links).ToString());
        host.Tap("close");
        host.Tap("Play");
    }
}
