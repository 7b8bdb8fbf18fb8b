/*
 * Drives single widgets in a headless host: taps them by name, lets time pass, and reads the
 * sounds played, what can be tapped and which nodes are active. Showing wraps the node that a test
 * builds in a one-canvas scene and steps once, so the nodes exist when the test goes on. The
 * caller disposes of the host.
 */
using Brindlepop.Desktop;
using Brindlepop.Game.Scenes;
using Brindlepop.Game.Screens;
using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Tests;

public class WidgetTests
{
    [Theory]
    [InlineData("Quiet", "click_ok")]
    [InlineData("Loud", "click_cancel")]
    public void A_tap_makes_exactly_one_sound(string button, string effect)
    {
        // Quiet's handler does nothing, so its sound has to come from the button itself. Loud's
        // handler plays its own, and the button must then add none.
        using var host = Showing(() => Column(
            Button("Quiet", Tint.Green, () => { }),
            Button("Loud", Tint.Pink, () => SoundBase.Play(s => s.click_cancel))));
        // Forgets whatever sounded while the scene opened, so that the tap alone is counted.
        host.Sound.Played.Clear();

        host.Tap(button);

        Assert.EndsWith(effect, Assert.Single(host.Sound.Played));
    }

    [Fact]
    public void An_oversized_popup_stays_on_screen_and_covers_what_is_under_it_until_closed()
    {
        using var host = Showing(() => new Node().Filling().Add(
            RoundButton("shop", Tint.Gold, () => popupcontroller.instance.ShowPage("Tall")).At(460, -880),
            Popup("Tall", "Tall", () => popupcontroller.instance.PreviousPage(), Spacer(900, 2400))));

        host.Tap("shop");
        // Gives the popup time to open before the button under it is tried.
        host.Wait(1);
        Assert.False(host.CanTap("shop"));

        host.Tap("close");
        host.Wait(1);
        Assert.True(host.CanTap("shop"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_list_fades_at_an_end_only_while_items_lie_beyond_it(bool across)
    {
        var (window, scroll) = (default(Node)!, default(ScrollView)!);
        using var host = Showing(() =>
        {
            // The content is 60 longer than the 300 window along the tested axis and exactly fits
            // the other.
            var items = new Node("Items").Sized(across ? 360 : 300, across ? 300 : 360);
            window = Spacer(300, 300).Clipping().With(scroll = new ScrollView(items, across)).Add(items)
                .FadingEnds(Color.Hex(0xff0000), Color.Hex(0x0000ff), across);
            return window;
        });
        var fades = window.Children.Where(child => child.Name == "Fade").ToList();

        // From the first end to the last, and then a window that holds the whole of shorter content.
        (bool, bool) Shown(float position, float? length = null)
        {
            if (length is { } side)
                scroll.Content.Size = new(side, side);
            scroll.NormalizedPosition = position;
            // The fades follow the scroll position during a step, so they are read after it.
            host.Step();
            return (fades[0].IsActive, fades[1].IsActive);
        }

        // The two axes count in opposite directions: the first end is 0 across but 1 down.
        var (first, last) = across ? (0f, 1f) : (1f, 0f);
        Assert.Equal((false, true), Shown(first));
        Assert.Equal((true, true), Shown(0.5f));
        Assert.Equal((true, false), Shown(last));
        // Content of 200 fits inside 300, so nothing lies beyond either end.
        Assert.Equal((false, false), Shown(first, length: 200));
    }

    static HeadlessHost Showing(Func<Node> build)
    {
        var host = new HeadlessHost(new HeadlessOptions
        {
            Start = () =>
            {
                // The controller goes into the canvas with the built node because the popup test
                // reaches it through popupcontroller.instance.
                Scene.Register("stage", () =>
                [
                    .. SceneRoots.AppWide(),
                    SceneRoots.ScreenCanvas("Canvas", DrawOrders.Hud).With(new popupcontroller()).Add(build()),
                ]);
                Scene.Open("stage");
            },
        });
        host.Step();
        return host;
    }
}
