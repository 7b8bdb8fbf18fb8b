using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

/// <summary>The video buttons that wait between uses, with the time left written over them.</summary>
public static class VideoOffers
{
    /// <summary>The names of the buttons.</summary>
    public const string LifeButton = "LifeVideo", CoinButton = "CoinVideo";

    public const int LifeCooldownMinutes = 10;

    public static Node Life(float width, float height) =>
        WithCooldown(LifeButton, VideoRewards.Life, PrefKeys.NextLifeVideo, width, height, LifeCooldownMinutes);

    /// <summary>Wherever it is placed, it shares one cooldown, whose length the remote settings give.</summary>
    public static Node Coins(float width, float height) =>
        WithCooldown(CoinButton, VideoRewards.Coins, PrefKeys.NextCoinVideo, width, height);

    /// <summary>The coin video beside what it pays.</summary>
    public static Node CoinRow() =>
        Well(Row(Layers(Spacer(300, 0), Amount("coin", $"+{VideoRewards.CoinAmount}")), Coins(320, 124)));

    static Node WithCooldown(string name, int rewardId, string key, float width, float height, int minutes = 0)
    {
        var wait =
            Number(Countdown.Text(0), height * 0.42f, width - height * 0.4f).At(0, height * 0.06f).As(out Label label);
        var reward = new KV_VideoReward { PrefsName = key, CountTimeText = label, FreqTime = minutes };
        var button = VideoButton("Free", () => reward.Showvideo(rewardId), width, height).Named(name).With(reward);

        // The countdown takes the place of the button's own lettering, and is not dimmed with it.
        var face = button.Children[0];
        button.Get<Button>().InteractableChanged += face.SetActive;
        return Layers(button, wait.Hidden());
    }
}
