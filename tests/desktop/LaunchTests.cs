/*
 * Checks option parsing in this process and refusals in a real one. Refusal starts the built
 * program through dotnet on a temporary data folder, without a display, so that even a correct
 * start ends in an error, and hands back its one line on standard error. The folder is made for
 * each test and deleted by Dispose.
 */
using System.Diagnostics;

namespace Brindlepop.Desktop.Tests;

/// <summary>Starting the program, and the ways in which it refuses to.</summary>
public sealed class LaunchTests : IDisposable
{
    readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_options_reach_the_game_and_the_help_names_them()
    {
        var (given, help) = (new List<LaunchOptions>(), new StringWriter());

        Assert.Equal(0, Parse("--size", "540x960", "--seed", "-7", "--data-dir", "saves"));
        Assert.Equal(0, Parse("--help"));

        // One entry for two calls: --help returns 0 without running the callback. The -7 after
        // --seed is read as its value, not as an option.
        Assert.Equal([new LaunchOptions("saves", -7, (540, 960))], given);
        Assert.All(["--size", "--seed", "--data-dir"], option => Assert.Contains(option, help.ToString()));

        int Parse(params string[] args) => LaunchOptions.Parse(args, help, TextWriter.Null, options =>
        {
            given.Add(options);
            return 0;
        });
    }

    [Theory]
    [InlineData("--size 540", "--size needs WxH")]
    [InlineData("--size 0x960", "--size needs WxH")]
    [InlineData("--seed many", "--seed needs a whole number")]
    [InlineData("--seed", "--seed")]
    [InlineData("--fullscreen", "--fullscreen")]
    [InlineData("", "no display")]
    public void A_bad_option_or_no_display_is_one_line(string args, string expected) =>
        Assert.Contains(expected, Refusal(args.Split(' ', StringSplitOptions.RemoveEmptyEntries)));

    [Fact]
    public void A_malformed_settings_file_is_one_line()
    {
        File.WriteAllText(folder[Settings.FileName], """{ "appId": 4 }""");

        Assert.Contains("settings.json: 'appId'", Refusal());
    }

    [Fact]
    public void A_second_game_on_the_same_folder_is_refused_until_the_first_has_ended()
    {
        // This process holds the folder while the program runs in another, so the lock has to work
        // between processes.
        using (new DataFolder(folder.Path))
            Assert.Contains("Another Brindlepop is using", Refusal());

        // The program still fails here, for want of a display, so Refusal has its line to return.
        Assert.DoesNotContain("Another", Refusal());
    }

    /// <summary>Runs the real program with no display, and returns the single line with which it fails.</summary>
    string Refusal(params string[] args)
    {
        var game = typeof(Window).Assembly.Location;
        var start = new ProcessStartInfo("dotnet", [game, "--data-dir", folder.Path, .. args])
        {
            RedirectStandardError = true,
            Environment = { ["SDL_VIDEO_DRIVER"] = "x11", ["DISPLAY"] = "" },
        };
        using var program = Process.Start(start)!;
        // Read before waiting: a program that filled the pipe would otherwise never exit.
        var error = program.StandardError.ReadToEnd();
        program.WaitForExit();

        Assert.NotEqual(0, program.ExitCode);
        return Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
