/*
 * Runs the mission system in a headless game, from the draw through counters and toasts to claims,
 * chests and resets. The usual path is a stored profile, made of the fixed Draw plus a few
 * counters, on which the menu opens; the test then raises counters or taps buttons, and reads back
 * prefs, visible texts and coins. Profile writes its pairs in order, so a pair placed after Draw
 * replaces the one with the same key, which is how a test swaps in another mission. Tests that
 * raise a counter themselves and look for a toast call the matching CheckMission method
 * afterwards.
 */
using Brindlepop.Desktop;
using static Brindlepop.Game.Tests.TestRewards;

namespace Brindlepop.Game.Tests;

public class MissionTests
{
    const string Completed = "DAILY MISSION COMPLETED";

    /// <summary>3 spins, 10 fire balls, 5 wins, 200 balls, 20 fire balls and 15 minutes.</summary>
    static readonly (string, int)[] Draw =
    [
        ("randomMission", 1), ("idMissionEasy_id_0", 21), ("idMissionEasy_id_1", 0), ("idMissionEasy_id_2", 8),
        ("idMissionEasy_id_3", 16), ("idMissionHard_", 12), ("idMissionOnline_", 17),
    ];

    /// <summary>
    /// Looked up at each use, because a test may restart the game and must then read the instance
    /// of the new run.
    /// </summary>
    static ConfigManager Counters => ConfigManager.instance;

    static int[] DrawnIds => [.. DailyrewardData.instance.lst.Select(mission => mission.Id)];

    [Fact]
    public void Six_missions_are_drawn_from_their_pools_once()
    {
        using var host = new HeadlessHost();
        var drawn = DrawnIds;

        // The three pools hold 9, 7 and 2 ids. Together with 3 to 7, the range of the share draw,
        // they make up the 23 rows of the table. The share draw is checked through its stored key
        // alone.
        Assert.Equal(4, drawn.Intersect([0, 2, 8, 9, 10, 11, 16, 19, 21]).Count());
        Assert.Single(drawn.Intersect([1, 12, 13, 14, 15, 20, 22]));
        Assert.Single(drawn.Intersect([17, 18]));
        Assert.Equal(drawn.Order(), drawn);
        Assert.InRange(Prefs.GetInt("idMissionShare_"), 3, 7);

        // Three days pass, so a draw that followed the calendar would differ here.
        host.Restart(TimeSpan.FromDays(3));
        Assert.Equal(drawn, DrawnIds);
    }

    [Fact]
    public void Every_row_of_the_table_can_be_reached_and_names_its_goal()
    {
        using var host = OpenMenu(Draw);
        for (var id = 0; id < 23; id++)
        {
            // One slot is pointed at each id in turn and the list is loaded again, so a row is
            // reached whatever its own pool. Draw already holds some of these ids, such as 16, and
            // the single match shows that those are not listed twice.
            Prefs.SetInt("idMissionHard_", id);
            DailyrewardData.instance.Load();
            var mission = Assert.Single(DailyrewardData.instance.lst, mission => mission.Id == id);

            Assert.NotNull(Counters.ProgressOf(mission.Type));
            Assert.True(mission.GiftReward > 0);
            // The text has to carry the goal as a number between spaces; only a goal of 1 may go
            // unsaid.
            Assert.True(mission.ValueMax == 1 || mission.StrInfor.Contains($" {mission.ValueMax} "), mission.StrInfor);
            if (mission.Type == MissionType.Minutes)
                Assert.InRange(mission.ValueMax, 1, 59);
            // This compares enum order, so the item types must stay next to each other, from
            // RedItems to YellowItems. The goals 10 and 20 are also the numbers that end toast
            // flags such as Red10 and Blue20.
            if (mission.Type is >= MissionType.RedItems and <= MissionType.YellowItems)
                Assert.Contains(mission.ValueMax, (int[])[10, 20]);
        }
    }

