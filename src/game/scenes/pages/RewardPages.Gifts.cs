/*
 * Builds the gift calendar and the free coins page, both around the same DailyGift object.
 * CalendarPage lays the day tiles out in a strip that scrolls sideways and hands the tiles, the
 * scroll view and the labels to the calendar. FreeCoinsPage gives a daylygift object the same
 * calendar and lists rewards for social actions and videos. Watchers keep the texts and the code
 * row's hint in step with the state, so nothing here refreshes them by hand.
 */
using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

public static partial class RewardPages
{
    const float DayWidth = 216, DayHeight = 264, DayGap = 14;

    /// <summary>The floor of a well, into which the days that the strip cuts fade.</summary>
    static readonly Color WellColor = Color.Hex(0xf3d5a2);

    static Node CalendarPage(DailyGift calendar)
    {
        // The division drops any remainder, so DayCount must be a multiple of DaysPerColumn;
        // otherwise the strip would be too narrow for its last days.
        const int rows = DailyGift.DaysPerColumn, columns = DailyGift.DayCount / rows;
        var step = new Vector2(DayWidth + DayGap, DayHeight + DayGap);
        var days = Spacer(columns * step.X, rows * step.Y).Named("Days").Pivoted(Anchors.Left).At(Anchors.Left, 0, 0);
        for (var index = 0; index < DailyGift.DayCount; index++)
        {
            // Days run down a column before moving right. With two rows, index 3 is column 1, row
            // 1, and with steps of 230 by 278 its tile, day 4, is centered at (345, -417); y is
            // negative because it counts down from the top.
            var (column, row) = Math.DivRem(index, rows);
            days.Add(DayTile(index + 1).At(Anchors.TopLeft, (column + 0.5f) * step.X, (row + 0.5f) * -step.Y));
        }

        // Must follow the loop, as it reads the finished children. Their order makes entry 0 day
        // 1.
        calendar.GroupDay = [.. days.Children.Select(day => day.Get<GiftDay>())];
        calendar.scroll = new ScrollView(days, horizontal: true);

        return ClosablePopup(Pages.DailyGift, "Daily Gift",
            Body("Come back every day for a bigger gift!", 42, CardWidth, lines: 1),
            Well().Sized(CardWidth, days.Size.Y + 2 * DayGap)
                .Add(Spacer(CardWidth - 4, days.Size.Y).Clipping().With(calendar.scroll).Add(days)
                    .FadingEnds(WellColor, WellColor, across: true, depth: 80)),
            Well(Row(20,
                Body("", 46, 250, lines: 1).As(out Label when).With(
                    new Watcher<bool>(() => DailyGift.GiftWaits, waits => when.Text = waits ? "Today:" : "Tomorrow:")),
                Heading("", 54, 200, lines: 1).As(out calendar.NextDay),
                Amount("coin", "", 54, 130).As(out calendar.NextCoins))),
            Button("Collect", Tint.Green, calendar.GetGift, "gift", 460).As(out calendar.btnGet));
    }

