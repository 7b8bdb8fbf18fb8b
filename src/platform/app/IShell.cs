namespace Brindlepop.Platform;

/// <summary>What the game needs of the desktop around its window.</summary>
public interface IShell
{
    /// <summary>Opens an address in the system's browser; false when that failed.</summary>
    bool OpenInBrowser(Uri address);

    void CopyToClipboard(string text);

    /// <summary>Decodes a PNG or JPEG, on any thread; null when the bytes are no picture of a sensible size.</summary>
    BitmapSprite? DecodePicture(byte[] encoded);
}
