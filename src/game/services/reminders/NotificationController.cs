namespace Brindlepop.Game.Services;

/// <summary>Rebuilds the daily reminders once in every run.</summary>
public sealed class NotificationController : Component
{
    public static NotificationController Ins { get; private set; } = null!;

    /// <summary>The reminders' four texts.</summary>
    public required IReadOnlyList<string> lstNoti { get; init; }

    protected override void OnWake()
    {
        if (this.BecomesAppWide(Ins))
            Ins = this;
    }

    protected override void OnStart() => AlarmManager.RegisterAlarm();
}
