namespace Brindlepop.Game.Meta;

/// <summary>The app-wide count of play time.</summary>
public sealed class TimerManager : Component
{
    public static TimerManager instance { get; private set; } = null!;

    /// <summary>Seconds of play since installation. A float would in the end be too coarse to add a frame to.</summary>
    public double countTime { get; set => Prefs.NoteFloat(PrefKeys.PlayTime, (float)(field = value)); }

    /// <summary>The whole minutes of play. They do not start over each hour, or a reached goal would be lost again.</summary>
    public int minute => int.CreateSaturating(Math.Floor(countTime / 60));

    protected override void OnWake()
    {
        if (!this.BecomesAppWide(instance))
            return;

        instance = this;
        countTime = Math.Clamp(Prefs.GetFloat(PrefKeys.PlayTime), 0, int.MaxValue);
    }

    protected override void OnFrame() => countTime += Time.Delta;
}
