/*
 * Checks achievements from the stored counters to the paid reward and the menu badge. OpenMenu
 * seeds the stored values, taps on the host drive the page, and the results are read back from
 * Prefs, Coins and the visible texts.
 */
using static Brindlepop.Game.Tests.TestRewards;

namespace Brindlepop.Game.Tests;

public class AchievementTests
{
    /// <summary>
    /// A player who already has 5 lives still has 5 after the third case, while the badge and the
    /// stored level change as usual.
    /// </summary>
    [Theory]
    [InlineData(1, 20, "Lifes", 3, 4)]
    [InlineData(2, 1000, "Gems", 3, 253)]
    [InlineData(3, 100, "Lifes", 5, 5)]
    [InlineData(4, 60, "Dragon", 3, 4)]
    [InlineData(5, 7, "Gems", 0, 250)]
    public void A_reached_goal_pays_its_reward_once_and_takes_its_badge_along(int id, int count, string key, int before, int after)
    {
        using var host = OpenMenu(($"cur.achi.Id:{id}", count), (key, before));
        Assert.True(HasBadge("Trophies"));

        host.Tap("Trophies");
        host.DoubleTap("Claim");
        host.Tap("close");
        host.Step(2);
        Assert.False(HasBadge("Trophies"));
        host.Kill();

        Assert.Equal((after, 1), (Prefs.GetInt(key), Prefs.GetInt($"level.achi:{id}")));
        Assert.False(HasBadge("Trophies"));
    }

    [Fact]
    public void A_claim_raises_the_goal_and_the_next_tier_waits_for_the_next_screen()
    {
        using var host = OpenMenu(("cur.achi.Id:2", 2500));
        host.Tap("Trophies");
        host.Tap("Claim");
        // Progress is a percentage of the raised goal without its fraction: 2500 of 2000 gives
        // 125, and 2500 of 3000 gives 83.
        Assert.Subset(host.VisibleTexts().ToHashSet(), new HashSet<string> { "Launch 2000 bubbles", "125" });
        Assert.False(host.CanTap("Claim"));

        host.Restart();
        host.Tap("Trophies");
        host.Tap("Claim");
        Assert.Subset(host.VisibleTexts().ToHashSet(), new HashSet<string> { "Launch 3000 bubbles", "83" });
        Assert.Equal(500, Coins);
    }

    [Fact]
    public void A_day_is_counted_once_without_the_page_being_opened_and_a_month_later_to_the_day_too()
    {
        using var host = OpenMenu();
        host.Restart(TimeSpan.FromHours(1));
        host.Restart(TimeSpan.FromDays(3));
        host.Restart();
        // This lands on the same day number in another month, so comparing day numbers alone would
        // miss it. The start, the third day and this one make 3.
        host.Restart(Clock.Trusted.AddMonths(1) - Clock.Trusted);

        Assert.Equal(3, Prefs.GetInt("cur.achi.Id:5"));
    }
}
