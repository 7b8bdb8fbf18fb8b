namespace Brindlepop.DuelServer.Tests;

/// <summary>A clock that stands still until the test moves it, and whose timers the test can see being set.</summary>
sealed class HandSetClock : TimeProvider
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    readonly Lock gate = new();
    readonly List<Alarm> alarms = [];
    TimeSpan now;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp()
    {
        lock (gate)
            return now.Ticks;
    }

    public override DateTimeOffset GetUtcNow() => DateTimeOffset.UnixEpoch + TimeSpan.FromTicks(GetTimestamp());

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var alarm = new Alarm(this, () => callback(state));
        alarm.Change(dueTime, period);
        return alarm;
    }

    /// <summary>Moves the time on, and runs the timers that come due meanwhile.</summary>
    public void Advance(TimeSpan by)
    {
        List<Alarm> due;
        lock (gate)
        {
            now += by;
            due = [.. alarms.Where(alarm => alarm.Due <= now)];
            alarms.RemoveAll(due.Contains);
        }

        due.ForEach(alarm => alarm.Ring());
    }

    /// <summary>Waits until so many timers are set to ring that long from now, as the server's deadlines are.</summary>
    public async Task Armed(TimeSpan fromNow, int count = 1)
    {
        var giveUp = DateTime.UtcNow + Patience;
        while (Set(fromNow) < count)
        {
            Assert.True(DateTime.UtcNow < giveUp, $"No timer was set for {fromNow} from now.");
            await Task.Delay(5);
        }
    }

    int Set(TimeSpan fromNow)
    {
        lock (gate)
            return alarms.Count(alarm => alarm.Due == now + fromNow);
    }

    sealed class Alarm(HandSetClock clock, Action ring) : ITimer
    {
        public TimeSpan Due { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.gate)
            {
                clock.alarms.Remove(this);
                if (dueTime == Timeout.InfiniteTimeSpan)
                    return true;
                Due = clock.now + dueTime;
                clock.alarms.Add(this);
            }

            if (dueTime == TimeSpan.Zero)
                clock.Advance(TimeSpan.Zero);
            return true;
        }

        public void Ring() => ring();

        public void Dispose() => Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
