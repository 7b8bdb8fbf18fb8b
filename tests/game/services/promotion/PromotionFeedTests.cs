/*
 * Checks the maker's feed, an XML text that can announce a sale, another app for the menu and a
 * push that pays coins on the map. Two tests parse text directly; the others publish a feed on a
 * local server, start a host at the menu or the map and wait in real time for the answer. Whether
 * a push was taken is kept in the preferences, which OnMap fills before the game starts.
 */
using Brindlepop.Desktop;
using static Brindlepop.Playtest.MakerSite;

namespace Brindlepop.Game.Tests;

public sealed class PromotionFeedTests : IDisposable
{
    /// <summary>
    /// OwnLink is how the feed names this app, and entries are treated differently depending on
    /// whether they carry it.
    /// </summary>
    const string OwnLink = StorePage + "brindlepop", OtherLink = "https://maker.test/owl";

    readonly TestMaker maker = new();

    public void Dispose() => maker.Dispose();

    /// <summary>
    /// Null means that there is no feed at all, which differs from a feed without entries. The last
    /// text is well-formed and declares no entity, yet its document type alone is enough to refuse
    /// it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Page not found")]
    [InlineData("<moregames><sale></moregames>")]
    [InlineData("<!DOCTYPE moregames [<!ENTITY secret SYSTEM 'file:///etc/passwd'>]><moregames>&secret;</moregames>")]
    [InlineData("<!DOCTYPE moregames><moregames/>")]
    public void Some_answers_are_no_feed(string text) => Assert.Null(PromotionFeed.Parse(text));

    /// <summary>
    /// One bad element does not spoil the rest. A sale needs a numeric status and a proportion, and
    /// -200 is out of range. Apps need an icon and a web address, and so does the link of a push
    /// with status 1, while a push with status 0 may leave both empty. Elements inside a group are
    /// not read.
    /// </summary>
    [Fact]
    public void Elements_that_are_incomplete_or_lead_off_the_web_are_left_out()
    {
        var feed = PromotionFeed.Parse($"""
            <moregames>
              <sale status="on" link="a" proportion="5"/> <sale status="1" link="a"/>
              <sale status="2" link="kept" proportion="5"/> <sale status="1" link="a" proportion="-200"/>
              <app link="file:///bin/sh" icon="i"/> <app link="{OtherLink}"/> <app link="{OtherLink}" icon="kept"/>
              <pushgame status="1" name="n" icon="i" link="market://details?id=a"/>
              <pushgame status="0" name="kept" icon="" link=""/>
              <group><pushgame status="1" name="n" icon="i" link="{OtherLink}"/></group>
            </moregames>
            """)!;

        Assert.Equal([new(2, "kept", 5)], feed.Sales);
        Assert.Equal([new(OtherLink, "kept")], feed.Apps);
        Assert.Equal([new(0, "kept", "", "")], feed.Pushes);
    }

    /// <summary>
    /// Statuses 1 and 2 both run, so the second line replaces the first. The third is off and the
    /// fourth belongs to another app, which leaves 50. The purchase then pays 750, which is 500 and
    /// 50 per cent more.
    /// </summary>
    [Fact]
    public void The_last_running_sale_for_this_app_raises_the_coin_packs()
    {
        maker.PublishFeed($"""
            <sale status="1" link="{OwnLink}" proportion="10"/>
            <sale status="2" link="{OwnLink}" proportion="50"/>
            <sale status="0" link="{OwnLink}" proportion="70"/>
            <sale status="1" link="{OtherLink}" proportion="90"/>
            """);
        using var host = new HeadlessHost(maker.Options());
        host.WaitInRealTime(() => host.CanTap("Sale"), Patience);
        Assert.Contains("50", host.VisibleTexts());
        Assert.False(host.CanTap("PromotedApp"));
        var coins = InitScript.Instance.Gems;

        host.Tap("Sale");
        host.Pay(StoreItems.ById[0].Title);

        Assert.Equal(coins + 750, InitScript.Instance.Gems);
    }

