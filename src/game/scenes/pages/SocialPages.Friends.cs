/*
 * Builds the invitation page and the leaderboard around one FB_Controller, which the caller passes
 * in. Rows are given to the list objects as factories, and each row carries an object of its own
 * with the parts to fill. Results come back through the controller's events, and watchers switch
 * between filled and empty states. Both page builders subscribe to those events, so building a
 * page twice for one controller would run its handlers twice.
 */
using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

public static partial class SocialPages
{
    const float RankWidth = 780, RankHeight = 116, RankListHeight = 520;

    /// <summary>Where the three leaders stand on the podium, and how large their pictures are.</summary>
    static readonly (float X, float Y, float Size)[] PodiumPlaces = [(0, 44, 150), (-220, -4, 130), (220, -28, 130)];

    static Node InvitePage(FB_Controller social)
    {
        // The controller must already be attached to a node, because that node is handed over
        // here.
        var list = new invitePop { Prefab = new(InviteRow), FacbookOBJ = social.Node };
        var send = Button("Invite", Tint.Green, social.Sentquestest, "envelope", 440).As(out Button sendButton);
        // The list is 5.5 rows high, so the last row in view is cut in half. The send button can
        // be pressed while at least one friend is chosen.
        var friends = Column(18,
            Row(16, Heading("Send an invitation and get", 46), Amount("coin", $"+{FB_Controller.InviteCoins}", 50)),
            Well(ScrollList(invitePop.RowWidth, 5.5f * invitePop.RowHeight).As(out ScrollView rows)),
            Row(50, SelectAll(list), send))
            .With(new Watcher<bool>(() => social.listIdchoose.Count > 0, any => sendButton.Interactable = any));
        var nobody = Column(36,
            Company(),
            Heading("Nobody to invite yet"),
            Body("Friends who do not play Brindlepop will show up here. Until then, spread the word!", 44),
            Button("Share", Tint.Green, social.shareGame, "share", 440));

        list.groupfriends = rows.Content;
        social.Invited += () => popupcontroller.instance.PreviousPage();
        // Friends and the empty notice share one spot, and the watcher shows one of them depending
        // on whether the list has entries.
        return social.invitePanel = ClosablePopup(Pages.Invite, "Invite Friends",
            Layers(friends, nobody).With(new Watcher<bool>(() => list.count > 0, any =>
            {
                friends.SetActive(any);
                nobody.SetActive(!any);
            }))).Tagged(invitePop.Tag).With(list);
    }

    /// <summary>
    /// The box starts ticked, as do the boxes of the rows, so the line and the friends agree from
    /// the start.
    /// </summary>
    static Node SelectAll(invitePop list)
    {
        // The whole line is the control, so the box only shows the state.
        var box = CheckBox("Box", ticked: true).As(out list.checkalltoggle);
        list.checkalltoggle.Enabled = false;
        return Row(16, box, Heading("Select all", 46)).Named("Select all").Tappable(list.clickcheckall);
    }

    static Node InviteRow()
    {
        // A new object for every row, since it holds the row's portrait, name and box and takes
        // the taps on that box.
        var friend = new inviteobj();
        var row = Card().Sized(invitePop.RowWidth, invitePop.RowHeight).Add(
            Face(BlankPortrait, 80).At(-346, 4).As(out friend.Portrait),
            PersonName(44, 560, out friend.Name).At(-4, 4),
            CheckBox("Box", ticked: true, friend.click).Scaled(0.8f).At(346, 4).As(out friend.Box));
        return row.Named("Friend").With(friend);
    }

