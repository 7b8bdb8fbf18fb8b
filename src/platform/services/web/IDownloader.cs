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

    /// <summary>Fetches and decodes on the thread pool, and ends on the main thread.</summary>
    public static Download Start(DownloadRequest request, Func<Task<byte[]>> fetch, Action<Download>? done)
    {
        var (download, post, shell) = (new Download(), App.Post, App.Shell);
        Task.Run(async () =>
        {
            try
            {
                var bytes = await fetch();
                var picture = request.IsPicture
                    ? shell.DecodePicture(bytes) ?? throw new InvalidDataException("It is no picture.")
                    : null;
                End(() => download.Succeed(bytes, picture));
            }
            catch (Exception exception)
            {
                // Whatever went wrong, somebody is waiting for the download to end.
                var error = exception is OperationCanceledException ? "No answer in time." : exception.Message;
                End(() => download.Fail(error));
            }
        });
        return download;

        void End(Action record) => post(() =>
        {
            record();
            done?.Invoke(download);
        });
    }

    public void Succeed(byte[] bytes, BitmapSprite? picture = null) =>
        (IsDone, Bytes, Picture) = (true, bytes, picture);

    public void Fail(string error) => (IsDone, Error) = (true, error);
}
