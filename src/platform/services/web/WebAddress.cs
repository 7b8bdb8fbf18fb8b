namespace Brindlepop.Platform.Services;

/// <summary>Tells web addresses from everything else that a setting or a feed might hold.</summary>
public static class WebAddress
{
    /// <summary>The address if it is an absolute http or https one, else null.</summary>
    public static Uri? Parse(string? text) =>
        Uri.TryCreate(text?.Trim(), UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? address
            : null;
}
