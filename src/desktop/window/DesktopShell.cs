using static SDL.SDL3;

namespace Brindlepop.Desktop;

/// <summary>The desktop's browser and clipboard.</summary>
sealed class DesktopShell : IShell
{
    // The system would open a file or start a program just as readily, and addresses may come from a server.
    public bool OpenInBrowser(Uri address) =>
        address is { IsAbsoluteUri: true, Scheme: "http" or "https" or "mailto" } && SDL_OpenURL(address.AbsoluteUri);

    public void CopyToClipboard(string text) => SDL_SetClipboardText(text);

    public BitmapSprite? DecodePicture(byte[] encoded) => Pictures.Decode(encoded);
}
