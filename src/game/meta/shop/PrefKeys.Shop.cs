namespace Brindlepop.Game.Core;

public static partial class PrefKeys
{
    /// <summary>The number of completed purchases.</summary>
    public const string Purchases = "Total_IAP";

    /// <summary>The subscription's last day and the day of its last claim, as whole OLE Automation dates.</summary>
    public const string SubscriptionEnd = "Day_EndReward", SubscriptionClaimed = "Day_Reward";

    /// <summary>The gift code that was redeemed last.</summary>
    public const string RedeemedCode = "GiftCode";
}