    /// <summary>
    /// The tables fail at different depths: text that does not parse, a number where the list
    /// belongs, and a row with only an id and a value.
    /// </summary>
    [Theory]
    [InlineData("not JSON")]
    [InlineData("""{"dailyreward": 5}""")]
    [InlineData("""{"dailyreward": [{"id": 0, "value": 3}]}""")]
    public void A_faulty_table_is_logged_and_leaves_the_panel_empty(string table)
    {
        using var host = OpenMenu(Draw);
        // The menu is opened again after the table is replaced, since the first opening has
        // already read the good one.
        Assets.Register(DailyrewardData.TablePath, table);
        Scene.Open(SceneNames.Menu);

        // With the good table 99 spins would be far past the goal of 3, so a missing toast shows
        // that no mission was left to complete.
        Counters.TimesSpin = 99;
        Counters.CheckMissionSpin();
        host.Tap("Missions");
        host.Wait(1);

        Assert.Contains(host.LogLines, line => line.StartsWith("Error") && line.Contains("mission table"));
        Assert.Empty(RowIds());
        Assert.DoesNotContain(Completed, host.VisibleTexts());
    }

    [Fact]
    public void Reaching_a_goal_shows_the_toast_once_for_four_seconds()
    {
        using var host = OpenMenu([.. Draw, ("timesSpin_", 1)]);

        // The stored count is 1, so the first call makes it 2 and shows nothing, and the second
        // makes it 3 and reaches the goal. In Assert.Subset the first argument is the larger set,
        // so both texts must be visible.
        Assert.DoesNotContain(Completed, AfterSpin());
        Assert.Subset(AfterSpin().ToHashSet(), new HashSet<string> { Completed, "Spin the wheel 3 times" });
        // AfterSpin has already waited one second, so these checks fall at about 4 and 4.7 seconds
        // after the goal was reached.
        host.Wait(3);
        Assert.Contains(Completed, host.VisibleTexts());
        host.Wait(0.7);
        Assert.DoesNotContain(Completed, host.VisibleTexts());

        // The count goes on to 4 in the new run, still at or above the goal, so only a stored mark
        // can keep the toast from coming back.
        host.Restart();
        Assert.DoesNotContain(Completed, AfterSpin());
        Assert.Equal(4, Prefs.GetInt("timesSpin_"));

        List<string> AfterSpin()
        {
            Counters.TimesSpin++;
            Counters.CheckMissionSpin();
            host.Wait(1);
            return host.VisibleTexts();
        }
    }

    /// <summary>In a level the toast also stays behind the board, the aim and the characters.</summary>
    [Theory]
    [InlineData(SceneNames.Menu, "", 1080, 1920)]
    [InlineData(SceneNames.Menu, "Missions", 1440, 1920)]
    [InlineData(SceneNames.Map, "", 1080, 1920)]
    [InlineData(SceneNames.Map, "settings", 1080, 2340)]
    [InlineData(SceneNames.Game, "", 1080, 1920)]
    [InlineData(SceneNames.Game, "", 1440, 1920)]
    [InlineData(SceneNames.Game, "Pause", 1080, 2340)]
    public void The_toast_shows_on_the_screen_over_no_control(string scene, string tap, int width, int height)
    {
        // These options serve the level and the menu. TestMap builds its own, so the map rows pass
        // on just the screen size, which is enough because the toast is called up directly and
        // needs no drawn mission.
        var options = new HeadlessOptions { ScreenWidth = width, ScreenHeight = height, Prefs = Profile(Draw) };
        using var host = scene switch
        {
            SceneNames.Game => TestLevel.Start(TestLevel.File("r r b g", balls: 9), 30, options).Host,
            SceneNames.Map => TestMap.Open(passed: 5, screen: (width, height)),
            _ => new HeadlessHost(options),
        };
        host.Wait(HeadStart.RoadSeconds);
        if (tap != "")
            host.Tap(tap);

        PopupNotify1.instance.txtDes.Text = "Use 20 green firecrackers";
        PopupNotify1.instance.ShowNotify();
        host.Wait(1);

        var plate = PopupNotify1.instance.rectMove.WorldRect;
        Assert.Contains(Completed, host.VisibleTexts());
        // The intersection equals the plate only if the whole plate lies inside the camera window.
        Assert.Equal(plate, plate.Intersect(Camera.Window));
        Assert.DoesNotContain(host.TappableControls(), control => control.Node.WorldRect.Overlaps(plate));
        if (scene == SceneNames.Game && tap == "")
            Assert.True(PopupNotify1.instance.Node.DrawOrder < DrawOrders.Walls);
    }