    /// <summary>
    /// This app's own entries are passed over while another app is listed. If the feed holds
    /// nothing else, the own link is used all the same.
    /// </summary>
    [Theory]
    [InlineData(OtherLink)]
    [InlineData(OwnLink)]
    public void The_menu_promotes_another_app_if_there_is_one(string last)
    {
        maker.PublishFeed(string.Concat(
            ((string[])[OwnLink, OwnLink, last]).Select(link => $"<app link='{link}' icon='{maker.Picture}'/>")));
        using var host = new HeadlessHost(maker.Options());

        host.WaitInRealTime(() => Scene.FirstOf<TarvelAD>()!.AppIcon.Sprite is BitmapSprite, Patience);
        host.Tap("PromotedApp");

        Assert.Equal(last, Assert.Single(host.Shell.Links).ToString());
        Assert.False(host.CanTap("Sale"));
    }

    [Fact]
    public void A_push_pays_once_even_without_its_icon()
    {
        // The push with status 0 comes first and must not hide the running one behind it.
        maker.PublishFeed(Push(0, OtherLink) + Push(1, OtherLink));
        using var host = OnMap(taken: 0);
        host.WaitInRealTime(() => host.CanTap("Visit"), Patience);
        Assert.Contains("Owl Run", host.VisibleTexts());
        var coins = InitScript.Instance.Gems;

        host.Tap("Visit");

        Assert.Equal((coins + 350, 1), (InitScript.Instance.Gems, Prefs.GetInt(PrefKeys.PushTaken)));
        Assert.Equal(OtherLink, Assert.Single(host.Shell.Links).ToString());
        Assert.False(host.CanTap("Visit"));
    }

    /// <summary>
    /// PushTaken starts at 1 and is cleared only by a feed that was read and has no usable push.
    /// Status 2 does not run a push, though it runs a sale. The last link breaks the XML, so there
    /// is no feed and the mark stays.
    /// </summary>
    [Theory]
    [InlineData(1, OtherLink, 1)]
    [InlineData(2, OtherLink, 0)]
    [InlineData(1, OwnLink, 0)]
    [InlineData(1, "javascript:alert(1)", 0)]
    [InlineData(0, "'><not well-formed", 1)]
    public void A_push_that_was_taken_is_forgotten_once_a_feed_has_none(int status, string link, int takenAfter)
    {
        maker.PublishFeed(Push(status, link));
        var web = new WatchedWeb();
        using var host = OnMap(taken: 1, () => App.Services.Web = web);

        // Nothing appears on the map in these cases, so the end of the download is the only sign
        // to wait for. The second after it gives the game time to act on the answer.
        host.WaitInRealTime(() => web.Last is { IsDone: true }, Patience);
        host.Wait(1);

        Assert.Equal(takenAfter, Prefs.GetInt(PrefKeys.PushTaken));
        Assert.False(Scene.FirstOf<TarvelPush>() is { Card.IsActive: true } || MapFace.current.push_state);
    }

    string Push(int status, string link) =>
        $"<pushgame status='{status}' name='Owl Run' icon='{maker.Server.Address("/missing")}' link='{link}'/>";

    HeadlessHost OnMap(int taken, Action? prepare = null)
    {
        var prefs = HeadStart.Passed(1);
        prefs.Ints[PrefKeys.PushTaken] = taken;
        return new(maker.Options(new() { Prefs = prefs, Start = HeadStart.OnMap(prepare: prepare) }));
    }

    /// <summary>Real downloads whose end a test can see.</summary>
    sealed class WatchedWeb : IDownloader
    {
        public Download? Last { get; private set; }

        /// <summary>
        /// Keeps only the latest request, so an earlier one can no longer be watched.
        /// </summary>
        public Download Get(DownloadRequest request, Action<Download>? done = null) =>
            Last = new HttpDownloader().Get(request, done);
    }
}
