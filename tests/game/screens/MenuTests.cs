/*
 * Drives the menu by its buttons and checks settings, lives, rewards and the cats' looks. Each
 * test opens its own HeadlessHost; those about stored values write or change them and then restart
 * the host, since the start is when they are read back. Tests of timed things move the host's
 * clock instead of waiting for real.
 */
using Brindlepop.Desktop;

namespace Brindlepop.Game.Tests;

public class MenuTests
{
    [Fact]
    public void Play_leads_to_the_map_and_costs_nothing()
    {
        using var host = new HeadlessHost();

        host.Tap("Play");
        host.WaitUntil(() => Scene.Name == SceneNames.Map, 1);

        Assert.Equal(InitScript.CapOfLife, InitScript.Lifes);
    }

    [Fact]
    public void The_first_tap_switches_sound_and_music_off_and_the_switches_remember()
    {
        using var host = new HeadlessHost();
        host.Tap("settings");

        host.Tap("Sound");
        host.Tap("Music");
        Assert.Equal((false, false), (game_controller.current.sound, game_controller.current.music));
        Assert.Empty(host.Sound.Tracks);

        host.Restart();
        // After the restart a panel has to be closed before the settings can be reached.
        host.Tap("close");
        host.Tap("settings");
        // No "switch-on" node anywhere means that both switches came back off.
        Assert.Null(Scene.Find("switch-on"));

        host.Tap("Music");
        host.Step();
        Assert.Equal("Music", Scene.Get("switch-on").Parent!.Name);
        Assert.Single(host.Sound.Tracks);
    }

    [Fact]
    public void A_switch_whose_stored_value_is_neither_on_nor_off_reads_as_off_and_turns_on()
    {
        using var host = TestRewards.OpenMenu(("Sound", 7), ("Music", 7));
        host.Tap("settings");

        host.Tap("Sound");
        host.Tap("Music");

        Assert.Equal((true, true), (game_controller.current.sound, game_controller.current.music));
        Assert.Single(host.Sound.Tracks);
    }

    [Fact]
    public void Back_quits_only_once_the_overlays_are_closed()
    {
        using var host = new HeadlessHost();
        host.Tap("settings");
        host.Tap("How to play");

        // This closes only the help, so Back still meets the open settings and must not quit.
        host.Tap("close");
        host.PressBack();
        Assert.False(App.QuitRequested);

        host.Tap("close");
        host.PressBack();
        Assert.True(App.QuitRequested);
    }

    /// <summary>
    /// A refill costs 350: 800 leaves 450, where a second payment would leave 100. With full lives
    /// nothing is charged.
    /// </summary>
    [Theory]
    [InlineData(2, 349, 2, 349, Pages.NoCoin)]
    [InlineData(2, 350, 5, 0, Pages.Default)]
    [InlineData(2, 800, 5, 450, Pages.Default)]
    [InlineData(5, 800, 5, 800, Pages.Default)]
    public void A_refill_is_paid_once_and_only_for_missing_lives(
        int lives, int coins, int livesAfter, int coinsAfter, string page)
    {
        using var host = new HeadlessHost();
        InitScript.Instance.SpendLife(1);
        host.Tap("Lives");
        // Set only now that the popup is open, so that the row with full lives can still press
        // "Buy".
        host.Wait(0.5);
        (InitScript.Lifes, InitScript.Instance.Gems) = (lives, coins);

        host.DoubleTap("Buy");

        Assert.Equal((livesAfter, coinsAfter, page), (InitScript.Lifes, InitScript.Instance.Gems, CurrentPage));
    }

    [Fact]
    public void Unlimited_lives_add_up_show_all_their_hours_and_end_on_time()
    {
        using var host = new HeadlessHost();
        host.Step(2);

        MenuScript.instance.AddTimeLimit(6);
        MenuScript.instance.AddTimeLimit(24);
        MenuScript.instance.checklimittime();
        host.Wait(2);
        // 6 and 24 hours make 30, and after two seconds the clock must read 29 hours, not a day
        // and 5 hours.
        Assert.Contains(host.VisibleTexts(), text => text.StartsWith("29:59:5", StringComparison.Ordinal));

        host.SetFocus(false);
        // Two seconds have run and all but six of the 30 hours pass here, which leaves four. The
        // check after one second still finds the limit on; four more seconds carry it one past the
        // end.
        host.PassTime(TimeSpan.FromHours(30) - TimeSpan.FromSeconds(6));
        host.SetFocus(true);
        host.Wait(1);
        Assert.True(game_controller.current.UnLimitTime);

        host.Wait(4);
        Assert.False(game_controller.current.UnLimitTime);
        Assert.Contains("FULL", host.VisibleTexts());
    }

    [Fact]
    public void The_reward_popup_shows_only_what_the_latest_grant_held()
    {
        using var host = new HeadlessHost();
        // An earlier grant fills a slot that the later one lacks; its "+3" must not be left
        // showing.
        Result_Pop.InScene.OpenResul(Result_Pop.Success, new() { [RewardSlot.Dragon] = 3 });
        host.Tap("Great!");

        var summary = new RewardSummary { [RewardSlot.Coins] = 500, [RewardSlot.AdsRemoved] = 1 };
        Result_Pop.InScene.OpenResul(Result_Pop.Success, summary);
        host.Wait(1);

        var texts = host.VisibleTexts();
        Assert.Equal(["+500"], texts.Where(text => text.StartsWith('+')));
        Assert.Contains("No ads", texts);
    }

    [Fact]
    public void The_ad_clicks_are_reset_only_on_a_new_day()
    {
        using var host = new HeadlessHost();
        Prefs.SetInt(PrefKeys.AdClicksToday, 4);

        host.Restart(TimeSpan.FromHours(1));
        Assert.Equal(4, Prefs.GetInt(PrefKeys.AdClicksToday));

        host.Restart(TimeSpan.FromDays(1));
        Assert.Equal(0, Prefs.GetInt(PrefKeys.AdClicksToday));
    }

    [Fact]
    public void The_cats_wear_all_seven_costumes_in_turn()
    {
        using var host = new HeadlessHost();
        var cats = Scene.FirstOf<BixoScript>()!.Node.AllInBranch<RigView>().ToList();

        // The list ends with 0, so the step from the last costume back to the first is covered
        // too.
        foreach (var costume in (int[])[1, 2, 3, 4, 5, 6, 0])
        {
            host.Step(BixoScript.FramesPerChange);
            Assert.All(cats, cat => Assert.Equal($"skin_{costume}", cat.Skin));
        }
    }

    /// <summary>
    /// Costume 99 does not exist and must leave the cat without a skin rather than fail.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "cat-blue", "costumes_3")]
    [InlineData(2, 1, "cat-pink", "costumes_1")]
    [InlineData(0, 99, "cat-blue", null)]
    public void The_big_cat_follows_the_stored_character_and_costume(
        int character, int costume, string rig, string? skin)
    {
        using var host = new HeadlessHost();
        Prefs.SetInt(PrefKeys.CharId, character);
        Prefs.SetInt(PrefKeys.SkinId, costume);
        // The stored choice is written before the restart, so that the new start finds it.
        host.Restart();
        LoadingCover.Show();
        host.Step();

        var cat = Scene.FirstOf<BigTobbin>()!.Node.Get<RigView>();
        Assert.Equal((rig, skin), (cat.Rig.Name, cat.Skin));
    }
}
