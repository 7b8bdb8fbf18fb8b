namespace Brindlepop.Platform.Services;

/// <summary>Hands a link to the player, to be passed on in another app.</summary>
public interface IShareSheet
{
    void Share(string link);
}

/// <summary>Shares by copying to the clipboard, and says so.</summary>
public sealed class ClipboardShareSheet(IShell shell) : IShareSheet
{
    public void Share(string link)
    {
        if (link.Length > 0)
            shell.CopyToClipboard(link);
        Notice.Show(link.Length > 0 ? "Link copied to the clipboard." : BrowserLinks.NotSet);
    }
}
