namespace Brindlepop.Platform.Services;

/// <summary>Fetches what a setting names. Not for addresses from outside, which could name any file.</summary>
internal static class WebOrFile
{
    /// <summary>Downloads a web address, or reads a file whose path counts from the data folder.</summary>
    public static void Get(DownloadRequest request, Action<Download> done)
    {
        if (WebAddress.Parse(request.Address) != null)
        {
            App.Services.Web.Get(request, done);
            return;
        }

        var folder = App.DataFolder;
        Download.Start(request, () => Task.FromResult(Read(folder, request)), done);
    }

    static byte[] Read(string folder, DownloadRequest request)
    {
        using var reader = new BinaryReader(File.OpenRead(Path.Combine(folder, request.Address)));
        var bytes = reader.ReadBytes(request.MaxBytes + 1);
        return bytes.Length <= request.MaxBytes
            ? bytes
            : throw new InvalidDataException($"The file is larger than {request.MaxBytes} bytes.");
    }
}
