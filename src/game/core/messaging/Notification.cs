namespace Brindlepop.Game.Core;

/// <summary>A message on the bus, as its receivers get it.</summary>
public sealed record Notification(Component? sender, string name, IReadOnlyDictionary<object, object>? data = null);

/// <summary>The messages that travel on the bus. Each is also the name of the method that receives it.</summary>
public static class Messages
{
    /// <summary>The aiming line has released a shot.</summary>
    public const string ShootBall = "ShootBall";

    /// <summary>Balls were added; the data holds their number under "0".</summary>
    public const string NotifyMove = "NotifyMove";

    /// <summary>The coin bonus was multiplied.</summary>
    public const string CoinsMultiplied = "coinsx4";

    /// <summary>A grant has removed the ads.</summary>
    public const string HideRemoveAds = "HideRemoveAds";
}
