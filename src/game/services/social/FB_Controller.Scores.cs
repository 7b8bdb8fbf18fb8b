using System.Globalization;

namespace Brindlepop.Game.Services;

/// <summary>A player's entry among the friends' scores, which are level numbers.</summary>
public sealed record Standing(string Id, string Name, int Level);

public sealed partial class FB_Controller
{
    const int FriendPixels = 50, RestoredScore = 10;

    /// <summary>The ids of the three leaders.</summary>
    public readonly string?[] LB_ID = new string?[3];

    /// <summary>The leaders' pictures, in the same order.</summary>
    public Picture[] LB_Image = [];

    /// <summary>The level that the network has for the player.</summary>
    public int myScore;

    public event Action<IReadOnlyList<Standing>>? ScoresArrived;

    /// <summary>The picture of the user of that id has arrived.</summary>
    public event Action<string, Sprite>? PictureArrived;

    static int LastLevel => game_controller.current.maxlevel - 1;

    public void SetScore(int level)
    {
        var form = new Dictionary<string, string> { ["score"] = level.ToString(CultureInfo.InvariantCulture) };
        Network.Post("/me/scores", form, result => Log.Info($"Score submit result: {result.Error}"));
    }

    public void QueryScores() => Network.Get($"{Network.AppId}/scores", ScoresCallback);

    public void ScoresCallback(SocialResult result)
    {
        if (result.Failed || !this.Exists())
            return;

        List<Standing> standings = [.. Util.DeserializeScores(result.RawText).Select(StandingOf).OfType<Standing>()];
        if (standings.FindIndex(standing => standing.Id == Network.UserId) is >= 0 and var own)
        {
            SyncProgress(standings[own].Level);

            // The answer ranks the player by the level that was posted last, which may be long ago.
            var reached = Math.Min(game_controller.current.level_active + 1, LastLevel);
            standings[own] = standings[own] with { Level = Math.Max(myScore, reached) };
            standings = [.. standings.OrderByDescending(standing => (standing.Level, standing.Id == Network.UserId))];
        }

        foreach (var (place, standing) in standings.Index())
        {
            if (standing.Id != Network.UserId)
                MarkFriend(standing, DefaultAvt);
            if (place < LB_ID.Length)
                LB_ID[place] = standing.Id;
            Network.Get(Util.GetPictureURL(standing.Id, FriendPixels, FriendPixels), answer => Show(standing, answer));
        }

        ScoresArrived?.Invoke(standings);
    }

    static Standing? StandingOf(GraphEntry entry) =>
        entry.Text("user", "id") is { Length: > 0 } id && entry.Number("score") is { } level
            ? new(id, entry.Text("user", "name"), Math.Clamp(level, 0, LastLevel))
            : null;

    void SyncProgress(int reported)
    {
        myScore = reported;
        var chosen = Prefs.GetInt(PrefKeys.OpenLevel);
        if (myScore < chosen)
            SetScore(chosen);
        else if (chosen < myScore && game_controller.current.level_active < myScore - 1)
            RestoreProgress();
    }

    // Only for a device that is behind: the keys begin at 0, so on any other this would pass a level for free.
    void RestoreProgress()
    {
        for (var i = 0; i <= myScore - 2; i++)
        {
            if (Prefs.GetInt(PrefKeys.Score(i)) == 0)
                Prefs.SetInt(PrefKeys.Score(i), RestoredScore);
            if ((i + 1) % game_controller.LevelsPerGate == 0)
                Prefs.SetInt(PrefKeys.Gate(i / game_controller.LevelsPerGate + 1), 1);
        }

        ReloadMap();
    }

    void Show(Standing standing, SocialResult answer)
    {
        if (answer is not { Failed: false, Picture: { } picture } || !this.Exists())
            return;

        foreach (var (id, image) in LB_ID.Zip(LB_Image))
        {
            if (id == standing.Id)
                image.Sprite = picture;
        }

        if (IsLoggedIn && standing.Id != Network.UserId)
            MarkFriend(standing, picture);
        PictureArrived?.Invoke(standing.Id, picture);
    }

    // The map counts its buttons from 0.
    void MarkFriend(Standing friend, Sprite picture) => Map?.createFriendsAvt(picture, friend.Level - 1);
}
