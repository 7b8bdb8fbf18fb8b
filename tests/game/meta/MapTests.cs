/*
 * Checks the map: its buttons, the avatar's walk, the popups that open by themselves, the gates,
 * the chapter list and the unlimited lives. Open builds a map for a player with a given number of
 * passed levels, and won or lost names the level just played. Most tests then wait
 * HeadStart.RoadSeconds, the time the walk and its popup need, before they look at the page. The
 * helpers at the end compare positions by asking the map itself where things belong.
 */
using static Brindlepop.Game.Tests.TestMap;

namespace Brindlepop.Game.Tests;

public class MapTests
{
    static MapFace Map => MapFace.current;

    [Fact]
    public void A_new_player_goes_straight_into_the_first_level_once()
    {
        // An empty game scene is enough, as only the change of scene is checked.
        using var host = Open(passed: 0, prepare: () => Scene.Register(SceneNames.Game, () => []));

        host.WaitUntil(() => Scene.Name == SceneNames.Game, timeoutSeconds: 1.5);
        // Entering the level has already cost one of the lives.
        Assert.Equal((1, 4), (game_controller.current.current_level, InitScript.Lifes));

        // The level was entered but not passed, yet the second start stays on the map.
        host.Restart();
        host.Wait(HeadStart.RoadSeconds);
        Assert.Equal((SceneNames.Map, Pages.Default), (Scene.Name, CurrentPage));
        Assert.True(host.CanTap("Level (1)"));
    }

    /// <summary>
    /// With 12 levels passed, 13 is the next one and pulses. Levels 14 to 20 cannot be played but
    /// show no lock, which appears only from 21, behind the next gate.
    /// </summary>
    [Theory]
    [InlineData(7, true, false, 2, false)]
    [InlineData(12, true, false, 1, false)]
    [InlineData(13, true, false, 0, true)]
    [InlineData(14, false, false, 0, false)]
    [InlineData(20, false, false, 0, false)]
    [InlineData(21, false, true, 0, false)]
    public void Buttons_show_the_progress(int level, bool playable, bool locked, int stars, bool pulses)
    {
        using var host = Open(passed: 12);
        host.Wait(HeadStart.RoadSeconds);
        // Chapters count from 1 while the map's index counts from 0.
        Map.jumptomap(Chapters.OfLevel(level) - 1);
        var button = ButtonOf(level);

        host.Tap(button.Node.Position);

        Assert.Equal(playable ? Pages.MenuPlay : Pages.Default, CurrentPage);
        // A tap on a closed level must leave the current level at 0.
        Assert.Equal(playable ? level : 0, game_controller.current.current_level);
        Assert.Equal(locked, button.lockimage.IsActiveInScene);
        Assert.Equal(stars, button.Stars.Count(star => star.IsActiveInScene));
        Assert.Equal((pulses, pulses), (button.current, button.activeimage.IsActiveInScene));
    }

    [Fact]
    public void The_popup_shows_the_stars_of_the_tapped_level()
    {
        using var host = Open(passed: 6);
        host.TapLevel(5);

        Assert.Contains("Level 5", host.VisibleTexts());
        Assert.Equal(3, Scene.Get(Pages.MenuPlay).Get<AnimationManager>().Stars.Count(star => star.IsActive));
    }

    /// <summary>
    /// A win offers the level after the one just played, even on a replay: winning 2 offers 3. A
    /// loss offers the same level again. Coming from no level offers nothing, and neither does
    /// losing 11.
    /// </summary>
    [Theory]
    [InlineData(6, 6, 0, 7)]
    [InlineData(6, 2, 0, 3)]
    [InlineData(6, 0, 7, 7)]
    [InlineData(6, 0, 0, null)]
    [InlineData(10, 0, 11, null)]
    public void The_avatar_walks_on_and_the_next_popup_opens(int passed, int won, int lost, int? offered)
    {
        using var host = Open(passed, won, lost);
        // The avatar starts at the last passed level, and the wait below takes it to the next one.
        AssertAvatarAt(passed);

        host.Wait(HeadStart.RoadSeconds);

        AssertAvatarAt(passed + 1);
        Assert.Equal(offered, CurrentPage == Pages.MenuPlay ? game_controller.current.current_level : null);
    }

    [Theory]
    [InlineData("list")]
    [InlineData("settings")]
    public void The_popup_waits_for_what_the_player_has_opened(string button)
    {
        using var host = Open(passed: 6, won: 6);
        host.Tap(button);
        host.Wait(HeadStart.RoadSeconds);
        Assert.NotEqual(Pages.MenuPlay, CurrentPage);

        host.Tap("close");
        // Closing the page must release the waiting popup, so it was only held back and not
        // dropped.
        host.WaitUntil(() => CurrentPage == Pages.MenuPlay, timeoutSeconds: 1);
    }