    [Fact]
    public void Goals_reached_together_are_toasted_one_after_the_other()
    {
        // Both counters start one short of their goals, 3 spins and 5 wins, so the two checks
        // below complete two missions in the same instant.
        using var host = OpenMenu([.. Draw, ("timesSpin_", 2), ("timesWinLevel_", 4)]);
        Counters.TimesSpin++;
        Counters.CheckMissionSpin();
        Counters.TimesWinLevel++;
        Counters.CheckMissionWinLevel();

        host.Wait(1);
        Assert.Contains("Spin the wheel 3 times", host.VisibleTexts());
        Assert.DoesNotContain("Win 5 levels", host.VisibleTexts());
        // This is 5.5 seconds after the checks: the first toast has had its four seconds and the
        // second has taken its place. At 10.5 seconds both are over.
        host.Wait(4.5);
        Assert.Contains("Win 5 levels", host.VisibleTexts());
        Assert.DoesNotContain("Spin the wheel 3 times", host.VisibleTexts());
        host.Wait(5);
        Assert.DoesNotContain(Completed, host.VisibleTexts());
    }

    [Fact]
    public void A_streak_shows_no_negative_count_and_once_reached_stays_claimable_after_a_loss()
    {
        // Mission 1 replaces the hard mission of Draw. The stored streak of -1 must be shown as 0
        // out of 8.
        using var host = OpenMenu([.. Draw, ("idMissionHard_", 1), ("timesMatchWinConsecutive_", -1)]);
        host.Tap("Missions");
        Assert.Contains("0/8", host.VisibleTexts());
        host.Tap("close");

        Counters.TimesMatchWinConsecutive = 8;
        // The page is opened while the streak stands at 8, before the loss takes it to 7. After
        // the restart the badge, the 8/8 and the claim therefore have to come from the mission
        // having been reached, not from the current count.
        host.Tap("Missions");
        host.Tap("close");
        Counters.TimesMatchWinConsecutive--;
        host.Restart();
        Assert.True(HasBadge("Missions"));

        host.Tap("Missions");
        Assert.Contains("8/8", host.VisibleTexts());
        host.Tap("Claim");
        host.Wait(1);
        Assert.Equal(["Coins +200"], RewardsShown());
    }

    [Fact]
    public void A_won_level_raises_its_counters_and_shows_the_toast_there()
    {
        var options = new HeadlessOptions { Prefs = Profile([.. Draw, ("timesWinLevel_", 4)]) };
        var file = TestLevel.File(". . . . . R r . . . . b", balls: 4, target: 1);
        using var level = TestLevel.Start(file, options: options);

        level.Load(BallColor.red).UseItems(BoostType.RedBallBoost);
        level.ShootAt(row: 0, column: 6);
        // The toast is awaited before the completion page, which shows that it appears while the
        // level is still on screen.
        level.Host.WaitUntil(() => level.Host.VisibleTexts().Contains("Win 5 levels"), what: "the toast");
        level.Host.WaitUntil(() => CurrentPage == Pages.MenuComplete, 20);

        string[] keys =
        [
            "timesWinLevel_", "timesMatchWinConsecutive_", "timesUseRedLantern_", "timesSaveTobbin_",
            "timesPopBubbles_",
        ];
        // Only the wins had a stored start, so they go from 4 to 5; the other counters begin at
        // nothing. The achievements below keep their progress under keys of their own.
        Assert.Equal([5, 1, 1, 1, 4], keys.Select(key => Prefs.GetInt(key)));
        Assert.Equal([1, 4, 1], Enumerable.Range(1, 3).Select(id => Prefs.GetInt($"cur.achi.Id:{id}")));
    }

