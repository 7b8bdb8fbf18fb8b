/*
 * Takes a link through trimming, the change of a market link into a store page, and
 * WebAddress.Parse, whose result is what the shell gets. A link that fails on the way ends in a
 * Notice. InStore builds the store addresses and yields an empty text without a store, which Open
 * reports as a link not set.
 */
namespace Brindlepop.Platform.Services;

/// <summary>
/// Opens links in the system's browser. Only web addresses reach it: anything else could start a program.
/// </summary>
public sealed class BrowserLinks(IShell shell, LinkSettings settings, string appId) : ILinks
{
    public const string NotSet = "This link is not set.";

    const string MarketScheme = "market://";

    public string AppPagePrefix => InStore("details?id=");

    public string AppPage => InStore($"details?id={Uri.EscapeDataString(appId)}");

    public void Open(string link)
    {
        link = link.Trim();
        // The part after the scheme, such as details?id=abc, becomes the page within the store.
        if (link.StartsWith(MarketScheme, StringComparison.OrdinalIgnoreCase))
            link = InStore(link[MarketScheme.Length..]);

        if (link.Length == 0)
            Notice.Show(NotSet);
        else if (WebAddress.Parse(link) is not { } address)
            Notice.Show("Only web links can be opened.");
        else if (!shell.OpenInBrowser(address))
            Notice.Show("The browser could not be opened.");
    }

    public void OpenGroup()
    {
        // An app link that does not parse as a web address is skipped without a notice, and the
        // page opens instead. With both usable, both open; with both empty, the not-set notice
        // appears once.
        var appLinkOpens = WebAddress.Parse(settings.GroupApp) != null;
        if (appLinkOpens)
            Open(settings.GroupApp);
        if (!appLinkOpens || settings.GroupPage.Length > 0)
            Open(settings.GroupPage);
    }

    string InStore(string page) => settings.Store.Length == 0 ? "" : $"{settings.Store.TrimEnd('/')}/store/apps/{page}";
}