    [Fact]
    public void A_level_that_the_player_picked_is_neither_replaced_nor_offered_again()
    {
        using var host = Open(passed: 6, won: 6);
        host.TapLevel(3);
        // By now the walk is over, and level 7 would have been offered. The player's own choice
        // has to stay.
        host.Wait(HeadStart.RoadSeconds);
        Assert.Contains("Level 3", host.VisibleTexts());

        host.Tap("close");
        host.Wait(HeadStart.RoadSeconds);
        Assert.Equal(Pages.Default, CurrentPage);
    }

    [Fact]
    public void The_rating_page_opens_over_the_popup_until_it_has_been_used()
    {
        using var host = Open(passed: 4, won: 4);
        host.Wait(HeadStart.RoadSeconds);
        // The rating page lies on top, so using it uncovers the level popup beneath.
        host.Tap("Rate");
        Assert.Single(host.Shell.Links);
        Assert.Equal(Pages.MenuPlay, CurrentPage);

        host.Restart();
        host.Wait(HeadStart.RoadSeconds);
        Assert.Equal(Pages.MenuPlay, CurrentPage);
    }

    [Fact]
    public void Passing_the_tenth_level_breaks_the_gate_in_view_and_for_good()
    {
        using var host = Open(passed: 10, won: 10);
        // Before the gate breaks, the boss stands beside gate 1.
        Assert.Equal(MapLandscape.GatePosition(1) + new Vector2(-200, 100), Map.Boss.LocalPosition);

        host.WaitUntil(() => LookOfGate(1) == gate.G_break, timeoutSeconds: 2);
        // The camera must show the gate while it breaks.
        Assert.True(Camera.View.Contains(Map.GroupGate[0].Node.Position));
        Assert.Contains(host.Sound.Played, name => name.EndsWith("OpenGate"));

        // Leaves time for the whole scene: the gate opens, the avatar walks to 11 and the boss
        // moves on to gate 2. No popup may follow.
        host.Wait(12);
        AssertAvatarAt(11);
        Assert.Equal(MapLandscape.GatePosition(2) + new Vector2(-200, 0), Map.Boss.LocalPosition);
        Assert.NotEqual(Pages.MenuPlay, CurrentPage);

        host.Restart();
        host.Wait(3);
        // After a restart the gate shows its broken state at once and does not play the breaking
        // again.
        Assert.Equal((gate.G_broked, gate.G_nomal), (LookOfGate(1), LookOfGate(2)));
        Assert.True(Map.Boss.LocalPosition.Y > MapLandscape.LevelPosition(20).Y);
    }

