using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

/// <summary>The video buttons that wait between uses, with the time left written over them.</summary>
public static class VideoOffers
{
    /// <summary>The names of the buttons.</summary>
    public const string LifeButton = "LifeVideo", CoinButton = "CoinVideo";

    public const int LifeCooldownMinutes = 10, TapCooldownMinutes = 2;

    public static Node Life(float width, float height) =>
        WithCooldown(LifeButton, VideoRewards.Life, PrefKeys.NextLifeVideo, width, height, LifeCooldownMinutes);

    /// <summary>Wherever it is placed, it shares one cooldown, whose length the remote settings give.</summary>
    public static Node Coins(float width, float height) =>
        WithCooldown(CoinButton, VideoRewards.Coins, PrefKeys.NextCoinVideo, width, height);

    /// <summary>The coin video beside what it pays.</summary>
    public static Node CoinRow() =>
        Well(Row(Layers(Spacer(300, 0), Amount("coin", $"+{VideoRewards.CoinAmount}")), Coins(320, 124)));

    /// <summary>A coin video with a short cooldown of its own, which starts with the tap.</summary>
    public static Node CoinsOnTap(float width, float height)
    {
        VideoAdClick click = null!;
        void Watch() => click.adClick(VideoRewards.Coins);
        var offer = Timed(CoinButton, Watch, width, height, out var button, out var label);
        return offer.With(click = new()
        {
            EnableTimeLeft = true,
            btn_video = button,
            time_text = label,
            prefs_name = PrefKeys.NextFreeCoinsVideo,
            time_reset = TapCooldownMinutes,
        });
    }

    static Node WithCooldown(string name, int rewardId, string key, float width, float height, int minutes = 0)
    {
        KV_VideoReward reward = null!;
        var offer = Timed(name, () => reward.Showvideo(rewardId), width, height, out var button, out var label);
        button.Attach(reward = new() { PrefsName = key, CountTimeText = label, FreqTime = minutes });
        return offer;
    }

    /// <summary>The countdown takes the place of the button's own lettering, and is not dimmed with it.</summary>
    static Node Timed(string name, Action onClick, float width, float height, out Node button, out Label countdown)
    {
        button = VideoButton("Free", onClick, width, height).Named(name);
        button.Get<Button>().InteractableChanged += button.Children[0].SetActive;
        var wait = Number(Countdown.Text(0), height * 0.42f, width - height * 0.4f).At(0, height * 0.06f);
        return Layers(button, wait.As(out countdown).Hidden());
    }
}
