/*
 * Tests FramePacer, Window.Fit and LogFile without opening a window: times and sizes are passed in
 * as plain numbers, and the log goes to a temporary folder.
 */
namespace Brindlepop.Desktop.Tests;

/// <summary>The window's arithmetic and its log. scripts/test opens a real one.</summary>
public class WindowTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(59.94)]
    [InlineData(75)]
    [InlineData(144)]
    public void Logic_runs_at_sixty_frames_a_second_on_any_display(double refreshRate)
    {
        var pacer = new FramePacer();

        // The refreshes span 100 seconds, so about 6000 frames are due. At 30 Hz a refresh must
        // bring about two, while at 144 Hz many bring none.
        var frames = Enumerable.Range(0, (int)(100 * refreshRate))
            .Sum(refresh => pacer.TakeDueFrames(TimeSpan.FromSeconds(refresh / refreshRate)));

        Assert.InRange(frames, 5997, 6001);
    }

    [Fact]
    public void A_long_stall_is_mostly_forgotten()
    {
        var (pacer, later) = (new FramePacer(), TimeSpan.FromSeconds(30));
        pacer.TakeDueFrames(TimeSpan.Zero);

        Assert.Equal(FramePacer.MostFramesAtOnce, pacer.TakeDueFrames(later));
        // Of the 1800 frames due after 30 seconds, those beyond the cap are dropped; asking again
        // at the same time yields one at most.
        Assert.InRange(pacer.TakeDueFrames(later), 0, 1);
    }

    /// <summary>
    /// In a 1920 by 960 window the view is 960 * 9 / 16 = 540 wide, which leaves bars of (1920 -
    /// 540) / 2 = 690.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1920, 960, 690, 0, 540, 960)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    public void The_view_keeps_its_shape_between_bars(
        int width, int height, int x, int y, int viewWidth, int viewHeight) =>
        Assert.Equal(new PixelArea(x, y, viewWidth, viewHeight), Window.Fit(9f / 16, width, height));

    [Fact]
    public void The_log_keeps_its_newest_lines_in_two_files_of_bounded_size()
    {
        using var folder = new TemporaryFolder();
        Log.Enabled = true;

        using (new LogFile(folder.Path))
        {
            for (var line = 1; line <= 300; line++)
                Log.Info($"{new string('.', 10_000)} {line}");
        }

        Assert.EndsWith(" 300\n", File.ReadAllText(folder[LogFile.FileName]));
        var bytes = Directory.GetFiles(folder.Path).Sum(file => new FileInfo(file).Length);
        Assert.InRange(bytes, 1, 2 * LogFile.MostBytes);
    }
}
