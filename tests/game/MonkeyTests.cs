using System.Text.Json;
using Brindlepop.Desktop;

namespace Brindlepop.Game.Tests;

/// <summary>A clean run of the monkey means something only if it notices faults and a seed repeats them.</summary>
public sealed class MonkeyTests
{
    [Theory]
    [InlineData(7, false)]
    [InlineData(4, true)]
    public void A_seed_repeats_its_session_upright_and_sideways(int seed, bool sideways)
    {
        var run = new MonkeyRun(seed, Minutes: 1);

        Assert.Equal(JsonSerializer.Serialize(run.Play()), JsonSerializer.Serialize(run.Play()));
        Assert.Equal(sideways, Screen.Width > Screen.Height);
    }

    /// <summary>A monkey busy elsewhere may come back to a board lesson in the frame before it ends by itself.</summary>
    [Fact]
    public void The_board_hand_is_followed_even_in_its_last_frame()
    {
        var shownFor = 0;
        using (var timed = AtBoardHand())
        {
            for (; Tutorial.Instance.BoardHand.IsActiveInScene; shownFor++)
                timed.Host.Step();
        }

        using var late = AtBoardHand();
        late.Host.Step(shownFor - 1);
        Assert.False(new LevelPlayer(late.Host, new SkilledBot()).TryMove(new BoardRules()));
        Assert.Equal((GameState.Playing, false), (late.State, Tutorial.Instance.BoardHand.IsActiveInScene));

        static TestLevel AtBoardHand()
        {
            var level = TestLevel.Open(null, Lesson.OfLevel.First(lesson => lesson.Value.OnBoard != null).Key);
            level.Host.WaitUntil(() => Tutorial.Instance.BoardHand.IsActiveInScene, 15, "the board hand");
            return level;
        }
    }

    /// <summary>
    /// A release under the aiming band, followed at once by a tap in it, flies the low path: on a wide screen, a
    /// zigzag between the walls that may take longer than any standstill that the rules allow.
    /// </summary>
    [Fact]
    public void A_shot_that_zigzags_for_long_is_no_standstill()
    {
        const float slope = 0.0128f;
        var board = string.Join('\n', Enumerable.Repeat("b b b b b b b b b b b", 10));
        using var level = TestLevel.Start(
            TestLevel.File(board), options: new() { ScreenWidth = 2340, ScreenHeight = 1080 });
        level.Load(BallColor.red);
        level.Host.FrameEnded += new BoardRules().Watch;
        var balls = level.Balls;

        // Clear of the frame on which a release is posted, so that the second tap comes first.
        level.Host.WaitUntil(() => Time.Frame % 5 == 0);
        level.Host.Tap(new Vector2(-12, -3.4f + 12 * slope));
        level.Host.Tap(new Vector2(0, 2));
        var start = Time.Now;
        level.Host.WaitUntil(() => level.Balls < balls, 30, "the landing");

        Assert.True(Time.Now - start > BoardRules.LongestStandstill, "The shot took no longer than a standstill.");
        Assert.Contains(level.Controller.BoardBubbles(), bubble => bubble.maincolor == BallColor.red);
    }

    [Fact]
    public void A_screen_without_a_way_on_and_a_debt_are_faults()
    {
        using var host = new HeadlessHost();
        var wayfinder = new Wayfinder(host, new Watchdog(host));

        Scene.Get("Play").Interactive = false;
        Assert.Contains("no way on", Assert.Throws<HeadlessException>(() => wayfinder.MoveOn()).Message);

        InitScript.Instance.Gems = -1;
        Assert.Contains("coins", Assert.Throws<HeadlessException>(() => host.Step()).Message);
    }
}