    [Theory]
    [InlineData(570)]
    [InlineData(0)]
    public void After_the_last_level_the_map_promises_more_and_stays_usable(int won)
    {
        using var host = Open(passed: 570, won);
        host.Wait(10);
        // A gift page may lie over the message, depending on the case, and has to be left before
        // OK can be tapped.
        if (CurrentPage == Pages.Gift)
            popupcontroller.instance.PreviousPage();

        host.Tap("OK");
        host.TapLevel(570);

        Assert.Equal((Pages.MenuPlay, 570), (CurrentPage, game_controller.current.current_level));
        AssertLandFillsScreen();
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2340)]
    [InlineData(1200, 1600)]
    public void The_land_fills_the_screen_and_no_control_hides_the_next_level(int width, int height)
    {
        // The levels lie at different places on the road, such as before and after a gate and at
        // the very end, so the next button meets different screen edges.
        foreach (var passed in (int[])[2, 10, 16, 39, 569])
        {
            using var host = Open(passed, screen: (width, height));
            host.Wait(HeadStart.RoadSeconds);
            AssertInReach(passed + 1);

            // Pulls beyond the lower end and then the upper end of the land. Scrolling the wheel
            // has the opposite sign to dragging for the same direction.
            foreach (var (chapter, pull) in ((int, float)[])[(0, 5), (Chapters.Count, -5)])
            {
                Map.jumptomap(chapter);
                host.Drag(Vector2.Zero, new(0, pull));
                AssertLandFillsScreen();
                host.Scroll(Vector2.Zero, -pull);
                host.Step(5);
                AssertLandFillsScreen();
            }

            // The map was left at its far end, so the locate button has to bring the player's
            // level back.
            host.Tap("locate");
            host.Wait(1);
            AssertInReach(passed + 1);
        }

        static void AssertInReach(int level)
        {
            var button = ButtonOf(level).Node;
            // Four points just inside the button's edges. The topmost node there must be the
            // button itself, so neither a control nor the avatar may cover its rim.
            foreach (var side in (Vector2[])[new(0.05f, 0.5f), new(0.95f, 0.5f), new(0.5f, 0.05f), new(0.5f, 0.95f)])
                Assert.Same(button, PointerRouter.NodeAt(Camera.ToView(button.WorldRect.At(side))));
            Assert.True(Camera.View.Contains(Map.myAvata.Position));
        }
    }

    /// <summary>Every button of the road in both of its shapes and their mirror images, and the last one.</summary>
    public static TheoryData<int> EveryStop => [.. Enumerable.Range(1, 4 * game_controller.LevelsPerGate), 570];

    [Theory]
    [MemberData(nameof(EveryStop))]
    public void The_avatar_before_and_after_its_walk_covers_no_button_nor_its_stars_as_it_bobs(int passed)
    {
        using var host = Open(passed);
        host.Wait(HeadStart.RoadSeconds);
        var pin = Map.myAvata.Child("Pin");
        // Collects the pin's heights and the largest extent of each button over time, as both move
        // while the map stands still.
        var (heights, faces) = (new List<float>(), Map.GroupsLevel.Select(FaceOf).ToList());
        // Long enough to take in the bobbing and the pulsing. A shorter run could miss the
        // extremes.
        for (var frame = 0; frame < 130; frame++)
        {
            host.Step(1);
            heights.Add(pin.LocalPosition.Y);
            foreach (var (index, button) in Map.GroupsLevel.Index())
                faces[index] = faces[index].Union(FaceOf(button));
        }

        // Index passed - 1 is where the avatar stands before its walk, and index passed is where
        // it stands afterwards.
        foreach (var index in (int[])[passed - 1, passed])
        {
            Map.setMyAvatar_Pos(index);
            // The union of the lowest and the highest pin covers the whole way between them.
            var swept = PinAt(heights.Min()).Union(PinAt(heights.Max()));
            // FindIndex gives -1 when nothing overlaps, so 0 means no level is covered and other
            // values are level numbers.
            var covered = faces.FindIndex(swept.Overlaps) + 1;
            Assert.True(covered == 0, $"The avatar at level {index + 1} covers level {covered} or its stars.");
        }

        // Uses the pin at the given height and the avatar's present place, so the avatar must be
        // moved first.
        Rect PinAt(float height) => pin.Rect.Transformed(
            Matrix3x2.CreateTranslation(pin.LocalPosition with { Y = height }) * Map.myAvata.ToWorld);

        // What a button takes up as it pulses.
        static Rect FaceOf(Level button) => button.Stars.Where(star => star.IsActiveInScene)
            .Aggregate(button.Node.WorldRect, (face, star) => face.Union(star.WorldRect));
    }

    [Fact]
    public void The_chapter_list_opens_at_the_player_counts_stars_and_leads_to_a_chapter()
    {
        using var host = Open(passed: 122);
        host.Tap("list");
        host.Wait(1);
        var tiles = Scene.AllOf<map_emty>();

        // Indexes 9 to 12 are chapters 10 to 13. Chapter 13 holds only levels 121 and 122 so far,
        // hence 5 stars.
        Assert.Equal(["20/30", "21/30", "19/30", "5/30"], tiles[9..13].Select(tile => tile.numbStar.Text));
        Assert.Equal(13, tiles.Count(tile => tile.OpenLook.IsActive));
        // The player's marker sits at index 12, the 13th chapter.
        Assert.Equal(12, Scene.FirstOf<user_map>()!.Node.SiblingIndex);

        host.Tap(Chapters.Get(12).Name);
        // Chapter 12 covers levels 111 to 120, so 115 is in reach after the jump.
        host.TapLevel(115);
        Assert.Contains("Level 115", host.VisibleTexts());
    }

    [Fact]
    public void Unlimited_lives_count_down_in_the_bar_and_on_the_popup_until_they_end()
    {
        using var host = Open(passed: 3, prepare: () => UnlimitedLives.Extend(hours: 30));
        host.TapLevel(4);
        host.Wait(1.4);
        // Two matches, one in the bar and one on the popup. 30 hours are shown as hours and not as
        // a day and 6 hours.
        Assert.Equal(2, host.VisibleTexts().Count(text => text == "29:59:57"));
        Assert.True(game_controller.current.UnLimitTime);

        // The time passes while the game has no focus, so the countdown must follow the clock and
        // not the frames that were run.
        host.SetFocus(false);
        host.PassTime(TimeSpan.FromHours(30));
        host.SetFocus(true);
        host.Step(2);

        Assert.False(game_controller.current.UnLimitTime);
        // The popup shows the usual cost of a life again.
        Assert.Contains("-1", host.VisibleTexts());
    }

    [Fact]
    public void Unlimited_lives_start_a_level_for_a_player_who_has_no_others()
    {
        using var host = Open(passed: 3, prepare: () =>
        {
            // Spending the full cap leaves no lives, whatever the count was.
            InitScript.Instance.SpendLife(InitScript.CapOfLife);
            UnlimitedLives.Extend(hours: 1);
        });
        host.TapLevel(4);
        Assert.Equal(0, InitScript.Lifes);

        host.Tap("Play");

        host.WaitUntil(() => Scene.Name == SceneNames.Game, what: "the level");
    }

    [Fact]
    public void The_switches_are_stored_and_the_back_key_leads_home()
    {
        using var host = Open(passed: 10, won: 4);
        host.Tap("settings");
        host.Tap("Sound");
        host.Tap("Music");
        // A switch that is off is stored as -1.
        Assert.Equal((-1, -1), (Prefs.GetInt(PrefKeys.Sound), Prefs.GetInt(PrefKeys.Music)));
        Assert.Empty(host.Sound.Tracks);
        host.Tap("Music");
        // Switching the music on again starts one track and not a second on top.
        Assert.Single(host.Sound.Tracks);

        host.Tap("close");
        host.PressBack();
        host.Tap("Home");
        host.WaitUntil(() => Scene.Name == SceneNames.Menu);
        // The win that opened this map must not be carried over into the menu.
        Assert.False(game_controller.current.win);
    }

    /// <summary>
    /// With 5 stored losses, one more lost level changes nothing, while 6 and one more do. A paying
    /// user keeps that mark.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0)]
    [InlineData(6, 0, game_controller.FreeUser)]
    [InlineData(6, game_controller.PayingUser, game_controller.PayingUser)]
    public void Many_losses_make_a_free_user_of_one_who_has_not_paid(int losses, int before, int after)
    {
        // The map takes in the loss of level 4 as it opens, so the count and the user's mark must
        // be set beforehand.
        using var host = Open(passed: 3, lost: 4, prepare: () =>
        {
            Prefs.SetInt(PrefKeys.LossCount, losses);
            game_controller.current.UserId = before;
        });

        Assert.Equal(after, Prefs.GetInt(PrefKeys.UserId));
    }

    /// <summary>
    /// The friend stands at level score + 1, held within the road: 0 gives 1, 6 gives 7 and 9999
    /// gives 570.
    /// </summary>
    [Theory]
    [InlineData(0, 1, -70)]
    [InlineData(6, 7, 100)]
    [InlineData(9999, 570, -70)]
    public void A_friend_stands_beside_a_button_whatever_the_score(int score, int level, float shift)
    {
        using var host = Open(passed: 3);

        Map.createFriendsAvt(Sprite.White, score);

        var marker = Assert.Single(Map.avt_group.Children);
        Assert.Equal(MapLandscape.LevelPosition(level) + new Vector2(shift, 20), marker.LocalPosition);
    }

    /// <summary>
    /// Takes the gate's number counted from 1 and gives the name of the animation its rig is
    /// playing.
    /// </summary>
    static string? LookOfGate(int number) => Map.GroupGate[number - 1].Node.Get<RigView>().CurrentAnimation;

    /// <summary>The avatar stands where it is put at that level's button.</summary>
    static void AssertAvatarAt(int level)
    {
        // Notes the present place, lets the map put the avatar at the level, and expects no
        // difference. If the check passes, the avatar has not moved.
        var standing = (Map.myAvata.LocalPosition, Map.myAvata.Rotation, Map.myAvata.Scale);
        Map.setMyAvatar_Pos(level - 1);
        Assert.Equal(standing, (Map.myAvata.LocalPosition, Map.myAvata.Rotation, Map.myAvata.Scale));
    }

    static void AssertLandFillsScreen()
    {
        // Turns the view's corners into the land's own coordinates, so the check holds at any
        // scroll position. One unit of slack allows for rounding.
        var (bottom, top) = (Map.GroupMap.ToLocal(Camera.View.Min), Map.GroupMap.ToLocal(Camera.View.Max));
        Assert.InRange(bottom.Y, MapLandscape.Bottom - 1, float.MaxValue);
        Assert.InRange(top.Y, float.MinValue, MapLandscape.Height + 1);
    }
}
