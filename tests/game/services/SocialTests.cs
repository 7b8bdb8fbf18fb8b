using Brindlepop.Desktop;
using static Brindlepop.Platform.Services.StandInSocialNetwork;

namespace Brindlepop.Game.Tests;

public sealed class SocialTests
{
    /// <summary>
    /// What a new player owns. Earned subtracts it, so another starting sum in the game would shift
    /// each expected amount.
    /// </summary>
    const int StartingCoins = 50;

    /// <summary>
    /// Friends without a level are offered for invitation; the two with a level are ranked on the
    /// leaderboard instead.
    /// </summary>
    static readonly SocialSettings Circle = new()
    {
        Friends =
        [
            new() { Name = "Ann" }, new() { Name = "Ben" }, new() { Name = "Cleo" },
            new() { Name = "Dora", Level = 9 }, new() { Name = "Eli", Level = 2 },
        ],
    };

    static int Earned => InitScript.Instance.Gems - StartingCoins;

    static FB_Controller MapSocial => MapFace.current.Social;

    static Sprite PictureOnRoad => MapFace.current.myAvata.FindInBranch<Picture>()!.Sprite!;

    [Fact]
    public void The_map_offers_a_login_that_pays_once_and_brings_the_picture()
    {
        using var host = OpenMap();
        host.Tap("Log in");
        host.Tap("Cancel");
        // A cancelled login pays nothing and must not use up the reward, which is still paid
        // below.
        Assert.Equal((0, false), (Earned, SocialLogin.IsLoggedIn));

        LogIn(host);
        Assert.Equal(400, Earned);
        Assert.NotSame(MapSocial.DefaultAvt, PictureOnRoad);

        host.Tap("Log out");
        Assert.Same(MapSocial.DefaultAvt, PictureOnRoad);
        // The logout is stored as a 1, and the next login sets it back to 0.
        Assert.Equal(1, Prefs.GetInt("FBlogout"));

        LogIn(host);
        // The sum stays at 400, since only the first login pays.
        Assert.Equal((400, 0), (Earned, Prefs.GetInt("FBlogout")));
    }

    [Fact]
    public void A_login_outlasts_the_run_and_the_map_then_opens_the_invitations()
    {
        using var host = OpenMap(Circle);
        LogIn(host);

        host.Restart();
        host.Wait(1);
        host.Tap("Play");
        // No tap asks for this page: the map opens it by itself for a player who is still logged
        // in.
        host.WaitUntil(() => CurrentPage == Pages.Invite);

        Assert.Equal(400, Earned);
        Assert.NotSame(MapSocial.DefaultAvt, PictureOnRoad);
    }

    [Fact]
    public void A_logout_outlasts_the_run_too()
    {
        using var host = Start();
        host.Tap("Friends");
        LogIn(host);
        host.Tap("Log out");

        host.Restart();
        host.Wait(1);

        // Neither a login dialog nor a silent login may follow the restart.
        Assert.Equal((null, false), (Scene.Modal, SocialLogin.IsLoggedIn));
    }

    [Fact]
    public void Without_a_connection_the_login_fails_and_pays_nothing()
    {
        using var host = OpenMap(online: false);
        host.Tap("Log in");
        host.Step(2);

        Assert.Contains(host.LogLines, line => line.Contains("Connecting failed"));
        Assert.Equal(0, Earned);
        // The button remains, so the player can try again.
        Assert.True(host.CanTap("Log in"));
    }

    [Fact]
    public void An_invitation_goes_to_the_ticked_friends_and_pays_once_for_all()
    {
        using var host = OpenMap(Circle);
        LogIn(host);
        // Logging out and in again must neither list the friends twice nor pay a second time.
        host.Tap("Log out");
        LogIn(host);
        OpenLeaderboard(host);
        host.Tap("Invite");
        var page = MapSocial.invitePanel.Get<invitePop>();
        var rows = page.groupfriends.AllInBranch<inviteobj>().ToList();
        Assert.Equal(["Ann", "Ben", "Cleo"], rows.Select(row => row.Name.Text));

        // The friends are all ticked at first, so this tap clears them, and with nobody chosen the
        // invitation cannot be sent.
        host.Tap("Select all");
        host.Step(2);
        Assert.False(host.CanTap("Invite"));
        host.Tap("Select all");
        // Taking out Ben alone leaves the first and third ids chosen, and the "Select all" tick
        // must go because no longer all are.
        host.Tap(rows[1].Box.Node);
        Assert.Equal([rows[0].id, rows[2].id], MapSocial.listIdchoose);
        Assert.False(page.checkalltoggle.IsOn);

        host.Tap("Invite");
        host.Tap("Cancel");
        Assert.Equal(400, Earned);
        host.Tap("Invite");
        host.Tap(AcceptInvitation);
        // The two invited friends bring 200 together on top of the login's 400, and the page gives
        // way to the leaderboard.
        Assert.Equal((600, Pages.Leaderboard), (Earned, CurrentPage));
    }

