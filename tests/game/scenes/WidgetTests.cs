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
        using var host = Showing(() => Column(
            Button("Quiet", Tint.Green, () => { }),
            Button("Loud", Tint.Pink, () => SoundBase.Play(s => s.click_cancel))));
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
        host.Wait(1);
        Assert.False(host.CanTap("shop"));

        host.Tap("close");
        host.Wait(1);
        Assert.True(host.CanTap("shop"));
    }

    static HeadlessHost Showing(Func<Node> build)
    {
        var host = new HeadlessHost(new HeadlessOptions
        {
            Start = () =>
            {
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
