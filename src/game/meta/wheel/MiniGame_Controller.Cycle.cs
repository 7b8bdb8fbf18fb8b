namespace Brindlepop.Game.Meta;

// The time between rounds: which rounds the stored moment gives, and the countdown to the next cycle.
public partial class MiniGame_Controller
{
    /// <summary>The values of <see cref="stateID"/>.</summary>
    public const int Waiting = -1, Reset = 0, VideoRoundsOpen = 1;

    const int LongestWaitMinutes = 24 * 60;

    public Label CountTimeText = null!;

    /// <summary>The minutes between two cycles.</summary>
    public int _TimeToNextRound;

    /// <summary>The seconds from the end of a cycle until the free rounds come back.</summary>
    public int _TimeToReset;

    /// <summary>The end of the wait has been announced.</summary>
    bool flagActiveVideo = true;

    int shownSeconds = -1;

    public int stateID { get; private set; }

    /// <summary>The seconds until video rounds open again.</summary>
    public float countdowntime { get; private set; }

    /// <summary>The parts of the countdown as it was last shown.</summary>
    public int hour => shownSeconds / 3600;

    public int minutes => shownSeconds / 60 % 60;
    public int seconds => shownSeconds % 60;

    /// <summary>How long ago the next cycle opened, as of the last look at the clock.</summary>
    public TimeSpan steptime { get; private set; }

    int WaitSeconds => 60 * Math.Clamp(_TimeToNextRound, 0, LongestWaitMinutes);

    public static int DateToSecond(TimeSpan span) => int.CreateSaturating(span.TotalSeconds);

    /// <summary>Works out from the clock which rounds can be had.</summary>
    public void InitMinigame()
    {
        if (inRound)
            return;

        // The countdown stands still while the page is shut, so it is set right even when nothing else is.
        steptime = Clock.Trusted - NextSpin();
        countdowntime = Math.Max(0, DateToSecond(-steptime));
        ShowCountdown();
        if (spining)
            return;

        if (steptime.TotalSeconds > _TimeToReset - WaitSeconds)
        {
            (stateID, flagActiveVideo) = (Reset, true);
            ResetGame();
        }
        else if (steptime > TimeSpan.Zero)
        {
            (stateID, flagActiveVideo) = (VideoRoundsOpen, false);
            videoroundactive();
        }
        else
        {
            (stateID, flagActiveVideo) = (Waiting, false);
            waittingactive();
        }
    }

    protected override void OnEnable()
    {
        _TimeToNextRound = game_controller.current.UserId switch
        {
            0 => KV_Remote.current.Default_LuckyWheelTime,
            game_controller.PayingUser => KV_Remote.current.Paid_LuckyWheelTime,
            game_controller.FreeUser => KV_Remote.current.Free_LuckyWheelTime,
            _ => _TimeToNextRound,
        };

        // A round that was hidden half way has ended with its routine.
        if (inRound)
            OnReadyForNextRound();
        if (_StartGameOnEnable)
            InitMinigame();
    }

    protected override void OnAppFocus(bool focused)
    {
        if (focused)
            InitMinigame();
    }

    protected override void OnFrame()
    {
        if (countdowntime > 0)
        {
            countdowntime -= Time.Delta;
            ShowCountdown();
        }
        else if (!flagActiveVideo && !inRound)
        {
            (stateID, flagActiveVideo) = (VideoRoundsOpen, true);
            _OnVideoRoundActive?.Invoke();
        }
    }

    /// <summary>When the next cycle opens. A moment further off than any wait counts as missing.</summary>
    static DateTime NextSpin() =>
        StoredDate.Read(PrefKeys.NextSpin) is { } next && next <= Clock.Trusted.AddMinutes(LongestWaitMinutes)
            ? next
            : StoredDate.WriteLongAgo(PrefKeys.NextSpin);

    void StoreNextSpin() =>
        StoredDate.Write(PrefKeys.NextSpin, Clock.Trusted.AddSeconds(VideoRoundsLeft > 0 ? 0 : WaitSeconds));

    void ShowCountdown()
    {
        var whole = (int)countdowntime;
        if (whole == shownSeconds)
            return;

        // A deployment may set a wait of hours, which must not read as its minutes alone.
        shownSeconds = whole;
        CountTimeText.Text = $"Next time: {Countdown.CompactText(whole)}";
    }
}