    [Fact]
    public void The_menus_share_logs_in_first_and_its_offers_pay_once()
    {
        using var host = Start();
        host.Tap("Friends");
        host.Tap("Share");
        // The share was asked for while logged out. Once the login is accepted its own dialog
        // follows without another tap on "Share".
        host.Tap(AcceptLogin);
        host.Tap(AcceptShare);
        host.Tap("Great!");
        // 400 for the login and 100 for the first share.
        Assert.Equal((500, 1), (Earned, ConfigManager.instance.TimesShareFb));

        host.Tap("Share");
        host.Tap("Cancel");
        host.Tap("Share");
        host.Tap(AcceptShare);
        // The cancelled share is not counted. The accepted one raises the count to 2 but pays
        // nothing more.
        Assert.Equal((500, 2), (Earned, ConfigManager.instance.TimesShareFb));

        host.Tap("Join");
        host.Tap("Great!");
        host.Tap("Visit");
        // Joining adds 100 and visiting adds nothing, though each of them opens a link.
        Assert.Equal(600, Earned);
        Assert.Equal(2, host.Shell.Links.Count);
    }

    [Fact]
    public void A_share_whose_login_was_cancelled_does_not_follow_a_later_login()
    {
        using var host = Start();
        host.Tap("Friends");
        host.Tap("Share");
        host.Tap("Cancel");
        LogIn(host);

        // A share left waiting from the cancelled attempt would now put its dialog over this
        // button.
        Assert.True(host.CanTap("Log out"));
    }

    [Theory]
    [InlineData(BallColor.red, "Share", "Next")]
    [InlineData(BallColor.green, "Join", "Map")]
    public void A_played_win_and_loss_raise_their_prompts(BallColor shot, string offer, string wayOn)
    {
        const int sharedAndJoinable = 23;
        using var level = TestLevel.Start(shot, "b . . . . R r . . . . b", balls: 1, target: 1, sharedAndJoinable);
        var host = level.Host;

        // Red matches and wins. Green sticks and uses up the only ball, so the offer to give up
        // comes before the prompt.
        level.ShootAt(row: 0, column: 7);
        if (shot != BallColor.red)
            host.TapWhenItComes("Give up");
        host.WaitUntil(() => host.CanTap(offer), 30);

        host.Tap("Later");
        host.WaitUntil(() => host.CanTap(wayOn), 30);
    }

    [Fact]
    public void A_levels_prompts_pay_and_close()
    {
        using var host = Start();
        // The level has to be chosen before its scene opens, since the map that would normally do
        // so is skipped.
        game_controller.current.current_level = 1;
        Scene.Open(SceneNames.Game);
        host.Wait(1);

        popupcontroller.instance.ShowJoin();
        host.Wait(0.5);
        host.Tap("Join");
        host.Tap("Great!");
        Assert.Equal((100, 1), (Earned, Prefs.GetInt("isjoin")));

        popupcontroller.instance.ShowShare();
        host.Wait(0.5);
        host.Tap("Share");
        host.Tap(AcceptLogin);
        host.Tap(AcceptShare);
        host.Tap("Great!");
        // 100 for joining, 400 for the login on the way and 100 for the share.
        Assert.Equal(600, Earned);
        Assert.False(host.CanTap("Later"));
    }

    /// <summary>
    /// Start stores 1000 for levels 1 to 4, so level 3 has a score and level 7 shows 0. Level 0
    /// stands for none chosen and gives no heading.
    /// </summary>
    [Theory]
    [InlineData(3, "Best on level 3", "1000")]
    [InlineData(7, "Best on level 7", "0")]
    [InlineData(0, null, "")]
    public void Without_a_login_the_leaderboard_shows_the_best_score_of_the_level_chosen_last(
        int level, string? heading, string score)
    {
        using var host = OpenMap();
        Prefs.SetInt(PrefKeys.OpenLevel, level);
        OpenLeaderboard(host);

        var offline = Scene.FirstOf<Leaderboard>()!.Node.FindInBranch<Offlineleadboard>()!;
        // Labels can hold text while hidden, so the heading is read only if the offline board is
        // really on show.
        var shown = offline.Node.IsActiveInScene ? offline.Node.Child("Slot").Children[0].Get<Label>().Text : null;
        Assert.Equal((heading, score), (shown, offline.label?.Text ?? ""));
    }

