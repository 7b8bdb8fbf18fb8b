using System.Globalization;

namespace Brindlepop.Game.Meta;

/// <summary>An achievement's row. Each claim pays the same reward and raises the goal by the base goal.</summary>
public sealed class achivements(Achievement achi_Id, int baseGoal, string goalFormat) : Component
{
    public const int RewardCoins = 250;

    /// <summary>The goal, and the percentage of it that has been reached.</summary>
    public Label max_item_text = null!, fill_text = null!;

    public Slider prog_img = null!;

    /// <summary>The claim button.</summary>
    public Node Bgon = null!;

    /// <summary>The current goal.</summary>
    public long max_item => baseGoal * (Tier + 1L);

    /// <summary>The counter.</summary>
    public int cur_item => Math.Max(0, Prefs.GetInt(PrefKeys.AchievementCount(achi_Id)));

    public double fill => (double)cur_item / max_item;

    int Tier => Math.Max(0, Prefs.GetInt(PrefKeys.AchievementTier(achi_Id)));

    /// <summary>Counts today as a day played, unless it has been counted.</summary>
    public static void CountToday()
    {
        // The whole date, so that a visit a month later to the day counts as well.
        var today = DailyGift.DayNumber(Clock.Trusted);
        if (today == Prefs.GetInt(PrefKeys.LastDayPlayed))
            return;

        Prefs.AddInt(PrefKeys.AchievementCount(Achievement.Days), 1);
        Prefs.SetInt(PrefKeys.LastDayPlayed, today);
    }

    /// <summary>Refreshes the row, and tells whether the achievement can be claimed.</summary>
    public bool Init()
    {
        var reached = cur_item >= max_item;
        ShowProgress(reached ? 1 : fill);
        Bgon.SetActive(reached);
        return reached;
    }

    /// <summary>Claims one tier. A further one that is reached already waits until the screen is next opened.</summary>
    public void clickOn()
    {
        Bgon.SetActive(false);
        Prefs.SetInt(PrefKeys.AchievementTier(achi_Id), Tier + 1);
        ShowProgress(fill);
        getgift();
        Prefs.Save();
    }

    public void getgift()
    {
        switch (achi_Id)
        {
            case Achievement.FreeItems or Achievement.Babies: InitScript.Instance.AddLife(1); break;
            case Achievement.Balls or Achievement.Days: InitScript.Instance.AddGems(RewardCoins); break;
            case Achievement.Stars: InitScript.Instance.AddBoost(BoostType.Dragon, 1); break;
        }
    }

    void ShowProgress(double share)
    {
        max_item_text.Text = string.Format(CultureInfo.InvariantCulture, goalFormat, max_item);
        prog_img.Value = (float)share;
        fill_text.Text = string.Format(CultureInfo.InvariantCulture, "{0:0}", share * 100);
    }
}
