/*
 * Plays the game through a test host and checks what a reward video pays, what it withholds and
 * how its cooldown runs. A test starts a host with scripted ads, taps a video button, watches or
 * skips the video, and then compares coins, lives and the open page. Game state is read from
 * static instances and stored preferences, so the host has to be started first.
 */
using static Brindlepop.Game.Tests.AdScripts;

namespace Brindlepop.Game.Tests;

public sealed class VideoRewardTests
{
    /// <summary>
    /// The engine's service shows the video when the main network has none; the reward rules are
    /// the same for both.
    /// </summary>
    [Theory]
    [InlineData(AdSupply.Working, MainNetwork)]
    [InlineData(AdSupply.Empty, EngineService)]
    public void Coins_are_paid_once_for_a_whole_video_and_not_for_an_early_close(AdSupply main, string network)
    {
        using var host = StartWithAds(new() { Ads = new() { Main = main } });
        var coins = InitScript.Instance.Gems;
        popupcontroller.instance.Show_NoCoin();

        host.Tap(VideoOffers.CoinButton);
        Assert.Equal(network, Showing);
        host.Wait(3.5);
        host.SkipVideo();
        // The button works again at once, because a video that was closed early starts no
        // cooldown.
        host.Tap(VideoOffers.CoinButton);
        host.PressBack();
        host.Wait(1);
        Assert.Equal((coins, Pages.NoCoin), (InitScript.Instance.Gems, CurrentPage));

        host.Tap(VideoOffers.CoinButton);
        host.WatchVideo();
        Assert.Contains("00:04:59", host.VisibleTexts());
        host.Wait(1);

        Assert.Equal(coins + 10, InitScript.Instance.Gems);
        Assert.False(host.CanTap(VideoOffers.CoinButton));
    }

    [Fact]
    public void A_life_video_closes_the_page_and_its_cooldown_survives_a_restart_and_a_changed_clock()
    {
        using var host = StartWithAds();
        InitScript.Instance.SpendLife(3);

        host.Tap("Lives");
        host.Tap(VideoOffers.LifeButton);
        host.SkipVideo();
        Assert.Equal((2, Pages.LiveShop), (InitScript.Lifes, CurrentPage));
        host.Tap(VideoOffers.LifeButton);
        host.WatchVideo();
        Assert.Equal((3, Pages.Default), (InitScript.Lifes, CurrentPage));

        // The player returns with ten seconds of cooldown left. Moving the device clock a day
        // ahead would end it if that clock counted, yet the button must stay closed for the first
        // five seconds and open within the next five.
        host.Restart(awayFor: TimeSpan.FromMinutes(VideoOffers.LifeCooldownMinutes) - TimeSpan.FromSeconds(10));
        host.SetDeviceClock(Clock.Device.AddDays(1));
        host.WaitForAds();
        popupcontroller.instance.ShowPage(Pages.LiveShop);
        host.Wait(5);
        Assert.False(host.CanTap(VideoOffers.LifeButton));
        host.Wait(5);
        Assert.True(host.CanTap(VideoOffers.LifeButton));
    }

    [Theory]
    [InlineData(AdSupply.Empty, AdSupply.Empty)]
    [InlineData(AdSupply.FailsToShow, AdSupply.Empty)]
    [InlineData(AdSupply.Empty, AdSupply.FailsToShow)]
    public void A_video_that_cannot_be_shown_grants_nothing_and_starts_no_cooldown(AdSupply main, AdSupply engine)
    {
        using var host = StartWithAds(new() { Ads = new() { Main = main, Engine = engine } });
        var coins = InitScript.Instance.Gems;
        popupcontroller.instance.Show_NoCoin();

        host.Tap(VideoOffers.CoinButton);
        host.Wait(6);

        Assert.Equal(coins, InitScript.Instance.Gems);
        Assert.True(host.CanTap(VideoOffers.CoinButton));
    }

    /// <summary>
    /// Text that is no date leaves the video available. The valid moment lies almost 25 hours ahead
    /// of the test's clock, and the countdown must show 24 hours and not wrap into a day and 00:59.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("not a date", true)]
    [InlineData("2026-03-12 13:00:00", false)]
    public void The_stored_moment_decides_and_all_its_hours_show(string stored, bool available)
    {
        using var host = StartWithAds();
        Prefs.SetText(PrefKeys.NextCoinVideo, stored);

        popupcontroller.instance.Show_NoCoin();
        host.Wait(0.5);

        Assert.Equal(available, host.CanTap(VideoOffers.CoinButton));
        Assert.Equal(!available, host.VisibleTexts().Any(text => text.StartsWith("24:59:")));
    }

    [Fact]
    public void On_the_page_of_free_coins_the_tap_starts_the_cooldown_even_if_the_video_is_skipped()
    {
        using var host = StartWithAds();
        var coins = InitScript.Instance.Gems;
        host.Tap("Free");

        host.Tap(VideoOffers.CoinButton);
        host.SkipVideo();
        Assert.Contains("00:01:59", host.VisibleTexts());
        Assert.False(host.CanTap(VideoOffers.CoinButton));

        host.Wait(VideoOffers.TapCooldownMinutes * 60);
        host.Tap(VideoOffers.CoinButton);
        host.WatchVideo();
        Assert.Equal(coins + 10, InitScript.Instance.Gems);
    }

    /// <summary>
    /// The count rises by one before the flags are checked: 2 becomes 3 and sets one flag, 19
    /// becomes 20 and sets the fifth. Starting at 18 sets four flags at once, so milestones that
    /// were passed earlier are caught up.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(18, 4)]
    [InlineData(19, 5)]
    public void Watched_videos_set_their_milestones_even_for_an_unknown_reward(int watchedBefore, int milestones)
    {
        using var host = StartWithAds();
        Prefs.SetInt(PrefKeys.VideosWatched, watchedBefore);

        KV_Interface.Current.ShowVideoAd(-1);
        host.WatchVideo();

        Assert.Equal(milestones, Enumerable.Range(1, 5).Sum(number => Prefs.GetInt($"Reward_FiredEvent{number}")));
    }
}