    [Fact]
    public void Friends_who_play_are_ranked_and_marked_on_the_road()
    {
        using var host = OpenMap(Circle);
        LogIn(host);
        OpenLeaderboard(host);

        var rows = Scene.FirstOf<Leaderboard>()!.entries.Select(row => row.Get<LeaderboardEntry>()).ToList();
        // The player has passed four levels and so stands at level 5, between Dora at 9 and Eli at
        // 2.
        Assert.Equal(
            ["1 Dora Level 9", "2 Player Level 5", "3 Eli Level 2"],
            rows.Select(row => $"{row.Rank.Text} {row.UserName.Text} {row.Level.Text}"));
        Assert.Equal(rows.Select(row => row.ProfilePic.Sprite), MapSocial.LB_Image.Select(image => image.Sprite));
        // Distinct allows several nodes beside the same level. The player's own level 5 must not
        // be among them.
        Assert.Equal([9, 2], MapFace.current.avt_group.Children.Select(LevelBeside).Distinct());

        // Finds the level whose place, moved by the marker's offset, lies within 1 unit of the
        // marker. The offset points towards the middle of the road: a level at X 50 has its marker
        // at -20, one at X -50 has it at 50. Single throws if no level fits or more than one does.
        static int LevelBeside(Node marker) => Enumerable.Range(1, 10).Single(level =>
            MapLandscape.LevelPosition(level) is var place
            && Vector2.Distance(marker.LocalPosition, place + new Vector2(place.X > 0 ? -70 : 100, 20)) < 1);
    }

    /// <summary>
    /// The network stores the level to play next, one more than those passed: 23 stored means 22
    /// passed. A stored value beyond the last level is cut down, here to 569 passed and 570 posted.
    /// </summary>
    [Theory]
    [InlineData(23, 5, 22, 23)] // The network is ahead: the progress is restored.
    [InlineData(3, 5, 4, 5)] // It is behind: the level is posted.
    [InlineData(5, 2, 4, 5)] // An old level was replayed: nothing is passed for free.
    [InlineData(int.MaxValue, 5, 569, 570)]
    public void The_score_sync_brings_the_side_that_is_behind_up_to_date(int stored, int chosen, int passed, int after)
    {
        using var host = OpenMap(new() { Player = new() { Level = stored } });
        Prefs.SetInt(PrefKeys.OpenLevel, chosen);
        LogIn(host);
        host.Wait(1);
        // Asks the network again, so that myScore is what it holds after the sync and not what the
        // login found.
        MapSocial.QueryScores();
        host.Step(2);

        Assert.Equal((passed, after), (game_controller.current.level_active, MapSocial.myScore));
        // Integer division gives one gate per ten levels: 22 passed reach gate 2, 4 reach gate 0
        // and 569 reach gate 56.
        Assert.Equal(passed / 10, MapFace.current.GateReached);
        Assert.Equal(passed > 20, gate.IsOpen(2));
        // Restored progress must not overwrite a score that the player already has.
        Assert.Equal(1000, Prefs.GetInt(PrefKeys.Score(1)));
    }

    [Theory]
    [InlineData("me.png", true)]
    [InlineData("missing.png", false)]
    public void A_profiles_picture_comes_from_its_file_and_a_bad_one_spoils_no_login(string file, bool arrives)
    {
        using var host = OpenMap(new() { Player = new() { Picture = file } });
        // The picture can be made only now, since its folder comes with the host, and it has to
        // exist before the login asks for it.
        host.Screenshot(Path.Combine(host.DataFolder, "me.png"), height: 32);
        LogIn(host);
        // The picture is read outside game time. That "Log out" can be tapped shows that the login
        // stands even when the file is missing.
        host.WaitInRealTime(() => host.CanTap("Log out"));

        Assert.Equal(arrives, PictureOnRoad is BitmapSprite);
    }

    /// <summary>
    /// In the first answer the bare 3 is dropped as it is no entry, a user that is no object gives
    /// an empty id, and the score "9" is read as a number though it is text.
    /// </summary>
    [Theory]
    [InlineData("""{"data":[{"user":{"id":"7"},"score":12},3,{"user":"x","score":"9"}]}""", "7:12 :9")]
    [InlineData("""{"data":{}}""", "")]
    [InlineData("[]", "")]
    [InlineData("<html>", "")]
    public void Graph_answers_are_read_as_far_as_they_make_sense(string answer, string expected)
    {
        var entries = Util.DeserializeScores(answer)
            .Select(entry => $"{entry.Text("user", "id")}:{entry.Number("score")}");
        Assert.Equal(expected, string.Join(' ', entries));
    }

    /// <summary>
    /// Fifteen characters still fit, spaces included. A longer name is cut to its first word.
    /// </summary>
    [Theory]
    [InlineData("Fifteen letters", "Fifteen letters")]
    [InlineData("Alexandra Montgomery", "Alexandra")]
    [InlineData("Abcdefghijklmno qrst", "Abcdefghijklmno")]
    public void Long_names_are_cut(string name, string shown) => Assert.Equal(shown, LeaderboardEntry.Shortened(name));

