namespace Brindlepop.Desktop;

/// <summary>Notes what the game asks of the desktop.</summary>
public sealed class ShellRecorder : IShell
{
    const int LinksKept = 100;

    /// <summary>The latest addresses opened, oldest first.</summary>
    public List<Uri> Links { get; } = [];

    public string? Clipboard { get; private set; }

    /// <summary>While false, opening a link fails.</summary>
    public bool HasBrowser { get; set; } = true;

    public bool OpenInBrowser(Uri address)
    {
        if (HasBrowser)
            Links.AddBounded(address, LinksKept);
        return HasBrowser;
    }

    public void CopyToClipboard(string text) => Clipboard = text;

    public BitmapSprite? DecodePicture(byte[] encoded) => Pictures.Decode(encoded);
}
