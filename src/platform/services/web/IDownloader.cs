using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Brindlepop.Platform.Services;

/// <summary>Downloads over HTTP without making a frame wait.</summary>
public interface IDownloader
{
    /// <summary>
    /// Starts a download. It ends on the main thread in a later frame, also when the address is no good.
    /// </summary>
    Download Get(DownloadRequest request, Action<Download>? done = null);
}

/// <summary>What to download, and how large and slow it may be.</summary>
public sealed record DownloadRequest(string Address)
{
    public int MaxBytes { get; init; } = 4 << 20;
    public float TimeoutSeconds { get; init; } = 15;

    /// <summary>Also decodes the bytes into <see cref="Download.Picture"/>, and fails if they are no picture.</summary>
    public bool IsPicture { get; init; }
}

/// <summary>A download under way, and then its outcome.</summary>
public sealed class Download
{
    public bool IsDone { get; private set; }

    /// <summary>Why it failed, if it did.</summary>
    public string? Error { get; private set; }

    [MemberNotNullWhen(true, nameof(Error))]
    public bool Failed => Error != null;

    public byte[] Bytes { get; private set; } = [];
    public BitmapSprite? Picture { get; private set; }

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>What a routine yields to go on once the download is done.</summary>
    public Wait Finished => Wait.Until(() => IsDone);

    public void Succeed(byte[] bytes, BitmapSprite? picture = null) =>
        (IsDone, Bytes, Picture) = (true, bytes, picture);

    public void Fail(string error) => (IsDone, Error) = (true, error);
}
