using Brindlepop.Desktop;

namespace Brindlepop.Game.Tests;

/// <summary>What an impatient player does.</summary>
static class Gestures
{
    /// <summary>Taps a control, and at once the same spot again, whatever is there by then.</summary>
    public static void DoubleTap(this HeadlessHost host, string name)
    {
        host.WaitUntil(() => host.CanTap(name), what: name);
        host.Wait(0.5);
        var spot = host.FindControl(name)!.Node.Position;
        host.Tap(spot);
        host.Tap(spot);
    }
}
