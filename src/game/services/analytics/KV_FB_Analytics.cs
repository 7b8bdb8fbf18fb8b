namespace Brindlepop.Game.Services;

/// <summary>A messaging topic. It subscribes to nothing and only logs.</summary>
public sealed class KV_FB_Analytics : Component
{
    public string topic { get; init; } = "topic";

    public void InitialiseMessaging() => Log.Info("Messaging initialised");

    public void Subscribe() => Log.Info("Subscribed to " + topic);

    public void UnSubcribe() => Log.Info("Unsubscribed from " + topic);
}
