namespace Brindlepop.Game.Meta;

/// <summary>Refreshes the achievements as a screen starts, and shows its badges for what can be had by then.</summary>
public sealed class Notify : Component
{
    /// <summary>The parent of the achievement rows.</summary>
    public Node AchiGrid = null!;

    /// <summary>The badges of the achievements, the free coins and the lucky wheel.</summary>
    public Node notifyAchi = null!, notifyGift = null!, notifyLucky = null!;

    protected override void OnStart()
    {
        // The rows are on a page that may never be opened, so the day is counted from here.
        achivements.CountToday();
        foreach (var row in AchiGrid.AllInBranch<achivements>())
        {
            if (row.Init())
                notifyAchi.SetActive(true);
        }

        notifyGift.SetActive(HasPassed(PrefKeys.NextFreeCoinsVideo));
        notifyLucky.SetActive(HasPassed(PrefKeys.NextSpin));
    }

    static bool HasPassed(string key) => StoredDate.Read(key) < Clock.Trusted;
}
