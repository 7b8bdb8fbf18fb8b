namespace Brindlepop.Platform.Services;

/// <summary>A JSON document at an HTTP address, or in a file whose path counts from the data folder.</summary>
internal sealed class RemoteDocument(string source, float timeoutSeconds)
{
    const int MaxBytes = 256 << 10;

    /// <summary>Answers in a later frame: with null when no source is set, or when it fails, which is logged.</summary>
    public void Read(Action<RemoteValues?> done)
    {
        if (source.Length == 0)
            App.Post(() => done(null));
        else
            WebOrFile.Get(new(source) { MaxBytes = MaxBytes, TimeoutSeconds = timeoutSeconds }, Arrived);

        void Arrived(Download download) => done(Parse(download));
    }

    static RemoteValues? Parse(Download download)
    {
        var values = download.Failed ? null : RemoteValues.Parse(download.Text);
        if (values == null)
            Log.Error($"Remote settings were not read: {download.Error ?? "The document is no JSON object."}");
        return values;
    }
}
