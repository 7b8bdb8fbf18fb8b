/*
 * Lays out the trophies page as a list of five cards, each driven by its own achivements object.
 * AchievementsPage supplies the goals, texts and prizes, and AchievementRow builds the card and
 * stores its changing widgets in the row's fields. A tap on Claim goes to the row object first,
 * then plays the payment sound and the prize's leap.
 */
using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

public static partial class RewardPages
{
    static Node AchievementsPage(Notify badges)
    {
        var (life, coins) = (("heart", 1), ("coin", achivements.RewardCoins));
        return ClosablePopup(Pages.Achievements, "Trophies", Column(16,
            AchievementRow(Achievement.FreeItems, 20, "item-fire", "Firework Master", "Use {0} free items", life),
            AchievementRow(Achievement.Balls, 1000, "bubbles/blue", "Sharpshooter", "Launch {0} bubbles", coins),
            AchievementRow(Achievement.Babies, 100, BabyIcon, "Mouse Hero", "Rescue {0} baby mice", life),
            AchievementRow(Achievement.Stars, 60, "ui/star", "Star Collector", "Earn {0} stars", ("boost-dragon", 1)),
            AchievementRow(Achievement.Days, 7, "calendar", "Faithful Friend", "Play on {0} days", coins))
            .As(out badges.AchiGrid));
    }

    /// <summary>
    /// The task keeps its {0} unfilled and goes to the row object with the base goal, while the
    /// label starts empty. The prize is only drawn: it is not passed to the row object, so editing
    /// it here changes the picture alone.
    /// </summary>
    static Node AchievementRow(
        Achievement id, int baseGoal, string icon, string title, string task, (string Icon, int Count) prize)
    {
        const float textWidth = 420;
        var row = new achivements(id, baseGoal, task);

        // No popup tells of the reward, so its picture leaps when it is paid.
        var reward = Amount(prize.Icon, $"+{prize.Count}", 44).At(0, 40);
        // Scale grows from 1 to 1.6 by 0.25, holds until 0.7 and is back at 1 when the clip ends
        // at 1. It does not start on showing, only from Claim.
        var leap = new ClipPlayer(new Clip()
            .Scale(reward, (0, 1), (0.25f, 1.6f, Ease.OutBack), (0.7f, 1.6f), (1, 1)))
        { PlaysWhenShown = false };

        return ListCard(title, 226,
            Art("hud/booster-slot", 150).Add(Icon(icon, 104)),
            Column(6,
                Heading(title, 46, textWidth, lines: 1).Aligned(TextAlign.Left),
                Body("", 36, textWidth, lines: 1).Aligned(TextAlign.Left).As(out row.max_item_text),
                ProgressBar(textWidth, 52).As(out row.prog_img).Add(
                    Number("", 34, 120).Aligned(TextAlign.Right).At(-46, 0).As(out row.fill_text),
                    Number("%", 34, 44).At(32, 0))),
            Spacer(200, 170).Add(
                Body("Reward", 32).Faded(0.55f).At(0, -34),
                reward.With(leap),
                Button("Claim", Tint.Green, Claim, width: 200, height: 92)
                    .At(0, -40).Hidden().Pulsing().As(out row.Bgon))).With(row);

        void Claim()
        {
            row.clickOn();
            PlayPayment();
            leap.Play();
        }
    }
}
