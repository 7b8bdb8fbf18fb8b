/*
 * Plays the steps in which the player is given something, by tapping what is on screen and
 * checking what the game then shows. Travel calls them in a fixed order on one running game, so
 * each starts from the coins, boosts and page that the step before has left. ForCoins reads the
 * balance before a deed and then waits for the exact change, while boosts are checked through
 * BoostsOwned. A step that opens a page closes it again, because the next one needs its own
 * buttons within reach.
 */
using static Brindlepop.Platform.Services.StandInSocialNetwork;

namespace Brindlepop.Playtest;

// What is given away: free coins, friends, the wheel, missions, the calendar and the achievements.
public sealed partial class Journey
{
    const int LongestMissionMinutes = 30;

    /// <summary>
    /// A total over the kinds of boost, so a prize or a gift can be checked without knowing which
    /// kind it holds.
    /// </summary>
    static int BoostsOwned => Enum.GetValues<BoostType>().Sum(InitScript.StockOf);

    void CollectFreeCoins()
    {
        host.Tap("Free");
        // The first text of each row is the offer, which must stop being tappable once it has
        // paid. Share takes a second tap to accept.
        foreach (var taps in (string[][])[["Like"], ["Share", AcceptShare], ["Join"]])
        {
            ForCoins(daylygift.RewardCoins, () => host.TapEach(taps));
            Expect(() => !host.CanTap(taps[0]), $"'{taps[0]}' to be ticked off");
        }

        ForCoins(VideoRewards.CoinAmount, () => WatchVideo(VideoOffers.CoinButton));
        Close();
        Tell("She gets free coins from three offers and a video.");
    }

    void MeetFriends()
    {
        host.TapEach("Profile", "Log in");
        ForCoins(SocialLogin.LoginCoins, () => host.Tap(AcceptLogin));
        DismissReward();
        See("You are logged in!");
        Close();
        Tell("She logs in.");

        host.Tap("Leaderboard");
        See("Robin", "Dora");
        host.Tap("Invite");
        See("Ann", "Ben", "Cleo");
        ForCoins(FB_Controller.InviteCoins, () => host.TapEach("Invite", AcceptInvitation));
        DismissReward();
        Tell("She finds her friends on the leaderboard, and invites three more.");

        host.Tap("Share");
        See("Nothing leaves this computer.");
        host.Tap(AcceptShare);
        Close();
        Tell("She shares the game.");
    }

    void DismissReward()
    {
        // Half a second without the popup counts as no popup, and then nothing is tapped.
        if (host.TryWaitUntil(() => Result_Pop.InScene.Node.IsActive, 0.5))
            host.CloseReward();
    }

    void SpinTheWheel()
    {
        host.Tap(WheelPages.RailButton);
        Spin("for free", () => host.Tap(WheelPages.FreeSpin));
        Spin("for a video", () => WatchVideo(WheelPages.VideoSpin));
        Spin("for coins", () => ForCoins(-MapFace.SpinPrice, () => host.Tap(WheelPages.PaidSpin)));
        Close();
    }

    void Spin(string how, Action start)
    {
        var wheel = Scene.FirstOf<PrizeWheel>()!;
        start();
        // Read after start, which for the paid spin returns only once the price has left the
        // balance. Read earlier, the price alone would look like a prize.
        var before = (Coins, BoostsOwned);
        Expect(() => wheel.PopupItem.IsActive, "the wheel's prize", 10);
        See("You won!");
        var prize = wheel.PopupAmount.Text;
        Expect(() => host.CanTap(WheelPages.PaidSpin), "the next round");
        // Full lives are checked against the cap. For another prize a change in coins or boosts is
        // enough, whatever its amount.
        Expect(() => prize == "Full Lives" ? Lives == InitScript.CapOfLife : (Coins, BoostsOwned) != before, prize);
        Tell($"She spins the wheel {how}, and wins {prize}.");
    }

    /// <summary>Whichever missions were drawn, one of them is to play for a while.</summary>
    void Linger()
    {
        // Single throws unless exactly one of the missions is of this type.
        var mission = DailyrewardData.instance.lst.Single(mission => mission.Type == MissionType.Minutes);
        // The wait may last 30 * 60 = 1800 seconds.
        Expect(() => ConfigManager.instance.ProgressOf(mission.Type) >= mission.ValueMax, mission.StrInfor,
            withinSeconds: LongestMissionMinutes * 60);
        Tell($"She has played for {mission.ValueMax} minutes.");
    }

    void ClaimMissions()
    {
        Expect(() => MenuScript.instance.objNotify.IsActive, "the missions' badge");
        host.Tap("Missions");
        // Claims one mission a round, until no button has been tappable for a second.
        while (host.TryWaitUntil(() => host.CanTap("Claim"), 1))
        {
            // The row is reached from its button, and its text and coins are read before the tap
            // can change them.
            var row = host.FindControl("Claim")!.Node.FindInParents<ItemMission>()!;
            var task = row.txtInfor.Text;
            ForCoins(int.Parse(row.txtCoin.Text), () => host.Tap("Claim"));
            DismissReward();
            Tell($"She claims the mission \"{task}\".");
        }

        ForCoins(20, () => host.Tap("Open!"));
        host.CloseReward();
        Close();
        Tell("She opens the missions' first chest.");
    }

    void ComeBackFor(int day)
    {
        host.Restart(awayFor: TimeSpan.FromDays(1));
        host.Wait(0.5);
        // The club's coins are claimed ahead of the daily gift. Travel plays day 1 before she
        // joins the club.
        if (SubIAP.DaysToEnd >= 0)
        {
            ForCoins(SubIAP.DailyCoins, () => host.Tap("Claim"));
            host.CloseReward();
        }

        See("Daily Gift", "Today:");
        // Worked out before the gift is collected: with 3 boosts owned and 2 in the gift, the
        // check below waits for 5.
        var boosts = BoostsOwned + DailyGift.BoostsOf(day).Count;
        ForCoins(DailyGift.CoinsOf(day), () => host.Tap("Collect"));
        See("Tomorrow:");
        Expect(() => BoostsOwned == boosts, "the day's boosts");
        host.TapWhenItComes("close");
        Tell($"A day later she collects gift {day}{(SubIAP.DaysToEnd >= 0 ? " and the club's coins" : "")}.");
    }

    /// <summary>
    /// Travel calls this after the seventh day, which the achievement needs. The button that is
    /// tapped must then go inactive.
    /// </summary>
    void ClaimAchievements()
    {
        host.Tap("Trophies");
        var days = Scene.Get("Faithful Friend").Get<achivements>();
        ForCoins(achivements.RewardCoins, () => host.Tap(days.Bgon));
        Expect(() => !days.Bgon.IsActive, "the achievement's next goal");
        Close();
        Tell("She claims the achievement for a week of play.");
    }
}
