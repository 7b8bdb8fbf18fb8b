namespace Brindlepop.Game.Core;

/// <summary>
/// Gives lives back as time passes, the time away included, and shows the wait for the next on its label.
/// </summary>
public sealed class LIFESAddCounter : Component
{
    public const float TotalTimeForRestLife = InitScript.SecondsPerLife;

    /// <summary>A life comes as the display would reach 00:00.</summary>
    const float LastSecond = 1;

    Label text = null!;
    int shownSeconds = -1;

    /// <summary>The time away has been credited, and the countdown runs on frame time.</summary>
    bool startTimer;

    static bool IsFull => InitScript.Lifes >= InitScript.CapOfLife;

    /// <summary>Credits the time that no counter has counted yet; true when lives are still missing after it.</summary>
    public bool CheckPassedTime()
    {
        TimeCount((float)Math.Max(0, (Clock.Device - InitScript.CountedUntil).TotalSeconds));
        return !IsFull;
    }

    public void TimeCount(float tick)
    {
        if (InitScript.RestLifeTimer <= 0)
            ResetTimer();
        InitScript.RestLifeTimer -= tick;
        InitScript.CountedUntil = Clock.Device;

        var earned = 0;
        for (; InitScript.RestLifeTimer <= LastSecond && InitScript.Lifes + earned < InitScript.CapOfLife; earned++)
            InitScript.RestLifeTimer = MathF.Min(InitScript.RestLifeTimer, 0) + TotalTimeForRestLife;
        if (InitScript.Lifes + earned >= InitScript.CapOfLife)
            InitScript.RestLifeTimer = 0;
        if (earned > 0)
            InitScript.Instance.AddLife(earned);
    }

    public void ResetTimer() => InitScript.RestLifeTimer = TotalTimeForRestLife;

    protected override void OnStart()
    {
        text = Node.Get<Label>();
        OnFrame();
    }

    protected override void OnEnable() => startTimer = false;

    protected override void OnAppPause(bool paused) => startTimer = false;

    protected override void OnFrame()
    {
        if (startTimer)
            TimeCount(Time.Delta);
        else
            startTimer = CheckPassedTime();
        Show(IsFull ? 0 : (int)InitScript.RestLifeTimer);
    }

    void Show(int seconds)
    {
        if (seconds != shownSeconds)
            text.Text = IsFull ? "FULL" : Countdown.ShortText(seconds);
        shownSeconds = seconds;
    }
}
