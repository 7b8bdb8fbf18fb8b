namespace Brindlepop.Game.Meta;

/// <summary>The social rewards: coins for a like, a share and joining the group, then the gift code.</summary>
public sealed class daylygift : Component
{
    public const int RewardCoins = 100, GiftCodeLevel = 20;

    static readonly string[] RewardFlags = [PrefKeys.Liked, PrefKeys.Shared, PrefKeys.Joined];

    /// <summary>The gift-code entry.</summary>
    public Node giftcode_object = null!;

    public required DailyGift daily { get; init; }

    public static bool HasPaid(string flag) => Prefs.GetInt(flag) == 1;

    public void Like() => Pay(PrefKeys.Liked);

    public void Share() => Pay(PrefKeys.Shared);

    /// <summary>Pays for joining the group.</summary>
    public void joinG() => Pay(PrefKeys.Joined);

    public void ShowDailyGift() => daily.ShowPopup();

    protected override void OnEnable()
    {
        if (RewardFlags.All(HasPaid) && game_controller.current.current_level >= GiftCodeLevel)
            giftcode_object.SetActive(true);
    }

    /// <summary>Pays on every call; it is the panel's buttons that hide once they have paid.</summary>
    static void Pay(string flag)
    {
        Prefs.SetInt(flag, 1);
        InitScript.Instance.AddGems(RewardCoins);
        Prefs.Save();
    }
}
