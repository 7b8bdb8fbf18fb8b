namespace Brindlepop.Game.Services;

/// <summary>The invite page's list of friends.</summary>
public sealed class invitePop : Component
{
    public const string Tag = "invite";
    public const float RowWidth = 818, RowHeight = 105;

    /// <summary>A row, with an <see cref="inviteobj"/>.</summary>
    public required Template Prefab;

    /// <summary>The parent of the rows.</summary>
    public Node groupfriends = null!;

    /// <summary>The box that ticks every row.</summary>
    public Toggle checkalltoggle = null!;

    /// <summary>The number of rows.</summary>
    public int count;

    /// <summary>The object with the <see cref="FB_Controller"/>.</summary>
    public required Node FacbookOBJ;

    IEnumerable<inviteobj> Rows => groupfriends.AllInBranch<inviteobj>();

    public void CreateOBJ(string url, string name, string id)
    {
        var row = Prefab.Draft().At(Anchors.Top, 0, -(count + 0.5f) * RowHeight);
        var friend = row.Get<inviteobj>();
        (friend.url, friend.id, friend.Name.Text) = (url, id, name);
        groupfriends.Add(row);
        count++;
        FitRows();
    }

    public void clickcheckall()
    {
        checkall(!checkalltoggle.IsOn);
        checkingall();
    }

    public void checkall(bool on)
    {
        foreach (var row in Rows)
            row.Box.IsOn = on;
    }

    /// <summary>Makes the chosen friends, and the box that ticks every row, agree with the rows.</summary>
    public void checkingall()
    {
        var chosen = FacbookOBJ.Get<FB_Controller>().listIdchoose;
        chosen.Clear();
        chosen.AddRange(Rows.Where(row => row.Box.IsOn).Select(row => row.id));
        checkalltoggle.IsOn = chosen.Count == count;
    }

    protected override void OnEnable() => FitRows();

    void FitRows() => groupfriends.Size = new(RowWidth, count * RowHeight);
}
