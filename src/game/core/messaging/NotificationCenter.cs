/*
 * Delivers named messages to the components that registered for that name. AddObserver files a
 * component in a list under the name, PostNotification looks that list up and sends the
 * notification to the node of each observer, and RemoveObserver takes the component out again. The
 * lists belong to the center that DefaultCenter finds or makes, and a post without a list is only
 * logged, so observers must register before it.
 */
namespace Brindlepop.Game.Core;

/// <summary>The message bus. It goes with its scene, so observers register when they start.</summary>
public sealed class NotificationCenter : Component
{
    static NotificationCenter? defaultCenter;

    readonly Dictionary<string, List<Component>> notifications = [];

    public static NotificationCenter DefaultCenter => defaultCenter =
        defaultCenter.IfExists() ?? Scene.Add(new Node("Default Notification Center")).Attach(new NotificationCenter());

    public void AddObserver(Component observer, string? name, Component? sender = null)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Info("Null name specified for notification in AddObserver.");
            return;
        }

        if (!notifications.TryGetValue(name, out var observers))
            notifications[name] = observers = [];
        // Registering twice under one name does not double the messages.
        if (!observers.Contains(observer))
            observers.Add(observer);
    }

    public void RemoveObserver(Component observer, string name)
    {
        if (!notifications.TryGetValue(name, out var observers))
            return;

        observers.Remove(observer);
        if (observers.Count == 0)
            notifications.Remove(name);
    }

    public void PostNotification(Component? sender, string name, IReadOnlyDictionary<object, object>? data = null) =>
        PostNotification(new Notification(sender, name, data));

    /// <summary>Sends the message to each observer's object before this returns.</summary>
    public void PostNotification(Notification notification)
    {
        if (string.IsNullOrEmpty(notification.name))
        {
            Log.Info("Null name sent to PostNotification.");
            return;
        }

        if (!notifications.TryGetValue(notification.name, out var observers))
        {
            Log.Info("Notify list not found in PostNotification: " + notification.name);
            return;
        }

        // The loop walks a copy because a receiver may add or remove observers while it handles
        // the message. One added now waits for the next post; one removed now still gets this one
        // if it exists.
        foreach (var observer in observers.ToArray())
            observer.IfExists()?.Node.Send(notification.name, notification);
        // Drops observers that ceased to exist without calling RemoveObserver.
        observers.RemoveAll(observer => !observer.Exists());
    }
}