    [Fact]
    public void A_picture_path_has_a_query_only_when_something_is_asked()
    {
        Assert.Equal("/7/picture", Util.GetPictureURL("7"));
        Assert.Equal("/me/picture?g&width=128&height=128", Util.GetPictureURL("me", 128, 128));
    }

    [Fact]
    public void A_profile_keeps_its_texts_and_a_random_friend_its_id_and_first_name()
    {
        // The number 30 is kept as the text "30", while the nested picture and the true value are
        // left out.
        Assert.Equal(
            new Dictionary<string, string> { ["id"] = "7", ["name"] = "Ann", ["age"] = "30" },
            Util.DeserializeJSONProfile("""{"id":"7","name":"Ann","age":30,"picture":{"data":{}},"ok":true}"""));
        Assert.Empty(Util.DeserializeJSONProfile("[]"));

        var friend = new GraphEntry { ["id"] = "7", ["first_name"] = "Ann", ["last_name"] = "Lee" };
        // With a single friend in the list the random choice is certain, so the result can be
        // compared in full.
        Assert.Equal(new GraphEntry { ["id"] = "7", ["first_name"] = "Ann" }, Util.RandomFriend([friend]));
    }

    [Fact]
    public void The_overlay_draws_in_screen_pixels_for_one_frame()
    {
        byte[] red = [255, 0, 0, 255], green = [0, 255, 0, 255];
        using var host = new HeadlessHost(new() { Start = () => { } });
        host.Step();

        // One red pixel at scale 40 covers X 100 to 140 and Y 200 to 240. The points below lie 2
        // pixels inside or outside those edges, which allows for a little blending there.
        Util.DrawActualSizeTexture(100, 200, new BitmapSprite("red", 1, 1, red), scale: 40);
        Util.DrawSimpleText(0, 0, new Label("", 80) { Color = Color.Hex(0x00ff00) }, "HELLO");
        // Captured at the screen's own height, so that a pixel of the picture is a pixel of the
        // screen and the coordinates agree.
        var drawn = host.Capture(Screen.Height);
        (int X, int Y)[] inside = [(102, 202), (138, 238)], outside = [(98, 220), (120, 198), (142, 220)];
        Assert.All(inside, point => Assert.Equal(red, Pixel(drawn, point.X, point.Y)));
        Assert.All(outside, point => Assert.NotEqual(red, Pixel(drawn, point.X, point.Y)));
        Assert.Contains(green, Pixels(drawn));

        // Nothing is drawn again before this frame, so neither colour may be left in it.
        host.Step();
        drawn = host.Capture(Screen.Height);
        Assert.DoesNotContain(red, Pixels(drawn));
        Assert.DoesNotContain(green, Pixels(drawn));

        // Pixels lie row by row with four bytes each. In a picture 1000 wide, the point (102, 202)
        // begins at byte (202 * 1000 + 102) * 4 = 808408.
        static byte[] Pixel(BitmapSprite picture, int x, int y) =>
            picture.Pixels.AsSpan((y * picture.Width + x) * 4, 4).ToArray();

        static IEnumerable<byte[]> Pixels(BitmapSprite picture) => picture.Pixels.Chunk(4);
    }

    /// <summary>The menu of a player who has passed four levels and has taken today's gift.</summary>
    static HeadlessHost Start(SocialSettings? social = null, bool online = true)
    {
        var links = new LinkSettings { GroupPage = "https://group.example" };
        var options = new HeadlessOptions
        {
            Prefs = PrefsData.Empty(),
            Settings = new() { Social = social ?? new(), Online = online, Links = links },
        };
        // The gift counts as taken when the stored day equals the start date's day.
        options.Prefs.Ints["PrevDay"] = DailyGift.DayNumber(options.StartDate);
        // Four scores make level 5 the next to play, which the leaderboard and the score sync
        // count on.
        for (var level = 1; level <= 4; level++)
            options.Prefs.Ints[PrefKeys.Score(level)] = 1000;
        return new(options);
    }

    /// <summary>
    /// Waits for "Log in" to become tappable, so it suits only a player who is logged out.
    /// </summary>
    static HeadlessHost OpenMap(SocialSettings? social = null, bool online = true)
    {
        var host = Start(social, online);
        host.Tap("Play");
        host.WaitUntil(() => host.CanTap("Log in"));
        return host;
    }

    /// <summary>
    /// Needs a screen that shows the login button. The three frames at the end let the answer
    /// arrive before a test looks at its effects.
    /// </summary>
    static void LogIn(HeadlessHost host)
    {
        host.Tap("Log in");
        host.Tap(AcceptLogin);
        host.Step(3);
    }

    static void OpenLeaderboard(HeadlessHost host)
    {
        // A page with a close button must be open over the map; closing it uncovers the
        // leaderboard's button.
        host.Tap("close");
        host.Tap("Leaderboard");
        host.Wait(0.5);
    }
}
