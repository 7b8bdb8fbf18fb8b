namespace Brindlepop.Game.Services;

public sealed partial class FB_Controller
{
    public const int InviteCoins = 200;

    /// <summary>The ids of the friends who can be invited, and of those chosen on the invite page.</summary>
    public readonly List<string> listIdFriends = [], listIdchoose = [];

    /// <summary>The object with the invite page's <see cref="invitePop"/>.</summary>
    public Node invitePanel = null!;

    /// <summary>An invitation has gone out and has been paid for.</summary>
    public event Action? Invited;

    /// <summary>The number of invitable friends received in this run.</summary>
    public static int CountInvite { get; private set; }

    public void GetFriendsID() => Network.Get("/me/invitable_friends?limit=50", IdFriendsCallback);

    public void IdFriendsCallback(SocialResult result)
    {
        if (result.Failed || !this.Exists())
            return;

        foreach (var friend in Util.DeserializeScores(result.RawText))
        {
            // Every login brings the same friends again.
            var id = friend.Text("id");
            if (id.Length == 0 || listIdFriends.Contains(id))
                continue;

            listIdFriends.Add(id);
            listIdchoose.Add(id);
            invitePanel.Get<invitePop>().CreateOBJ(friend.Text("picture", "data", "url"), friend.Text("name"), id);
            CountInvite++;
        }
    }

    /// <summary>Sends the invitation to the chosen friends.</summary>
    public void Sentquestest()
    {
        if (CountInvite == 0)
            return;

        Network.Invite(new("Invite Friends", "Great game, Join me now!", [.. listIdchoose]), result =>
        {
            if (result.Failed || result.Cancelled)
                return;

            InitScript.Instance.AddGems(InviteCoins);
            Invited?.Invoke();
        });
    }
}