    static Node LeaderboardPage(FB_Controller social)
    {
        // Places one to three have factories with a medal in gold, grey and pink; the last factory
        // makes rows with a plain number.
        var board = new Leaderboard
        {
            FBobj = social,
            LB_Prefab1 = new(() => RankRow(Tint.Gold)),
            LB_Prefab2 = new(() => RankRow(Tint.Grey)),
            LB_Prefab3 = new(() => RankRow(Tint.Pink)),
            LB_Prefab = new(() => RankRow(medal: null)),
        };
        social.ScoresArrived += board.Show;
        social.PictureArrived += board.ShowPicture;

        var alone = Hint("The podium is all yours!", "Invite friends to race you.").At(0, -60);
        var unranked = Hint("No scores yet", "Go online to see them.");
        // Built before the ranking, because the watcher inside the ranking also switches this
        // card, which stands below the scroll list.
        var own = OwnStanding(board);
        var ranking = PopupBox("Leaderboard", Back,
            Podium(out social.LB_Image),
            Well(ScrollList(RankWidth, RankListHeight).As(out board.leaderboardGrid).Add(alone, unranked))
                .With(new Watcher<int>(() => board.num_entry, count =>
                {
                    // With no entries just this hint shows; with one, the "all yours" hint and the
                    // own card; from two on, the own card without a hint.
                    unranked.SetActive(count == 0);
                    alone.SetActive(count == 1);
                    own.SetActive(count > 0);
                })),
            own,
            Row(
                Button("Invite", Tint.Green, () => Show(Pages.Invite), "envelope", 380, 128),
                Button("Share", Tint.Blue, social.shareGame, "share", 380, 128)));
        // The page for players who are not logged in has a podium of its own. The local best joins
        // it once a level has been chosen, that is when the stored number is above 0.
        var offline = OfflineBest();
        var invitation = PopupBox("Leaderboard", Back,
                Podium(out var leaders), LoginPitch(), offline, LogInButton(board.LoginFB))
            .With(new Watcher<bool>(() => Prefs.GetInt(PrefKeys.OpenLevel) > 0, offline.SetActive));
        // These pictures are fixed and paired by place. Those of the other podium went to
        // social.LB_Image instead.
        foreach (var (picture, art) in leaders.Zip([DefaultPortrait, "avatars/pink-cat", "avatars/puppy"]))
            picture.Sprite = Assets.Sprite(art);

        // Both boxes are put in the panel, and the board holds them as Logined and notLogin to
        // choose between.
        return Panel(Pages.Leaderboard, ranking.As(out board.Logined), invitation.As(out board.notLogin)).With(board);

        static Node Hint(string heading, string text) =>
            Column(8, Icon("friends", 130), Heading(heading, 48), Body(text, 40));
    }

    /// <summary>The player's own best on the level chosen last, which needs no login.</summary>
    static Node OfflineBest()
    {
        var level = Heading("", 42, 290, lines: 1)
            .Showing(() => Prefs.GetInt(PrefKeys.OpenLevel), chosen => $"Best on level {chosen}");
        var score = Number("", 48, 160).Aligned(TextAlign.Left).Named("Score");
        // The score label isn't passed to Offlineleadboard, so keep the names and the nesting here
        // in step with that class.
        return Well(Row(14, level, Icon("trophy", 56), score).Named("Slot")).Named("Offline")
            .With(new Offlineleadboard());
    }

    static Node Podium(out Picture[] leaders)
    {
        Node[] frames = [.. PodiumPlaces.Select(place => Face(BlankPortrait, place.Size).At(place.X, place.Y))];
        // Each frame must have a Picture somewhere in its branch; the array keeps the order of the
        // places.
        leaders = [.. frames.Select(frame => frame.FindInBranch<Picture>()!)];
        // Later nodes are drawn over earlier ones: shine and podium, then the faces, then the
        // crown and the numbers. The numbers shrink and sink with the place: 64, 56 and 48 in
        // size, at -112, -127 and -142.
        return Spacer(ContentWidth, 370).Named("Podium")
            .Add(Shining(Spacer(190, 190)).At(0, 44), Art("ui/podium").At(0, -106))
            .Add(frames)
            .Add(Icon("crown", 92).At(0, 146).Wiggling())
            .Add(PodiumPlaces.Select((place, index) =>
                Number($"{index + 1}", 64 - 8 * index, 80).At(place.X, -112 - 15 * index)));
    }

    static Node RankRow(Tint? medal)
    {
        var entry = new LeaderboardEntry();
        // The tint's name in lower case picks the art, so Gold gives "ui/round-gold", and a new
        // tint needs a picture named that way. Without a medal the number stands alone, in either
        // case as the label that entry.Rank receives.
        var place = medal is { } tint
            ? Art($"ui/round-{tint.ToString().ToLowerInvariant()}", 76).Add(Number("", 40, 56).At(0, 3))
            : Heading("", 44, 76, lines: 1);
        return Card().Sized(RankWidth, RankHeight).Named("Entry").With(entry).Add(
            place.At(-326, 5).As(out entry.Rank),
            Face(BlankPortrait, 86).At(-230, 5).As(out entry.ProfilePic),
            PersonName(42, 330, out entry.UserName).At(-6, 5),
            Body("", 38, 190, lines: 1).Aligned(TextAlign.Right).At(264, 5).As(out entry.Level));
    }

    /// <summary>
    /// The labels go straight into the board's fields, so a second card for the same board would
    /// take them over and the first would no longer be updated.
    /// </summary>
    static Node OwnStanding(Leaderboard board) =>
        Card(CardLook.Highlighted).Sized(RankWidth + 72, 170).Named("Own").Add(
            GoldText("", 64, 90, lines: 1).At(-356, 6).As(out board.rank),
            Avatar(116).At(-244, 6).As(out board.img_avt),
            PersonName(46, 320, out board.userName).At(-8, 34),
            Body("", 38, 320, lines: 1).Aligned(TextAlign.Left).At(-8, -22).As(out board.Level),
            Amount("ui/star", "", 36, 160).At(282, 36).As(out board.Star),
            Amount("trophy", "", 36, 160).At(282, -24).As(out board.score));
}
