namespace Brindlepop.Game.Meta;

/// <summary>The subscription's daily coins, and the popup that offers them when a scene starts.</summary>
public sealed class SubIAP : Component
{
    public const int DailyCoins = 300, DaysPerPurchase = 30;

    public Node SubPopup = null!;

    /// <summary>The days after this one, and the coins that they will bring.</summary>
    public Label DayText = null!, CoinText = null!;

    public int DayLeft { get; private set; }

    /// <summary>The days from today to the subscription's last; negative when none runs.</summary>
    public static int DaysToEnd => Math.Max(0, Prefs.GetInt(PrefKeys.SubscriptionEnd)) - Today;

    static int Today => (int)Clock.Trusted.ToOADate();

    static bool ClaimIsDue =>
        Prefs.Has(PrefKeys.SubscriptionClaimed) && DaysToEnd >= 0 && Prefs.GetInt(PrefKeys.SubscriptionClaimed) < Today;

    /// <summary>Starts a subscription or prolongs the running one. The first claim is tomorrow's.</summary>
    public static void Subscribe()
    {
        Prefs.SetInt(PrefKeys.SubscriptionEnd, Today + Math.Max(0, DaysToEnd) + DaysPerPurchase);
        Prefs.SetInt(PrefKeys.SubscriptionClaimed, Today);
    }

    public void getReward()
    {
        Prefs.SetInt(PrefKeys.SubscriptionClaimed, Today);
        SubPopup.SetActive(false);
        PAY_Managaer.instance.RewardOnlyCoin(DailyCoins);
    }

    protected override void OnStart()
    {
        if (!ClaimIsDue)
            return;

        DayLeft = DaysToEnd;
        DayText.Text = DayLeft == 0 ? "Done" : $"{DayLeft}";
        CoinText.Text = $"{(long)DayLeft * DailyCoins}";
        SubPopup.SetActive(true);
    }
}
