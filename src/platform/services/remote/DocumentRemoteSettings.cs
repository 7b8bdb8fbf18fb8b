/*
 * Reads the document at construction and, given a positive interval, again after each answer. The
 * timer fires once and is set anew by the answer, so reads do not overlap. Values is replaced
 * before Updated is raised, and Completed follows either outcome.
 */
namespace Brindlepop.Platform.Services;

/// <summary>The engine's remote settings, read from a document.</summary>
internal sealed class DocumentRemoteSettings : IRemoteSettings, IDisposable
{
    const int LongestRefresh = 24 * 3600;

    readonly RemoteDocument document;
    readonly int refreshSeconds;
    readonly Timer timer;

    public DocumentRemoteSettings(RemoteDocument document, int refreshSeconds)
    {
        var post = App.Post;
        (this.document, this.refreshSeconds) = (document, Math.Min(refreshSeconds, LongestRefresh));
        // The timer stays idle until an answer sets it, and must exist before Refresh, whose
        // answer uses it. It fires on a pool thread, hence the post.
        timer = new Timer(_ => post(Refresh));
        Refresh();
    }

    public event Action? Updated, Completed;

    public RemoteValues Values { get; private set; } = new();

    public void Dispose() => timer.Dispose();

    void Refresh() => document.Read(values =>
    {
        // Set before the outcome is looked at, so a failed read is also tried again.
        if (refreshSeconds > 0)
            timer.Change(TimeSpan.FromSeconds(refreshSeconds), Timeout.InfiniteTimeSpan);
        if (values != null)
        {
            Values = values;
            Updated?.Invoke();
        }

        Completed?.Invoke();
    });
}