    [Theory]
    [InlineData(9, BoostType.GreenBallBoost, "timesUseGreenLantern_")]
    [InlineData(10, BoostType.BlueBallBoost, "timesUseBlueLantern_")]
    [InlineData(11, BoostType.YellowBallBoost, "timesUseYellowLantern_")]
    public void A_free_item_used_in_a_level_completes_its_own_mission(int id, BoostType item, string counter)
    {
        // The colour's mission takes the place of mission 8, and its counter starts at 9, so the
        // single item used below brings it to 10.
        var options = new HeadlessOptions { Prefs = Profile([.. Draw, ("idMissionEasy_id_2", id), (counter, 9)]) };
        using var level = TestLevel.Start(TestLevel.File("r r b", balls: 4, target: 1), options: options);

        level.UseItems(item);
        game_controller.current.LoadScene(SceneNames.Menu);
        level.Host.TapEach("Missions", "Claim");

        // Single fails if another mission was claimed as well, so the item must not have counted
        // towards a second one.
        Assert.Equal(id, DailyrewardData.instance.lst.Single(mission => mission.IsClaimed).Id);
    }

    [Fact]
    public void A_damaged_draw_that_names_a_mission_twice_lists_it_once()
    {
        // Mission 16 is already in the last easy slot. Six slots then name five different
        // missions, which are listed in ascending order of id.
        using var host = OpenMenu([.. Draw, ("idMissionHard_", 16)]);

        Assert.Equal([0, 8, 16, 17, 21], DrawnIds);
    }

    /// <summary>
    /// Mission 8 asks for 10 fire balls, and Draw also holds a mission for 20. With 20 used, both
    /// goals are met but only Red10 is flagged. Once 9 replaces 8, a count of 10 reaches nothing
    /// and 20 flags Red20.
    /// </summary>
    [Theory]
    [InlineData(8, 10, "Red10")]
    [InlineData(8, 20, "Red10")]
    [InlineData(9, 10, null)]
    [InlineData(9, 20, "Red20")]
    public void A_free_item_toasts_only_for_the_first_mission_reached(int easy, int used, string? flag)
    {
        using var host = OpenMenu([.. Draw, ("idMissionEasy_id_2", easy), ("timesUseRedLantern_", used)]);

        Counters.CheckMissionUseRedLantern();

        Assert.Equal(flag == null ? [] : [$"ShowPopupMission_{flag}"], ConfigManager.ToastFlags.Where(Prefs.Has));
    }

    [Fact]
    public void Completed_missions_rise_to_the_top_and_pay_once()
    {
        using var host = OpenMenu([.. Draw, ("timesSpin_", 2), ("timesWinLevel_", 7), ("timesUseRedLantern_", 10)]);
        Assert.True(HasBadge("Missions"));

        host.Tap("Missions");
        host.Wait(0.5);
        // The two reached missions, 16 and 8, stand above the rest, which follow in ascending
        // order of id. Seven wins are shown as 5/5, so the count is capped at the goal.
        Assert.Equal([16, 8, 0, 12, 17, 21], RowIds());
        Assert.Subset(host.VisibleTexts().ToHashSet(), new HashSet<string> { "5/5", "10/10", "2/3", "10/20" });

        host.DoubleTap("Claim");
        host.Wait(1);
        Assert.Equal(["Coins +50"], RewardsShown());
        Assert.Equal(50, Coins);

        // The process is killed right after the first claim, which must already be stored: just
        // one more claim may be left. It adds 60 to the 50, making 110.
        host.Kill();
        host.Tap("Missions");
        host.Tap("Claim");
        host.Tap("Great!");
        Assert.False(host.CanTap("Claim"));
        host.Tap("close");
        host.Wait(0.5);
        Assert.Equal(110, Coins);
        Assert.False(HasBadge("Missions"));
    }

