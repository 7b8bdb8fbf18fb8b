/*
 * Pays out the rewards of watched videos. ShowVideoAd stores the id and hands OnVideoEnded to the
 * ad service; a video that was not watched to the end grants nothing. Otherwise OnRewardAdcallback
 * picks the grant by RewardId, the only link between request and reward, so it has to be set
 * before the video is asked for. The grants look up the level, wheel or gift box when the video
 * ends, not when it was requested.
 */
namespace Brindlepop.Game.Services;

public sealed partial class KV_Interface
{
    public const string NoVideo = "There is no video right now. Please try again later.";

    /// <summary>
    /// The order matters: the drawn index selects the boost here and is also what Gift.SetAni
    /// receives.
    /// </summary>
    static readonly BoostType[] GiftBoxBoosts = [BoostType.RainBow, BoostType.Dragon, BoostType.ThreeBallShow];

    /// <summary>The reward of the video that was asked for last: one of <see cref="VideoRewards"/>.</summary>
    public int RewardId { get; private set; }

    /// <summary>Shows a video and, if the player watches it to the end, grants that reward.</summary>
    public void ShowVideoAd(int id)
    {
        RewardId = id;
        // Without an ad service nothing happens at all; the notice is only for a service that has
        // no video to show.
        if (API.Ins.Exists() && !API.Ins.ShowRewardedVideo(VideoRewards.Placement(id), OnVideoEnded))
            Notice.Show(NoVideo);
    }

    static void Report(string grant) => game_controller.current.LogEventString(grant);

    static void GrantCoins()
    {
        Report("Reward_EarnCoin");
        InitScript.Instance.IfExists()?.AddGems(VideoRewards.CoinAmount);
    }

    static void GrantLife()
    {
        Report("Reward_AddLive");
        InitScript.Instance.IfExists()?.AddLife(1);
        popupcontroller.instance.IfExists()?.PreviousPage();
    }

    static void GrantLastBall()
    {
        Report("Reward_Add1Ball");
        // Outside a level there is no ball to add and no page to go back from.
        if (!mainscript.Instance.Exists())
            return;

        mainscript.Instance.add1ball();
        GamePlay.Instance.GameStatus = GameState.WaitAfterClose;
        popupcontroller.instance.PreviousPage();
    }

    static void GrantWheelSpin()
    {
        Report("Reward_LuckyWheel");
        Scene.Find(MiniGame_Controller.NodeName)?.Find<MiniGame_Controller>()?.ValidateRound();
    }

    static void GrantGiftBox()
    {
        Report("Reward_OpenGiftBox");
        // The box is looked up before the draw, so without one no boost is added.
        if (Scene.Find(Gift.NodeName) is not { } box)
            return;

        var drawn = Rand.Below(GiftBoxBoosts.Length);
        InitScript.Instance.AddBoost(GiftBoxBoosts[drawn], 1);
        box.Get<Gift>().SetAni(drawn);
    }

    void GrantBonusMultiplier()
    {
        if (!mainscript.Instance.Exists())
            return;

        // The win page has paid the plain bonus already.
        var (level, multiplier) = (GamePlay.Instance, mainscript.Instance.rnd);
        Report($"Reward_X{multiplier}Coins");
        // Pays only the difference, and must come before the bonus is multiplied: 50 coins at x3
        // add 100 here, then coins_bonus becomes 150, the total that listeners find when the
        // message is posted.
        InitScript.Instance.AddGems(level.coins_bonus * (multiplier - 1));
        level.coins_bonus *= multiplier;
        NotificationCenter.DefaultCenter.PostNotification(this, Messages.CoinsMultiplied);
        Log.Info($"Coin bonus: {level.coins_bonus}");
    }

    void OnVideoEnded(bool watched)
    {
        if (watched)
            OnRewardAdcallback();
    }

    void OnRewardAdcallback()
    {
        SoundBase.Play(s => s.Purchasecomplete);
        Log.Info("OnRewardAd: " + RewardId);
        FireEventShowRewardAds();

        // Taken first, since a grant that goes back a page may enable another button.
        var button = KV_VideoReward.Current;
        switch (RewardId)
        {
            case VideoRewards.Coins: GrantCoins(); break;
            case VideoRewards.Life: GrantLife(); break;
            case VideoRewards.LastBall: GrantLastBall(); break;
            case VideoRewards.WheelSpin: GrantWheelSpin(); break;
            case VideoRewards.GiftBox: GrantGiftBox(); break;
            case VideoRewards.BonusMultiplier: GrantBonusMultiplier(); break;
            case VideoRewards.FreeBall: GamePlay.Instance.IfExists()?.addfree1ball(); break;
        }

        // An id without a grant above still reaches its button; only the wheel's spin leaves it
        // untold.
        if (RewardId != VideoRewards.WheelSpin)
            button?.OnCompleteVideo();
    }
}
