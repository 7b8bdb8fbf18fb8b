/*
 * Opens links through the game's link service and checks what reaches the recorded shell, its
 * clipboard and the player's notice. Web addresses pass unchanged, and a market link is moved onto
 * the configured web store. The other links tried here are refused with a notice, which has gone
 * three seconds later.
 */
using Brindlepop.Desktop;

namespace Brindlepop.Game.Tests;

public sealed class LinkTests
{
    [Theory]
    [InlineData("", "https://maker.test/a?b=1", "https://maker.test/a?b=1")]
    [InlineData("https://store.test/", "market://details?id=other", "https://store.test/store/apps/details?id=other")]
    [InlineData("", "market://details?id=other", null)]
    [InlineData("file:///tmp", "market://details?id=other", null)]
    [InlineData("", "", null)]
    [InlineData("", "file:///etc/passwd", null)]
    [InlineData("", "/bin/sh", null)]
    [InlineData("", "javascript:alert(1)", null)]
    public void Only_web_links_reach_the_browser_and_the_player_hears_of_the_others(
        string store, string link, string? opened)
    {
        using var host = new HeadlessHost(new() { Settings = new() { Links = new() { Store = store } } });

        App.Services.Links.Open(link);

        // SingleOrDefault throws on a second link, so this also checks that a link is opened no
        // more than once.
        Assert.Equal(opened, host.Shell.Links.SingleOrDefault()?.ToString());
        Assert.Equal(opened == null, Notice.Shown != null);
        host.Wait(3);
        Assert.Null(Notice.Shown);
    }

    [Fact]
    public void The_group_opens_on_the_web_and_sharing_copies_the_store_page()
    {
        var links = new LinkSettings
        {
            Store = "https://store.test",
            GroupApp = "app://group/1",
            GroupPage = "https://group.test/",
        };
        using var host = new HeadlessHost(new() { Settings = new() { Links = links } });

        App.Services.Links.OpenGroup();
        Assert.Equal(links.GroupPage, Assert.Single(host.Shell.Links).ToString());
        Assert.Null(Notice.Shown);

        API.Ins.ShareApp();
        // The store address has no final slash here but has one in the theory above; both must
        // give a single slash before the path.
        Assert.Equal("https://store.test/store/apps/details?id=brindlepop", host.Shell.Clipboard);
        Assert.Contains("copied", Notice.Shown);
    }
}