    [Fact]
    public void Chests_open_after_two_four_and_six_claims()
    {
        // One earlier claim is stored and one mission is ready, so the claim below is the second
        // and opens the first chest.
        using var host = OpenMenu([.. Draw, ("timesSpin_", 3), ("CountGifted_Mission", 1)]);
        host.Tap("Missions");
        host.Wait(0.5);
        Assert.False(host.CanTap("Chest0") || host.CanTap("arrow-left"));

        host.Tap("Claim");
        host.Tap("Great!");
        Assert.Equal(["Coins +20"], Open("Chest0"));
        host.Tap("arrow-right");
        host.Wait(0.5);
        Assert.Contains("2 / 4", host.VisibleTexts());
        Assert.False(host.CanTap("Chest1"));

        // The pager opens on the chest after the last one taken.
        Prefs.SetInt("CountGifted_Mission", 6);
        host.Restart();
        host.Tap("Missions");
        host.Tap("arrow-right");
        // The third chest is opened before the second, so chests need not be taken in order. The
        // label has the form "name +1", and its first word is also the prefs key that holds the
        // stock.
        var boost = Assert.Single(Open("Chest2")).Split(' ')[0];
        Assert.Contains(boost, (string[])["ShowMoreWay", "RainBow", "ThreeBallShow"]);
        Assert.Equal(1, Prefs.GetInt(boost));
        Assert.False(host.CanTap("arrow-right"));

        host.Tap("arrow-left");
        Assert.Equal(["Coins +30"], Open("Chest1"));
        Assert.Equal(50 + 20 + 30, Coins);

        // Opens a chest with a double tap, so a second payout would show up in the coin total at
        // the end. The rewards are read before the popup is closed.
        List<string> Open(string chest)
        {
            host.DoubleTap(chest);
            host.Wait(1);
            var shown = RewardsShown();
            host.Tap("Great!");
            Assert.False(host.CanTap(chest));
            return shown;
        }
    }

    /// <summary>
    /// Each row gets 0.75 seconds before the restart and 0.75 after it. From 899 that gives 900.5,
    /// minute 15, which neither wait reaches alone; the seven minutes away must not count. At
    /// 720,059 a float moves in steps of 1/16 second, so much smaller additions would round away
    /// and the minute would stay at 12,000 instead of 12,001. A negative time starts again from
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(15 * 60 - 1, 15)]
    [InlineData(60 * 60 - 1, 60)]
    [InlineData(200 * 3600 + 59, 200 * 60 + 1)]
    [InlineData(-500, 0)]
    public void Minutes_of_play_go_on_across_restarts_and_hours(float stored, int minuteSoonAfter)
    {
        var prefs = Profile(Draw);
        prefs.Floats["timeCountMission"] = stored;
        using var host = new HeadlessHost(new() { Prefs = prefs });

        host.Wait(0.75);
        host.Restart(TimeSpan.FromMinutes(7));
        host.Wait(0.75);

        Assert.Equal(minuteSoonAfter, TimerManager.instance.minute);
    }

    [Fact]
    public void The_map_shows_the_badge_of_a_mission_completed_in_a_level()
    {
        // No draw is fixed here, so 30 minutes of play must complete a mission whichever ones are
        // drawn. It has to be the only one completed, since the badge must go out after a single
        // claim.
        using var host = TestMap.Open(passed: 5, prepare: () => TimerManager.instance.countTime = 30 * 60);
        host.Wait(HeadStart.RoadSeconds);
        Assert.True(HasBadge("Missions"));

        host.Tap("Missions");
        host.Tap("Claim");
        host.Tap("Great!");
        host.Tap("close");
        host.Wait(0.5);
        Assert.False(HasBadge("Missions"));
    }

    [Fact]
    public void The_resets_clear_the_draw_its_claims_and_the_counters()
    {
        using var host = OpenMenu([.. Draw, ("timesSpin_", 3), ("GiftedAll5", 1), ("ShowPopupMission_Blue20", 1)]);
        host.Tap("Missions");
        host.Tap("Claim");

        DailyrewardData.instance.ResetDailyKey();
        // ResetDailyKey clears the play time but leaves the counters alone; ResetMission deals
        // with those.
        Assert.Equal((3, 0), (Counters.TimesSpin, TimerManager.instance.countTime));
        Counters.ResetMission();
        host.Restart();

        // Draw does not contain this key, so finding it after the restart points to a new draw.
        Assert.True(Prefs.Has("idMissionShare_"));
        Assert.All(
            ["timesSpin_", "GiftedAll5", "ShowPopupMission_Blue20", "CountGifted_Mission", "dailyreward_IsClaim0",
                "dailyreward_IsReveal0"],
            key => Assert.Equal(0, Prefs.GetInt(key)));
    }

    /// <summary>
    /// Orders the rows by height on the screen, topmost first, so tests see what the player sees
    /// and not the order of the list.
    /// </summary>
    static IEnumerable<int> RowIds() =>
        Scene.AllOf<ItemMission>().OrderByDescending(row => row.Node.Position.Y).Select(row => row.dailyReward.Id);
}
