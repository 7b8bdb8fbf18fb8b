namespace Brindlepop.Game.Services;

/// <summary>Takes the coin sale and one promoted app from the maker's feed.</summary>
public sealed class TarvelAD : Component
{
    const int MostRedraws = 20;

    /// <summary>The sale badge and the promoted app's button, each hidden until the feed fills it.</summary>
    public Node Sale = null!, AppButton = null!;

    public Label Percentage = null!;
    public Picture AppIcon = null!;

    readonly List<string> linkApp = [], linkIcon = [];
    string IdGame = "";

    /// <summary>The address of the app that was picked.</summary>
    public string linkMoreGame { get; private set; } = "";

    /// <summary>Opens the promoted app's address.</summary>
    public void onlcick()
    {
        if (linkMoreGame.Length > 0)
            App.Services.Links.Open(linkMoreGame);
    }

    protected override void OnStart() => Run(LoadXML());

    Routine LoadXML()
    {
        IdGame = App.Settings.AppId;
        var download = PromotionFeed.Request();
        yield return download.Finished;
        if (PromotionFeed.Parse(download.Text) is not { } feed)
            yield break;

        if (feed.Sales.FindLast(each => each.Status != 0 && each.Link.Contains(IdGame)) is { } sale)
        {
            (game_controller.current.sale, game_controller.current.proportion) = (1, sale.Proportion);
            Percentage.SetNumber(sale.Proportion);
            Sale.SetActive(true);
        }

        linkApp.AddRange(feed.Apps.Select(app => app.Link));
        linkIcon.AddRange(feed.Apps.Select(app => app.Icon));
        if (linkApp.Count > 0)
            PickApp();
    }

    /// <summary>Draws an app, and tries for a while to draw another than this one.</summary>
    void PickApp()
    {
        var pick = Rand.Below(linkApp.Count);
        for (var redraws = 0; redraws < MostRedraws && linkApp[pick].Contains(IdGame); redraws++)
            pick = Rand.Below(linkApp.Count);

        linkMoreGame = linkApp[pick];
        AppButton.SetActive(true);
        Run(createIcon(linkIcon[pick]));
    }

    Routine createIcon(string linkicon) => PromotionFeed.FetchIcon(linkicon, AppIcon);
}
