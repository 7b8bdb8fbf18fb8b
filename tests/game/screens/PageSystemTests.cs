/*
 * Tests the order and timing of page requests on a bare popupcontroller with six empty panels. The
 * constructor puts them on a canvas, OnScreen lists the active ones in the order of Panels, and
 * CPanel.uiAnimation tells how many clips are still counted as running. xUnit builds a new
 * instance for each row, so each gets its own host, which Dispose ends.
 */
using Brindlepop.Desktop;

namespace Brindlepop.Game.Tests;

public sealed class PageSystemTests : IDisposable
{
    const string A = "A", B = "B", Both = "Both";

    static readonly string[] Panels = [A, B, Both, Pages.NoCoin, Pages.BoostShop, Pages.LuckyWheel];

    readonly HeadlessHost host = new();
    /// <summary>
    /// Page "Both" shows its own panel and B but leaves A as it is: opened after A it gives "A B
    /// Both", opened alone "B Both".
    /// </summary>
    readonly popupcontroller pages = new() { pages = [new(Both, Both, B, Page.Untouched(A))] };

    public PageSystemTests() => Scene.Add(SceneRoots.ScreenCanvas("Pages", DrawOrders.Pages).With(pages)
        .Add(Panels.Select(name => Widgets.Panel(name))));

    string OnScreen => string.Join(' ', Panels.Where(name => pages.Node.Child(name).IsActive));

    public void Dispose() => host.Dispose();

    /// <summary>Each step opens that page, or with "back" goes back, two frames after the one before.</summary>
    [Theory]
    [InlineData("A B back", A, A)]
    [InlineData("A A nowhere back back", Pages.Default, "")]
    [InlineData("A NoCoin B back", A, A)]
    [InlineData("BoostShop NoCoin back", Pages.Default, "")]
    [InlineData("LuckyWheel NoCoin A", Pages.LuckyWheel, Pages.LuckyWheel)]
    [InlineData("LuckyWheel back A", A, A)]
    [InlineData("A Both", Both, "A B Both")]
    [InlineData("Both", Both, "B Both")]
    [InlineData("A back A", A, A)]
    [InlineData("A back A back", Pages.Default, "")]
    public void The_latest_request_decides_what_is_shown_even_while_clips_run(string steps, string page, string shown)
    {
        foreach (var step in steps.Split(' '))
        {
            if (step == "back")
                pages.PreviousPage();
            else
                pages.ShowPage(step);
            // Two frames are too short for a clip to finish, so the next request arrives in the
            // middle of one.
            host.Step(2);
        }

        host.Wait(1);

        Assert.Equal((page, shown, 0), (pages.currentPage, OnScreen, CPanel.uiAnimation));
    }

    [Fact]
    public void A_panel_moves_on_real_time_and_takes_input_only_at_rest()
    {
        var panel = pages.Node.Child(A);
        // With game time stopped, the panel can only come to rest if its clip runs on real time.
        Time.Scale = 0;

        pages.ShowPage(A);
        Assert.Equal((false, 1), (panel.Interactive, CPanel.uiAnimation));

        host.Wait(1);
        Assert.Equal((true, 0), (panel.Interactive, CPanel.uiAnimation));
    }

    [Fact]
    public void Neither_a_running_clip_nor_the_lock_outlasts_its_scene()
    {
        // Opening the wheel starts a clip and sets the lock; the scene changes before either is
        // released.
        pages.ShowPage(Pages.LuckyWheel);

        game_controller.current.current_level = TestLevel.PlainLevel;
        Scene.Open(SceneNames.Game);

        Assert.Equal((0, false), (CPanel.uiAnimation, game_controller.current.KeepPop));
    }
}
