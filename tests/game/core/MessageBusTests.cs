/*
 * Checks that the notification centre calls the method named by the message on registered
 * components, in the order they registered, and forgets those whose registration, node or scene
 * has ended. Both tests go through the shared default centre, so each runs in a fresh headless
 * host: xUnit builds a new instance per test and disposes it afterwards.
 */
using Brindlepop.Desktop;

namespace Brindlepop.Game.Tests;

public sealed class MessageBusTests : IDisposable
{
    const string Ping = nameof(Listener.Ping);

    readonly HeadlessHost host = new();

    static NotificationCenter Bus => NotificationCenter.DefaultCenter;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_post_reaches_each_living_observer_once_and_in_order()
    {
        List<string> heard = [];
        var (first, removed, gone, last) = (Listen("first"), Listen("removed"), Listen("gone"), Listen("last"));
        // A second registration under the same name must not bring a second call.
        Bus.AddObserver(first, Ping);
        removed.Node.RemoveNow();
        Bus.RemoveObserver(gone, Ping);

        // The sender is itself an observer and still gets its own post.
        Bus.PostNotification(last, Ping, new Dictionary<object, object> { ["0"] = 3 });

        Assert.Equal(["first got 3", "last got 3"], heard);

        Listener Listen(string name)
        {
            var listener = Scene.Add(new Node(name)).Attach(new Listener(heard));
            Bus.AddObserver(listener, Ping);
            return listener;
        }
    }

    [Fact]
    public void Registrations_end_with_their_scene_and_a_post_to_nobody_is_only_logged()
    {
        Bus.AddObserver(game_controller.current, Ping);
        Scene.Open(SceneNames.Menu);

        Bus.PostNotification(null, Ping);

        Assert.EndsWith("Notify list not found in PostNotification: Ping", host.LogLines[^1]);
    }

    sealed class Listener(List<string> heard) : Component
    {
        public void Ping(Notification notification) => heard.Add($"{Node.Name} got {notification.data!["0"]}");
    }
}
