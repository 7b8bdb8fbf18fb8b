namespace Brindlepop.Game.Meta;

/// <summary>Shows the badges of the achievements, the free coins and the lucky wheel for what can be had.</summary>
public sealed class Notify : Component
{
    /// <summary>The parent of the achievement rows.</summary>
    public Node AchiGrid = null!;

    /// <summary>The badges of the achievements, the free coins and the lucky wheel.</summary>
    public Node notifyAchi = null!, notifyGift = null!, notifyLucky = null!;

    string? page;

    /// <summary>Refreshes the achievements, and puts up each badge that has something behind it.</summary>
    public void Refresh()
    {
        var claimable = false;
        foreach (var row in AchiGrid.AllInBranch<achivements>())
            claimable |= row.Init();

        notifyAchi.SetActive(claimable);
        notifyGift.SetActive(HasPassed(PrefKeys.NextFreeCoinsVideo));
        notifyLucky.SetActive(HasPassed(PrefKeys.NextSpin));
    }

    protected override void OnStart()
    {
        // The rows are on a page that may never be opened, so the day is counted from here.
        achivements.CountToday();
        Refresh();
    }

    /// <summary>A claim, a video or a spin on a page may have used up what a badge pointed at.</summary>
    protected override void OnFrame()
    {
        var current = popupcontroller.instance.currentPage;
        if (current == page)
            return;

        if (page != null && current == Pages.Default)
            Refresh();
        page = current;
    }

    static bool HasPassed(string key) => StoredDate.Read(key) < Clock.Trusted;
}
