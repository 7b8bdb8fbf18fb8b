namespace Brindlepop.Game.Meta;

/// <summary>
/// A scene's lives: the normal view, or the countdown of an unlimited-lives period. It keeps
/// <see cref="game_controller.UnLimitTime"/> in step with what it shows.
/// </summary>
public sealed class LivesDisplay(Node normalView, Node unlimitedView, Label LimitTimeText) : Component
{
    readonly Countdown countdown = new(LimitTimeText);

    /// <summary>The end of the period has been handled.</summary>
    bool flagOflimit;

    /// <summary>The seconds of unlimited lives left. A float would lose a frame's time in a period of days.</summary>
    public double countdowntime { get; private set; }

    /// <summary>Reads the stored period anew.</summary>
    public void Check()
    {
        countdowntime = UnlimitedLives.SecondsLeft();
        if (countdowntime >= 1)
            ShowUnlimited(true);
    }

    protected override void OnStart() => Check();

    protected override void OnAppPause(bool paused)
    {
        if (!paused)
            Check();
    }

    protected override void OnFrame()
    {
        if (countdowntime > 0)
            countdown.Show(countdowntime -= Time.Delta);
        else if (!flagOflimit)
            ShowUnlimited(false);
    }

    void ShowUnlimited(bool running)
    {
        flagOflimit = !running;
        game_controller.current.UnLimitTime = running;
        normalView.SetActive(!running);
        unlimitedView.SetActive(running);
        countdown.Show(countdowntime);
    }
}
