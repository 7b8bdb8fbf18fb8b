namespace Brindlepop.Game.Screens;

/// <summary>A popup panel. It steps its show and hide clips on real time, and takes no input while one runs.</summary>
public sealed class CPanel : Component
{
    Clip? running;
    float time;

    /// <summary>The number of panel clips that are running in the scene.</summary>
    public static int uiAnimation { get; private set; }

    /// <summary>The names of the clips on the panel's <see cref="ClipPlayer"/>; empty for none.</summary>
    public string show { get; init; } = "";

    public string hide { get; init; } = "";

    public string currentClip => running?.Name ?? "";

    /// <summary>The panel is on screen and not on its way out.</summary>
    public bool IsShown => Node.IsActive && (running == null || currentClip != hide);

    /// <summary>Shows or hides the panel. The latest request wins over a clip that still runs.</summary>
    public void SetActive(bool a)
    {
        if (a == IsShown)
            return;

        // A panel called back from its hide clip opens afresh, so that what it does when shown happens again.
        if (a || hide.Length == 0)
            Node.SetActive(false);
        if (a)
            Node.SetActive(true);

        var clip = a ? show : hide;
        Play(clip.Length > 0 && IsRunning ? Node.Get<ClipPlayer>()[clip] : null);
    }

    protected override void OnFrame()
    {
        if (running == null)
            return;

        running.Sample(time += Time.RealDelta);
        if (time < running.Length)
            return;

        if (currentClip == hide)
            Node.SetActive(false);
        Play(null);
    }

    protected override void OnDisable() => Play(null);

    void Play(Clip? clip)
    {
        // Whatever cuts a clip short, the panel is not left half way through it.
        running?.Sample(running.Length);
        uiAnimation += (clip == null ? 0 : 1) - (running == null ? 0 : 1);
        (running, time, Node.Interactive) = (clip, 0, clip == null);
        clip?.Sample(0);
    }
}
