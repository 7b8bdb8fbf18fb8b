/*
 * Checks how layout and drawing adapt to the screen. Two theories open a host 1080 wide at heights
 * around the points where the layout changes, and read back a panel's transform, the canvas's
 * MatchHeight and the camera's HalfHeight. The last test draws one gradient and inspects its
 * corner colours.
 */
using Brindlepop.Desktop;

namespace Brindlepop.Game.Tests;

public class FittingTests
{
    /// <summary>
    /// The rows straddle the limit: twice 1080 is 2160, so 2159 still gets the ordinary scale and
    /// position.
    /// </summary>
    [Theory]
    [InlineData(2159, 1, -500)]
    [InlineData(2160, 1.3f, -360)]
    public void A_screen_counts_as_tall_from_twice_its_width(int height, float scale, float shopY)
    {
        using var host = new HeadlessHost(new() { ScreenWidth = 1080, ScreenHeight = height });
        var panel = Scene.Add(new Node().With(new IphoneX(), new iphone_shop()));

        host.Wait(0.6);

        Assert.Equal((scale, shopY), (panel.Scale.X, panel.LocalPosition.Y));
    }

    /// <summary>
    /// MatchHeight does not simply fall with height: 1685 gives 0.75 between two heights that give
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(1620, 1, 6.5f)]
    [InlineData(1674, 1, 6.5f)]
    [InlineData(1685, 0.75f, 6.5f)]
    [InlineData(1728, 1, 6.5f)]
    [InlineData(1944, 0, 6.7f)]
    [InlineData(2160, 0, 7.3f)]
    [InlineData(2344, 0, 7.81f)]
    public void The_canvas_and_the_camera_follow_the_screens_shape(int height, float matchHeight, float halfHeight)
    {
        using var host = new HeadlessHost(new() { ScreenWidth = 1080, ScreenHeight = height });

        Assert.Equal(matchHeight, Scene.Get("Canvas").Get<Canvas>().MatchHeight);
        Assert.Equal(halfHeight, Camera.Main!.HalfHeight, 0.01f);
    }

    [Fact]
    public void A_gradient_runs_from_the_top_of_its_graphic_to_the_bottom()
    {
        using var host = new HeadlessHost(new() { Start = () => { } });
        Scene.Add(new Node().Sized(2, 2).With(new Picture(Sprite.White), new Gradient()));

        var quad = host.Draw()[0];

        // Sorting by Y puts the top pair first, whatever the order of A to D.
        var downward = new[] { quad.A, quad.B, quad.C, quad.D }.OrderBy(corner => corner.Position.Y);
        Assert.Equal([Color.White, Color.White, Color.Black, Color.Black], downward.Select(corner => corner.Color));
    }
}
