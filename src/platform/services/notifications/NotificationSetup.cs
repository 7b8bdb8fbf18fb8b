namespace Brindlepop.Platform.Services;

/// <summary>Schedules the repeating notification that it describes whenever its object is shown.</summary>
public sealed class NotificationSetup : Component
{
    /// <summary>Null switches the scheduling off.</summary>
    public RepeatingNotification? Scheduled { get; set; }

    protected override void OnEnable()
    {
        if (Scheduled != null)
            App.Services.RepeatingNotifications.Schedule(Scheduled);
    }
}
