namespace Brindlepop.Platform.Services;

/// <summary>Local notifications that fire once. A new one replaces the pending one of its id.</summary>
public interface INotifications
{
    void Send(LocalNotification notification, TimeSpan delay);

    void CancelPending(int id);

    /// <summary>Removes the notifications that have fired; the pending ones stay.</summary>
    void ClearShowing();
}

/// <summary>Local notifications that repeat. Their ids are apart from those of <see cref="INotifications"/>.</summary>
public interface IRepeatingNotifications
{
    void Schedule(RepeatingNotification notification);
}

/// <summary>What a notification says, and how it calls for attention.</summary>
public sealed record LocalNotification(int Id, string Title, string Text)
{
    public string Background { get; init; } = "#ffffff";
    public bool Sound { get; init; }
    public bool Vibration { get; init; }
    public bool Lights { get; init; }
    public string BigIcon { get; init; } = "";
    public string SoundName { get; init; } = "";
    public string Channel { get; init; } = "default";
    public IReadOnlyList<string> Actions { get; init; } = [];
}

/// <summary>A notification that fires a number of times, of which the one at <paramref name="First"/> is one.</summary>
public sealed record RepeatingNotification(
    int Id, string Title, string Text, DateTime First, TimeSpan Interval, int Repetitions);
