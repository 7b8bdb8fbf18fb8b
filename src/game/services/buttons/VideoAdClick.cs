namespace Brindlepop.Game.Services;

/// <summary>A video button whose cooldown starts with the tap, whatever becomes of the video.</summary>
public sealed class VideoAdClick : CooldownButton
{
    /// <summary>The seconds that the countdown has left.</summary>
    double CountdowTime;

    /// <summary>While it waits, the button is dimmed and counts down.</summary>
    public bool EnableTimeLeft { get; init; }

    /// <summary>While it waits, the button is hidden.</summary>
    public bool Enable_dis { get; init; }

    public required Node btn_video { get; init; }
    public required Label time_text { get; init; }

    /// <summary>The key of the moment at which it is next available.</summary>
    public required string prefs_name { get; init; }

    /// <summary>The cooldown in minutes.</summary>
    public int time_reset { get; init; }

    public void adClick(int idReward)
    {
        if (EnableTimeLeft || Enable_dis)
            StartCooldown(prefs_name, time_reset);
        CheckAvailability();
        KV_Interface.Current.ShowVideoAd(idReward);
    }

    protected override void OnEnable() => CheckAvailability();

    protected override void OnFrame()
    {
        if (CountdowTime > 0)
            ShowWait(btn_video, time_text, CountdowTime -= Time.Delta);
    }

    protected override void OnAppPause(bool paused)
    {
        if (!paused)
            CheckAvailability();
    }

    void CheckAvailability()
    {
        if (EnableTimeLeft)
            ShowWait(btn_video, time_text, CountdowTime = SecondsUntil(prefs_name));
        if (Enable_dis)
            btn_video.SetActive(SecondsUntil(prefs_name) < 0);
    }
}
