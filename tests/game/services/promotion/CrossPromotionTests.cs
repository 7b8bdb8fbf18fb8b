/*
 * Checks how the game advertises the maker's other games, from the sheet that lists them to the
 * small tile, the full panel and the cached videos. A test publishes rows on a local server,
 * starts a host with that server's addresses, waits in real time for the downloads and then
 * follows what the tile or the panel shows. Rows must be published before the host starts. The
 * helpers at the end wait, leave and return, and record names or video colours.
 */
using Brindlepop.Desktop;
using static Brindlepop.Playtest.MakerSite;

namespace Brindlepop.Game.Tests;

public sealed class CrossPromotionTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so the server and its list of requests
    /// start empty and request counts can be exact.
    /// </summary>
    readonly TestMaker maker = new();

    static MoregameManager Manager => MoregameManager.Ins;

    /// <summary>
    /// Looked up on each use, so it finds the tile of the current scene even after a restart.
    /// </summary>
    static MoregameItemUi Tile => Scene.FirstOf<MoregameItemUi>()!;

    public void Dispose() => maker.Dispose();

    /// <summary>
    /// A row needs ten fields, and more do no harm. The switch ignores case but not a leading
    /// space. Rows that are too short or hold a time that is no finite number are skipped, while an
    /// empty line or an empty name ends the reading: in the third case B is lost after the blank
    /// line. The first line is dropped as a header, although here it would pass as a game.
    /// </summary>
    [Theory]
    [InlineData("A,l,i,TRUE,f,p,1.5,2,,\r\nB,l,i,True,f,p,1,2,,,more", "A B")]
    [InlineData("A,l,i,yes,f,p,1,2,,\nB,l,i, true,f,p,1,2,,", "")]
    [InlineData("A,l,i,true,f,p,1,2,,\n\nB,l,i,true,f,p,1,2,,", "A")]
    [InlineData(",l,i,true,f,p,1,2,,\nB,l,i,true,f,p,1,2,,", "")]
    [InlineData("A\nB,l,i,true,f,p,1,2,\nC,l,i,true,f,p,soon,2,,\nD,l,i,true,f,p,1,NaN,,\nE,l,i,true,f,p,1,2,,", "E")]
    public void The_sheet_gives_its_whole_rows_that_are_switched_on(string rows, string names)
    {
        var games = PromotionSheet.Parse($"Header,l,i,true,f,p,1,2,,\n{rows}");

        Assert.Equal(names, string.Join(' ', games.Select(game => game.GameName)));
    }

    /// <summary>
    /// The ending is added unless the address already contains ".png" somewhere, and the comparison
    /// respects case: "icon.PNG" gets a second ending, while the address with ".png" in its query
    /// stays as it is.
    /// </summary>
    [Theory]
    [InlineData("icon.PNG", "icon.PNG.png")]
    [InlineData("icon?as=.png&size=2", "icon?as=.png&size=2")]
    public void A_row_fills_its_game(string icon, string iconLink) => Assert.Equal(
        [new("Name", iconLink, "link", "full", "poster", 1.5f, 2, "small", "large")],
        PromotionSheet.Parse($"Header\nName,link,{icon},true,full,poster,1.5,2,small,large"));

    [Fact]
    public void Without_addresses_no_promotion_exists()
    {
        using var host = new HeadlessHost();
        host.Wait(1);
        Assert.Empty(Scene.Roots.SelectMany(root => root.AllInBranch<Component>())
            .Where(component => component is MoregameManager or MoregameView or TarvelAD).ToList());
        Assert.False(Directory.Exists(VideoCache.Folder));
    }

    /// <summary>
    /// Five rows less two installed apps leave three games, so six changes make two rounds. The
    /// first round may come in any order, which is why it is sorted before comparing, but the
    /// second must repeat it.
    /// </summary>
    [Fact]
    public void The_tile_shows_each_game_that_is_not_installed_and_then_repeats_their_order()
    {
        maker.PublishSheet([.. ((string[])["a", "had", "also", "b", "c"]).Select(name => maker.Row(name))]);
        maker.Sources = maker.Sources with { InstalledApps = ["had", "also"] };
        using var host = new HeadlessHost(maker.Options());
        // The tile has to keep changing while game time stands still.
        Time.Scale = 0;

        var shown = Watch(host, Tile, changes: 6);

        Assert.Equal(["A", "B", "C"], shown[..3].Order());
        Assert.Equal(shown[..3], shown[3..]);
        // The published picture has an alpha of 128; the tile shows it fully opaque.
        Assert.Equal([0, 255, 0, 255], ((BitmapSprite)Tile.IconView.Sprite!).Pixels);

        // Once for each game's tile and once for its panel: a picture that is kept is not fetched again.
        Assert.Equal(6, maker.Server.Requests.Count(path => path == "/picture.png"));
        // A row keeps its game on the tile for 0.2 seconds, which is 12 frames at 60 a second.
        // Watch returned in the frame of the change, so 11 steps keep the game and the twelfth
        // brings the next.
        host.Step(11);
        Assert.Equal(shown[5], Tile.GameName.Text);
        host.Step();
        Assert.Equal(shown[0], Tile.GameName.Text);
    }

    [Fact]
    public void The_pause_page_has_a_tile_that_leads_to_the_store_and_stays_closed_until_the_next_pause()
    {
        maker.PublishSheet(maker.Row("Owl Run", package: "com.maker.owl"));
        using var level = TestLevel.Start(TestLevel.File("r r r"), options: maker.Options());
        var host = level.Host;

        host.Tap("Pause");
        Until(host, () => host.CanTap("OWL RUN"));
        host.Tap("OWL RUN");
        Assert.Equal(StorePage + "com.maker.owl", Assert.Single(host.Shell.Links).ToString());
        // The click is counted, and the game notes that the player left through an advertisement.
        Assert.Equal((1, true), (Manager.smallClick, API.Ins.IsAdsLeaveApp));

        host.Tap("CloseTile");
        host.Wait(1);
        Assert.DoesNotContain("OWL RUN", host.VisibleTexts());
        host.Tap("Resume");
        host.WaitUntil(() => level.State == GameState.Playing);
        host.Tap("Pause");
        host.WaitUntil(() => host.CanTap("OWL RUN"));
    }

    /// <summary>
    /// The shape of the screen chooses the panel: upright gives verFull, wide gives horFull.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, "verFull")]
    [InlineData(1920, 1080, "horFull")]
    public void A_returning_player_meets_the_panel_which_changes_until_it_is_closed(int width, int height, string name)
    {
        maker.PublishSheet(maker.Row("a"), maker.Row("b"));
        using var host = new HeadlessHost(maker.Options(new() { ScreenWidth = width, ScreenHeight = height }));
        // Before the sheet has loaded, the callback is not run even when IsInvokeIfNull is true;
        // that flag matters only after loading.
        Assert.False(Manager.ShowMoreGameFull("early", () => Assert.Fail("Too early."), IsInvokeIfNull: true));
        Until(host, () => MoregameManager.IsFullMoregameLoaded);

        LeaveAndReturn(host);
        var panel = Scene.Get(name).Get<MoregameFull>();
        var shown = Watch(host, panel, changes: 4);
        Assert.Equal(shown[..2], shown[2..]);
        host.Tap("Get it!");
        Assert.StartsWith(StorePage, Assert.Single(host.Shell.Links).ToString());
        host.Tap("close");
        Assert.False(Manager.IsFullOn());

        // The first return is the one from the store.
        LeaveAndReturn(host);
        Assert.False(Manager.IsFullOn());
        LeaveAndReturn(host);
        Assert.True(Manager.IsFullOn());
        host.Tap("close");
        // Once ads are removed, a return that would otherwise open the panel no longer does.
        API.Ins.RemoveAds();
        LeaveAndReturn(host);
        Assert.False(Manager.IsFullOn());
    }

    /// <summary>
    /// A failed download still ends the loading, with no games in the list. The total of 10 shows
    /// that the first callback never ran and the second ran exactly once; had both run, it would be
    /// 11.
    /// </summary>
    [Fact]
    public void A_sheet_that_cannot_be_read_shows_nothing()
    {
        maker.Sources = new() { Sheet = maker.Server.Address("/missing") };
        using var host = new HeadlessHost(maker.Options());
        Until(host, () => MoregameManager.IsMoregameLoaded);

        var closes = 0;
        Assert.False(Manager.ShowMoreGameFull("here", () => closes++, IsInvokeIfNull: false));
        Assert.False(Manager.ShowMoreGameFull("here", () => closes += 10, IsInvokeIfNull: true));
        host.Wait(1);
        Assert.Equal((10, false), (closes, Tile.IconView.Enabled));
    }

    [Fact]
    public void Videos_play_on_the_tile_and_the_panel_and_come_from_the_cache_in_the_next_run()
    {
        // The panel's picture stays for as long as the video takes to start.
        var video = maker.Server.Serve("/owl.mp4", TestMaker.Video);
        maker.PublishSheet(maker.Row("com.maker.owl", video, onPanel: "600"));
        using var host = new HeadlessHost(maker.Options());
        SeeVideo(host, Tile);
        Assert.Equal(1, Tile.videoItem!.videoPlayer.Length, precision: 1);

        // More often than there are video items, and also while a video is being prepared.
        var tile = Tile;
        for (var i = 0; i < 3; i++)
        {
            tile.Node.SetActive(false);
            Until(host, () => !tile.IsLoading);
            tile.Node.SetActive(true);
        }

        SeeVideo(host, tile);
        Until(host, () => Manager.FullMoregameVideoLoaded.Count == 1);
        // The panel's copy is stored under the package id with "Full" added, apart from the tile's
        // copy.
        Assert.Equal(TestMaker.Video, File.ReadAllBytes(Path.Combine(VideoCache.Folder, "com.maker.owlFull.mp4")));

        host.Restart();
        Until(host, () => Manager.FullMoregameVideoLoaded.Count == 1);
        LeaveAndReturn(host);
        SeeVideo(host, Manager.verFull);
        // Both requests belong to the first run, one for the tile and one for the panel. The
        // second run must add none.
        Assert.Equal(2, maker.Server.Requests.Count(path => path == "/owl.mp4"));
        Manager.verFull.OnClickClose();
        Assert.False(Manager.fullMoreGameVideos.videoPlayer.IsPlaying);
    }

    /// <summary>
    /// The rows ask for 600 seconds, so only the times given by hand can change the game here. If
    /// the one-second timer outlived the second call, the game would change before 1.9 seconds;
    /// with the two-second timer alone it changes between 1.9 and 2.1.
    /// </summary>
    [Fact]
    public void A_panel_keeps_only_the_timer_of_its_latest_showing()
    {
        maker.PublishSheet(maker.Row("a", onPanel: "600"), maker.Row("b", onPanel: "600"));
        using var host = new HeadlessHost(maker.Options());
        Until(host, () => MoregameManager.IsFullMoregameLoaded);
        LeaveAndReturn(host);
        var panel = Manager.verFull;
        Watch(host, panel, changes: 1);
        var (game, picture) = (panel.Infor, (BitmapSprite)panel.IconView.Sprite!);

        panel.ApplyMoregameInfor(picture, 1);
        panel.ApplyMoregameInfor(picture, 2);

        host.Wait(1.9);
        Assert.Same(game, panel.Infor);
        host.Wait(0.2);
        Assert.NotSame(game, panel.Infor);
    }

    /// <summary>
    /// The text arrives as a complete download and so counts as loaded; only decoding fails. The
    /// view must then let go of its video item and go on with pictures.
    /// </summary>
    [Fact]
    public void A_video_that_does_not_decode_leaves_the_pictures_rotating()
    {
        var broken = maker.Server.Serve("/broken.mp4", "no video");
        maker.PublishSheet(maker.Row("a", broken), maker.Row("b", broken));
        using var host = new HeadlessHost(maker.Options());
        Until(host, () => Manager.FullMoregameVideoLoaded.Count == 2);

        Watch(host, Tile, changes: 4);
        Assert.Null(Tile.videoItem);
        Assert.Contains(host.LogLines, line => line.Contains("cannot be played"));
        LeaveAndReturn(host);
        Watch(host, Manager.verFull, changes: 3);
    }

    [Fact]
    public void Only_whole_downloads_become_files_and_only_in_the_cache_folder()
    {
        var video = maker.Server.Serve("/video.mp4", "some bytes");
        // Package ids become part of file names, so these try parent folders, an absolute path, a
        // null character and a name longer than file systems commonly allow.
        string[] hostile = ["../escaped", "..\\escaped", "/tmp/escaped", "a\0b", new('x', 400)];
        maker.PublishSheet(
        [
            maker.Row("cut", maker.Server.Address(LoopbackServer.CutShort)),
            maker.Row("local", "file:///etc/passwd"),
            .. hostile.Select(package => maker.Row("hostile", video, package)),
        ]);
        using var host = new HeadlessHost(maker.Options());
        Tile.Node.SetActive(false);

        // Only the five odd ids may count as loaded; the broken-off download and the local address
        // must not. The tile's videos are compared without a wait of their own, so they have to be
        // complete by the time the panel's are.
        Until(host, () => Manager.FullMoregameVideoLoaded.Count == hostile.Length);

        // The folder must hold exactly the files named by the two lists, which rules out leftovers
        // of an unfinished download as well as files that landed elsewhere.
        Assert.Equal(hostile.Order(), Manager.MoregameVideoLoaded.Keys.Order());
        Assert.Equal(
            Manager.MoregameVideoLoaded.Values.Concat(Manager.FullMoregameVideoLoaded.Values).Order(),
            Directory.GetFiles(VideoCache.Folder).Order());
    }

    [Fact]
    public void A_picture_that_is_not_on_the_web_hides_the_tile()
    {
        var local = new Uri(Path.Combine(Path.GetTempPath(), "picture.png")).AbsoluteUri;
        maker.PublishSheet(maker.Row("good"), maker.Row("local", picture: local));
        using var host = new HeadlessHost(maker.Options());

        Until(host, () => Tile is { Infor.GameName: "local", IsLoading: false });

        host.Wait(1);
        Assert.False(host.CanTap("PromotedGame"));
    }

    /// <summary>
    /// Both games use the same stalled picture, so it does not matter which comes first. Hiding and
    /// showing the tile must neither move on to the other game nor ask the server again.
    /// </summary>
    [Fact]
    public void A_tile_shown_again_while_its_picture_is_on_the_way_waits_for_that_picture()
    {
        // The sheet gives the picture its ending.
        var (slow, path) = (maker.Server.Address(LoopbackServer.Stalling), LoopbackServer.Stalling + ".png");
        maker.PublishSheet(maker.Row("a", picture: slow), maker.Row("b", picture: slow));
        using var host = new HeadlessHost(maker.Options());
        Until(host, () => maker.Server.Requests.Contains(path));
        var (tile, game) = (Tile, Tile.Infor);

        for (var i = 0; i < 3; i++)
        {
            tile.Node.SetActive(false);
            host.Step();
            tile.Node.SetActive(true);
            host.Step();
        }

        host.Wait(0.5);
        Assert.Equal((game, true), (tile.Infor, tile.IsLoading));
        Assert.Single(maker.Server.Requests, asked => asked == path);
    }

    /// <summary>
    /// Downloads and video decoding run outside the game's clock, so the wait has to take real
    /// time.
    /// </summary>
    static void Until(HeadlessHost host, Func<bool> condition) => host.WaitInRealTime(condition, Patience);

    static void LeaveAndReturn(HeadlessHost host)
    {
        host.SetFocus(false);
        host.PassTime(TimeSpan.FromMinutes(1));
        host.SetFocus(true);
    }

    /// <summary>The names that a view shows in turn. It returns in the frame of the last change.</summary>
    static List<string> Watch(HeadlessHost host, MoregameView view, int changes)
    {
        // The first name counts as a change, because the list is still empty. Names are compared
        // only with the one before, so a view with a single game never gets past one change.
        List<string> names = [];
        Until(host, () =>
        {
            if (view.IconView.IsRunning && view.GameName.Text != names.LastOrDefault())
                names.Add(view.GameName.Text);
            return names.Count == changes;
        });
        return names;
    }

    static void SeeVideo(HeadlessHost host, MoregameView view)
    {
        // Red followed by blue proves that frames advance and not just that one was drawn. The
        // limits are loose because encoding shifts colours slightly.
        Until(host, () => Middle() is [> 200, < 50, < 50, 255]);
        Until(host, () => Middle() is [< 50, < 50, > 200, 255] && !view.IsLoading);

        // Reads the four bytes of the middle pixel; in a picture of 64 by 48 they start at (24 *
        // 64 + 32) * 4 = 6272. Without a running picture the result is empty and matches neither
        // colour.
        byte[] Middle() => view.IconView is { IsRunning: true, Sprite: BitmapSprite shown }
            ? shown.Pixels.AsSpan((shown.Height / 2 * shown.Width + shown.Width / 2) * 4, 4).ToArray()
            : [];
    }
}
