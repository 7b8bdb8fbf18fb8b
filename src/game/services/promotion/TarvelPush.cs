namespace Brindlepop.Game.Services;

/// <summary>The map's card for the game that the maker's feed pushes, which pays once for a visit.</summary>
public sealed class TarvelPush(MapFace mapcontroler) : Component
{
    public const int Coins = 350;

    /// <summary>Hidden until there is a push to take, and again once it has paid.</summary>
    public Node Card = null!;

    public Picture icon = null!;
    public Label Gamename = null!;

    string linkPush = "", namePush = "", linkicon = "", IdGame = "";
    int status;

    /// <summary>Takes the push: opens the game's link and pays.</summary>
    public void download()
    {
        Prefs.SetInt(PrefKeys.PushTaken, 1);
        App.Services.Links.Open(linkPush);
        InitScript.Instance.AddGems(Coins);
        Card.SetActive(false);
    }

    protected override void OnStart() => Run(LoadXML());

    Routine LoadXML()
    {
        IdGame = App.Settings.AppId;
        var answer = PromotionFeed.Request();
        yield return answer.Finished;
        if (PromotionFeed.Parse(answer.Text) is not { } feed)
            yield break;

        if (feed.Pushes is [.., var last])
            (status, namePush, linkicon, linkPush) = last;

        if (status != PromotionFeed.Push.On || linkPush.Contains(IdGame))
        {
            Prefs.SetInt(PrefKeys.PushTaken, 0);
        }
        else if (Prefs.GetInt(PrefKeys.PushTaken) == 0)
        {
            mapcontroler.push_state = true;
            Run(initpush());
        }
    }

    Routine initpush()
    {
        yield return Wait.For(Run(PromotionFeed.FetchIcon(linkicon, icon)));
        Gamename.Text = namePush;
        Card.SetActive(true);
    }
}