    static Node DayTile(int day)
    {
        var tile = new GiftDay();
        var boosts = DailyGift.BoostsOf(day);
        // The more boosts, the smaller their icons. Zero boosts also falls to 58, but that size
        // goes unused because a coin picture is shown instead.
        var boostSize = boosts.Count switch { 1 => 104, 2 => 86, _ => 58 };
        // Multiplying before the integer division spreads the days over the coin pictures. The
        // last day gives 1 + 6 = 7, so pictures up to coin-pack-7 are needed; with 30 days, day 14
        // would give 1 + 84 / 30 = 3.
        var prize = boosts.Count == 0
            ? Icon($"coin-pack-{1 + day * 6 / DailyGift.DayCount}", 120)
            : Tiles(2, 0, boosts.Select(boost => Icon(BoostLook.Of(boost).Icon, boostSize)));

        tile.Waiting = Face(boosts.Count == 0 ? CardLook.Normal : CardLook.Highlighted, out tile.WaitingTitle,
            prize.At(0, 6),
            Amount("coin", "000", 36).At(0, -76).As(out tile.Coins));
        tile.Taken = Face(CardLook.Disabled, out tile.TakenTitle, Tick(120).At(0, -18)).Hidden();
        // As large as a whole grid step, 230 by 278, so the marker reaches into the gaps around
        // the card.
        tile.Highlight = Art("ui/card-marker", DayWidth + DayGap, DayHeight + DayGap).Hidden();

        var node = Layers(tile.Waiting, tile.Taken, tile.Highlight).Named(DailyGift.NameOf(day));
        // Holds still until 0.3, then swings by shrinking angles from 7 down to 3 and rests at 0.
        // The player does not start it on showing.
        var shake = new Clip(GiftDay.Shake)
            .Rotation(node, (0, 0), (0.3f, 0), (0.4f, 7), (0.55f, -7), (0.7f, 6), (0.85f, -5), (1, 3), (1.15f, 0));
        return node.With(tile, new ClipPlayer(shake) { PlaysWhenShown = false });

        static Node Face(CardLook look, out Label title, params IEnumerable<Node> content) =>
            Card(look).Sized(DayWidth, DayHeight)
                .Add(Heading("", 38, DayWidth, lines: 1).At(0, 92).As(out title)).Add(content);
    }

    static Node FreeCoinsPage(DailyGift calendar)
    {
        var (panel, links) = (new daylygift { daily = calendar }, App.Services.Links);
        panel.giftcode_object = ShopPages.GiftCodeRow(CardWidth).Hidden();
        var codeHint = Body(
            $"Do all three, play level {daylygift.GiftCodeLevel} or later and come back for gift codes.", 38);
        // The share action looks up SocialLogin at the tap, not while building, so the scene must
        // hold one by then.
        return ClosablePopup(Pages.FreeCoins, "Free Coins",
            SocialRow("thumbs-up", "Like our page", "Like", PrefKeys.Liked, panel.Like,
                () => links.Open(App.Settings.Links.MakerPage)),
            SocialRow("friends", "Tell your friends", "Share", PrefKeys.Shared, panel.Share,
                () => Scene.FirstOf<SocialLogin>()!.shareGame()),
            SocialRow("group", "Join our group", "Join", PrefKeys.Joined, panel.joinG, links.OpenGroup),
            Layers(codeHint, panel.giftcode_object)
                .With(new Watcher<bool>(() => !panel.giftcode_object.IsActive, codeHint.SetActive)),
            OfferRow("video", "Watch a video", VideoRewards.CoinAmount, VideoOffers.CoinsOnTap(270, 112)),
            Button("Daily gift", Tint.Gold, panel.ShowDailyGift, "calendar", 480, 128)).With(panel);
    }

    /// <summary>A reward that is paid once, after which a tick takes its button's place.</summary>
    static Node SocialRow(string icon, string title, string verb, string flag, Action pay, Action open)
    {
        // The combined delegate runs in order: the payment, its sound, then the link or share. If
        // one throws, the later ones do not run.
        var button = Button(verb, Tint.Green, pay + PlayPayment + open, width: 270, height: 112);
        // The flag must be the key that the pay action sets, or the tick would not replace the
        // button.
        return OfferRow(icon, title, daylygift.RewardCoins, Either(() => daylygift.HasPaid(flag), Tick(100), button));
    }

    static Node OfferRow(string icon, string title, int coins, Node button) => ListCard(title, 180,
        Icon(icon, 124),
        Spacer(370, 130).Add(
            Heading(title, 44, 370, lines: 1).Aligned(TextAlign.Left).At(0, 34),
            Amount("coin", $"+{coins}", 42).Pivoted(Anchors.Left).At(Anchors.Left, 0, -30)),
        button);
}
