/*
 * Keeps two threads in step, so that thread timing cannot change a run. Deliver, HangUp and
 * Dispose make their change through HandOver, which then blocks until the reader is back in
 * ReadAsync with nothing left to read, or the stream is closed. ReadAsync blocks its caller too,
 * so reading and delivering need separate threads.
 */
namespace Brindlepop.Playtest;

/// <summary>A connection in memory whose far end waits until the reading thread has dealt with what it sent.</summary>
sealed class LockstepStream : MemoryStream
{
    readonly object gate = new();
    readonly Queue<byte> unread = [];
    bool readerWaits, hungUp;

    public bool IsOpen { get; private set; } = true;

    /// <summary>What the near end has written, one item for each writing.</summary>
    public Queue<byte[]> Written { get; } = [];

    public void Deliver(byte[] bytes) => HandOver(() => Array.ForEach(bytes, unread.Enqueue));

    /// <summary>
    /// After this an empty read returns 0 without waiting, so the call comes back only once the
    /// stream is disposed.
    /// </summary>
    public void HangUp() => HandOver(() => hungUp = true);

    public override void Write(ReadOnlySpan<byte> buffer) => Written.Enqueue(buffer.ToArray());

    public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancel = default)
    {
        lock (gate)
        {
            while (IsOpen && !hungUp && unread.Count == 0)
            {
                readerWaits = true;
                Monitor.PulseAll(gate);
                Monitor.Wait(gate);
            }

            var count = Math.Min(buffer.Length, unread.Count);
            for (var i = 0; i < count; i++)
                buffer.Span[i] = unread.Dequeue();
            return new(count);
        }
    }

    protected override void Dispose(bool disposing) => HandOver(() => IsOpen = false);

    void HandOver(Action change)
    {
        lock (gate)
        {
            change();
            // Left set from the reader's last wait, this would end the loop below before the
            // reader had woken.
            readerWaits = false;
            Monitor.PulseAll(gate);
            while (IsOpen && !readerWaits)
                Monitor.Wait(gate);
        }
    }
}
