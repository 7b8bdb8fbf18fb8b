namespace Brindlepop.Game.Services;

/// <summary>A video button whose cooldown starts once a video has been watched to the end.</summary>
public sealed class KV_VideoReward : CooldownButton
{
    /// <summary>The seconds that the countdown has left.</summary>
    double countdowntime;

    /// <summary>The button that was enabled last, which is the one that a watched video makes wait.</summary>
    public static KV_VideoReward? Current { get => field.IfExists(); private set; }

    /// <summary>The key of the moment at which it is next available.</summary>
    public required string PrefsName { get; init; }

    public Label? CountTimeText { get; init; }

    /// <summary>The cooldown in minutes. Most buttons take it from the remote settings.</summary>
    public int FreqTime { get; set; }

    /// <summary>A negative cooldown hides the button.</summary>
    public bool ControlHide { get; init; }

    /// <summary>While it waits, the button is invisible instead of counting down.</summary>
    public bool RemoveBtn { get; init; }

    /// <summary>A watched video hides the button instead of starting a cooldown.</summary>
    public bool WinPop { get; init; }

    public void Showvideo(int id) => KV_Interface.Current.ShowVideoAd(id);

    public void OnCompleteVideo()
    {
        if (WinPop)
        {
            Node.SetActive(false);
            return;
        }

        StartCooldown(PrefsName, FreqTime);
        CheckAvailability();
    }

    protected override void OnEnable()
    {
        Current = this;
        ChooseCooldown();
        CheckAvailability();
        if (ControlHide && FreqTime < 0)
            Node.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (countdowntime > 0)
            ShowWait(Node, CountTimeText!, countdowntime -= Time.Delta);
    }

    protected override void OnAppFocus(bool focused)
    {
        if (focused)
            CheckAvailability();
    }

    void ChooseCooldown()
    {
        if (PrefsName is PrefKeys.NextLifeVideo or PrefKeys.NextBonusVideo)
            return;

        FreqTime = game_controller.current.UserId switch
        {
            0 => KV_Remote.current.Defautl_ShopFreeTime,
            game_controller.PayingUser => KV_Remote.current.Paid_ShopFreeTime,
            game_controller.FreeUser => KV_Remote.current.Free_ShopFreeTime,
            _ => FreqTime,
        };
    }

    void CheckAvailability()
    {
        var seconds = SecondsUntil(PrefsName);
        if (RemoveBtn || CountTimeText == null)
            SetAvailable(Node, seconds <= 0, waitingOpacity: 0);
        else
            ShowWait(Node, CountTimeText, countdowntime = seconds);
    }
}
