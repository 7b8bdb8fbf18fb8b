namespace Brindlepop.Game.Services;

/// <summary>A row of the leaderboard. It shows its texts when it starts.</summary>
public sealed class LeaderboardEntry : Component
{
    const int LongestName = 15;

    public string Rankstring = "", UserNamestring = "", Scorestring = "", Levelstring = "", Starstring = "";

    /// <summary>The id of the row's user.</summary>
    public string facebookID = "";

    public Label Rank = null!, Level = null!, UserName = null!;

    /// <summary>Absent from the rows of a network that knows only levels.</summary>
    public Label? Score, Star;

    public Picture ProfilePic = null!;

    /// <summary>A long name is cut, at a space if there is one.</summary>
    public static string Shortened(string name) =>
        name.Length <= LongestName ? name
        : name.LastIndexOf(' ', LongestName - 1) is >= 0 and var space ? name[..space]
        : name[..LongestName];

    protected override void OnStart()
    {
        (Rank.Text, UserName.Text, Level.Text) = (Rankstring, Shortened(UserNamestring), Levelstring);
        Score?.Text = Scorestring;
        Star?.Text = Starstring;
    }
}
