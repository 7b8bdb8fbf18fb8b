namespace Brindlepop.Game.Services;

/// <summary>A video button that waits between uses, until a stored moment of the trusted clock.</summary>
public abstract class CooldownButton : Component
{
    const float WaitingOpacity = 0.5f;
    const int LongestMinutes = 365 * 24 * 60;

    Countdown? countdown;

    /// <summary>The seconds until the moment under that key. A missing one is stored as two days ago.</summary>
    protected static double SecondsUntil(string key)
    {
        if (StoredDate.Read(key) is not { } next)
            StoredDate.Write(key, next = Clock.Trusted.AddDays(-2));
        return (next - Clock.Trusted).TotalSeconds;
    }

    protected static void StartCooldown(string key, int minutes) =>
        StoredDate.Write(key, Clock.Trusted.AddMinutes(Math.Clamp(minutes, -LongestMinutes, LongestMinutes)));

    protected static void SetAvailable(Node button, bool available, float waitingOpacity = WaitingOpacity) =>
        (button.Get<Button>().Interactable, button.Opacity) = (available, available ? 1 : waitingOpacity);

    /// <summary>Makes the button available, or dims it and shows the time left.</summary>
    protected void ShowWait(Node button, Label label, double seconds)
    {
        SetAvailable(button, seconds <= 0);
        label.Node.SetActive(seconds > 0);
        (countdown ??= new(label)).Show(seconds);
    }
}
