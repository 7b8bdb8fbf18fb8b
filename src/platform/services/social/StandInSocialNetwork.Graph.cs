/*
 * Answers graph requests from the settings and the preferences, with no network behind the lists.
 * Get turns a path into a picture or a JSON list, and Post accepts only the player's score. The
 * two meet in ScoreKey: Post writes it and Member.Level reads it, so a posted score counts in the
 * next list. Results go out through App.Post, except for pictures with a source, which WebOrFile
 * delivers.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using System.Web;

namespace Brindlepop.Platform.Services;

// The graph's answers, made from the settings. A member's id is its place in the list, the player's being 0.
public sealed partial class StandInSocialNetwork
{
    const string PlayerId = "0";

    static readonly string[] DrawnPortraits = ["ginger-cat", "mouse", "panda", "pink-cat", "puppy", "frog"];

    /// <summary>
    /// Built on first use and then kept, so ids stay the same, while levels are still read afresh.
    /// </summary>
    List<Member> Members => field ??=
        [.. settings.Friends.Prepend(settings.Player).Select((profile, place) => new Member(place, profile))];

    public void Get(string path, Action<SocialResult> done)
    {
        var parts = path.Split('?', 2);
        var query = HttpUtility.ParseQueryString(parts.ElementAtOrDefault(1) ?? "");
        var steps = parts[0].Split('/', StringSplitOptions.RemoveEmptyEntries);
        // Ids are compared as text: "1" finds the first friend, "01" nobody. An obstacle or an
        // unknown id falls through to the failures below.
        if (Obstacle == null && steps is [var id, "picture"] && Find(id) is { } member)
        {
            LoadPicture(member, done);
            return;
        }

        // A limit that is missing or unreadable lists everyone invitable, while limit=0 lists
        // nobody.
        var result = Obstacle is { } obstacle ? Failure(obstacle) : steps switch
        {
            ["me", "invitable_friends"] => Listed(Invitable().Take(Count(query["limit"]) ?? int.MaxValue)),
            [var app, "scores"] when app == AppId => Listed(Scores()),
            _ => Failure($"There is nothing at '{path}'."),
        };
        App.Post(() => done(result));
    }

    public void Post(string path, IReadOnlyDictionary<string, string> form, Action<SocialResult> done)
    {
        var score = path == "/me/scores" ? Count(form.GetValueOrDefault("score")) : null;
        var error = Obstacle ?? (score == null ? $"This cannot be posted to '{path}'." : null);
        if (error == null && score is { } level)
            Prefs.SetInt(ScoreKey, level);
        App.Post(() => done(error == null ? new(Success) : Failure(error)));
    }

    /// <summary>
    /// Takes digits only: "12" gives 12, while "-1", " 5" and the overflowing "3000000000" give
    /// null.
    /// </summary>
    static int? Count(string? text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var count) ? count : null;

    static SocialResult Listed(IEnumerable<JsonNode> entries) =>
        new(new JsonObject { ["data"] = new JsonArray([.. entries]) }.ToJsonString());

    static void LoadPicture(Member member, Action<SocialResult> done)
    {
        var source = member.Profile.Picture;
        if (source.Length == 0)
        {
            // Places wrap round the six portraits: place 7 gets 7 % 6 = 1, the mouse.
            var portrait = Assets.Sprite($"avatars/{DrawnPortraits[member.Place % DrawnPortraits.Length]}");
            App.Post(() => done(new() { Picture = portrait }));
        }
        else
        {
            WebOrFile.Get(new(source) { IsPicture = true },
                download => done(new() { Picture = download.Picture, Error = download.Error }));
        }
    }

    Member? Find(string id) => id == "me" ? Members[0] : Members.Find(member => member.Id == id);

    IEnumerable<JsonNode> Invitable() =>
        Members.Skip(1).Where(friend => friend.Level <= 0).Select(friend => new JsonObject
        {
            ["id"] = friend.Id,
            ["name"] = friend.Profile.Name,
            ["picture"] = new JsonObject { ["data"] = new JsonObject { ["url"] = $"/{friend.Id}/picture" } },
        });

    /// <summary>
    /// The player is listed even at level 0. The sort is stable, so members with equal levels keep
    /// their order, the player first.
    /// </summary>
    IEnumerable<JsonNode> Scores() =>
        Members.Where(member => member.IsPlayer || member.Level > 0).OrderByDescending(member => member.Level)
            .Select(member => new JsonObject
            {
                ["user"] = new JsonObject { ["id"] = member.Id, ["name"] = member.Profile.Name },
                ["score"] = member.Level,
            });

    sealed record Member(int Place, SocialProfile Profile)
    {
        public string Id => $"{Place}";

        public bool IsPlayer => Place == 0;

        /// <summary>
        /// The higher one counts: with 5 in the settings, a posted 3 still gives 5, and a posted 8
        /// gives 8.
        /// </summary>
        public int Level => IsPlayer ? Math.Max(Profile.Level, Prefs.GetInt(ScoreKey)) : Profile.Level;
    }
}
