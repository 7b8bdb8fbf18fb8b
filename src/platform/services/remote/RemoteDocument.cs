namespace Brindlepop.Platform.Services;

/// <summary>A JSON document at an HTTP address, or in a file whose path counts from the data folder.</summary>
internal sealed class RemoteDocument(string source, string dataFolder, IDownloader web, float timeoutSeconds)
{
    const int MaxBytes = 256 << 10;

    /// <summary>Answers in a later frame: with null when no source is set, or when it fails, which is logged.</summary>
    public void Read(Action<RemoteValues?> done)
    {
        if (source.Length == 0)
            App.Post(() => done(null));
        else if (WebAddress.Parse(source) != null)
            web.Get(new(source) { MaxBytes = MaxBytes, TimeoutSeconds = timeoutSeconds }, Arrived);
        else
            ReadFile(Arrived);

        void Arrived(Download download) => done(Parse(download));
    }

    static RemoteValues? Parse(Download download)
    {
        var values = download.Failed ? null : RemoteValues.Parse(download.Text);
        if (values == null)
            Log.Error($"Remote settings were not read: {download.Error ?? "The document is no JSON object."}");
        return values;
    }

    void ReadFile(Action<Download> done)
    {
        var post = App.Post;
        Task.Run(() =>
        {
            var download = new Download();
            try
            {
                using var file = File.OpenRead(Path.Combine(dataFolder, source));
                var bytes = new BinaryReader(file).ReadBytes(MaxBytes + 1);
                if (bytes.Length > MaxBytes)
                    download.Fail($"The file is larger than {MaxBytes} bytes.");
                else
                    download.Succeed(bytes);
            }
            catch (Exception exception)
                when (exception is IOException or UnauthorizedAccessException or ArgumentException)
            {
                download.Fail(exception.Message);
            }

            post(() => done(download));
        });
    }
}
