namespace Brindlepop.Game.Services;

/// <summary>The panel that ranks the player among the friends who play.</summary>
public sealed class Leaderboard : Component
{
    const float LoginSeconds = 3;

    /// <summary>The rows of the first three places, and that of all others.</summary>
    public required Template LB_Prefab1, LB_Prefab2, LB_Prefab3, LB_Prefab;

    /// <summary>The list that holds the rows.</summary>
    public ScrollView leaderboardGrid = null!;

    /// <summary>The player's own picture, name, place and totals.</summary>
    public Picture img_avt = null!;

    public Label userName = null!, rank = null!, Level = null!, Star = null!, score = null!;

    public readonly List<Node> entries = [];
    public int num_entry;

    /// <summary>The views with and without a login.</summary>
    public Node Logined = null!, notLogin = null!;

    /// <summary>The scene's social object: the map's or the menu's.</summary>
    public FB_Controller? FBobj;

    public facebookingame? fb_ingame;

    /// <summary>Clears the rows if there is nobody to rank.</summary>
    public void GetLeaderboard()
    {
        if (num_entry == 0)
            RemoveRows();
    }

    public void LoginFB() => LogIn(FBobj);

    public void LoginFBInMain() => LogIn(fb_ingame);

    public void initleaderboard()
    {
        if (SocialLogin.IsLoggedIn)
            ShowView(loggedIn: true);
    }

    /// <summary>The player's own figures come with everybody's, in <see cref="Show"/>.</summary>
    public void GetMyInfo() { }

    /// <summary>Lists the standings, which are in the order of their places.</summary>
    public void Show(IReadOnlyList<Standing> standings)
    {
        RemoveRows();
        num_entry = standings.Count;
        foreach (var (index, standing) in standings.Index())
        {
            var row = (index switch { 0 => LB_Prefab1, 1 => LB_Prefab2, 2 => LB_Prefab3, _ => LB_Prefab }).Draft();
            var entry = row.Get<LeaderboardEntry>();
            (entry.facebookID, entry.UserNamestring) = (standing.Id, standing.Name);
            (entry.Rankstring, entry.Levelstring) = ($"{index + 1}", $"Level {standing.Level}");
            entries.Add(row);
            if (standing.Id == App.Services.Social.UserId)
                ShowOwn(entry);
        }

        leaderboardGrid.Content.Add(entries);
        leaderboardGrid.Restack();
        initleaderboard();
    }

    public void ShowPicture(string id, Sprite picture)
    {
        foreach (var entry in entries.Select(row => row.Get<LeaderboardEntry>()).Where(entry => entry.facebookID == id))
            entry.ProfilePic.Sprite = picture;
        if (id == App.Services.Social.UserId)
            img_avt.Sprite = picture;
    }

    // The player may have logged out since the panel was last open.
    protected override void OnEnable() => ShowView(SocialLogin.IsLoggedIn);

    void LogIn(SocialLogin? login)
    {
        login?.setInit();
        CallLater(nameof(initleaderboard), LoginSeconds);
    }

    void ShowView(bool loggedIn)
    {
        Logined.SetActive(loggedIn);
        notLogin.SetActive(!loggedIn);
        if (loggedIn)
            GetLeaderboard();
    }

    void ShowOwn(LeaderboardEntry own)
    {
        var game = game_controller.current;
        userName.Text = LeaderboardEntry.Shortened(own.UserNamestring);
        (rank.Text, Level.Text) = (own.Rankstring, own.Levelstring);
        Star.SetNumber(game.HighStar());
        score.SetNumber(game.HighScore());
    }

    void RemoveRows()
    {
        entries.ForEach(row => row.RemoveNow());
        entries.Clear();
    }
}
