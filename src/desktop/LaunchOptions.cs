/*
 * Turns the command line into a LaunchOptions record and passes it to the play callback, whose
 * result becomes the exit code. Each option has a parser of its own that returns a value or
 * records an error through Refuse. The callback runs only when parsing left no error; otherwise
 * the first error is printed as one line. A missing folder or seed gets its default just before
 * the callback, while a missing size stays null.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Brindlepop.Desktop;

/// <summary>What the command line asks for. With no size, the window fits the display.</summary>
sealed record LaunchOptions(string DataFolder, int Seed, (int Width, int Height)? Size)
{
    const int BadUsage = 2;
    const int ShortestSide = 160, LongestSide = 8192;

    /// <summary>
    /// DoNotVerify gives the path even where the system folder does not exist yet; the default
    /// option would give an empty string.
    /// </summary>
    static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Brindlepop");

    /// <summary>Plays with the options given, or shows the help or what is wrong. Returns the exit code.</summary>
    public static int Parse(string[] args, TextWriter output, TextWriter error, Func<LaunchOptions, int> play)
    {
        var dataFolder = new Option<string>("--data-dir")
        {
            HelpName = "DIR",
            Description = $"Where the progress, the log and settings.json are kept [default: {DefaultDataFolder}]",
            CustomParser = ParseFolder,
        };
        // Nullable, so that a given 0 stays apart from no seed at all, which draws a random one.
        var seed = new Option<int?>("--seed")
        {
            HelpName = "N",
            Description = "Starts the game's randomness from this number",
            CustomParser = ParseSeed,
        };
        var size = new Option<(int, int)?>("--size")
        {
            HelpName = "WxH",
            Description = "The window's size, such as 540x960 [default: fits the display]",
            CustomParser = ParseSize,
        };
        var command = new RootCommand("Brindlepop, a bubble shooter. Aim and shoot with the mouse; Escape goes back.")
        {
            dataFolder, seed, size,
        };
        command.SetAction(given => play(new LaunchOptions(
            given.GetValue(dataFolder) ?? DefaultDataFolder,
            given.GetValue(seed) ?? Random.Shared.Next(),
            given.GetValue(size))));

        var result = command.Parse(args);
        // With the library's handler off, an exception from play reaches the caller of Parse.
        if (result.Errors is not [var first, ..])
            return result.Invoke(new() { Output = output, Error = error, EnableDefaultExceptionHandler = false });

        error.WriteLine($"Brindlepop: {first.Message} See --help.");
        return BadUsage;
    }

    /// <summary>
    /// Refusing a leading "--" keeps a mistyped option after --data-dir from becoming a folder
    /// name.
    /// </summary>
    static string? ParseFolder(ArgumentResult argument) =>
        argument.Tokens[0].Value is var folder && !string.IsNullOrWhiteSpace(folder) && !folder.StartsWith("--")
            ? folder
            : Refuse<string>(argument, "--data-dir needs a folder");

    static int? ParseSeed(ArgumentResult argument) =>
        int.TryParse(argument.Tokens[0].Value, CultureInfo.InvariantCulture, out var seed)
            ? seed
            : Refuse<int?>(argument, "--seed needs a whole number");

    /// <summary>
    /// "540x960" gives (540, 960); "540x960x2" has three parts and "100x960" a side below 160, so
    /// both are refused.
    /// </summary>
    static (int, int)? ParseSize(ArgumentResult argument) =>
        argument.Tokens[0].Value.Split('x', 'X') is [var first, var second]
        && Side(first) is { } width && Side(second) is { } height
            ? (width, height)
            : Refuse<(int, int)?>(argument, $"--size needs WxH, each from {ShortestSide} to {LongestSide}");

    static int? Side(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var side) && side is >= ShortestSide and <= LongestSide
            ? side
            : null;

    /// <summary>
    /// The added error keeps the default returned here from ever reaching play.
    /// </summary>
    static T? Refuse<T>(ArgumentResult argument, string need)
    {
        argument.AddError($"{need}, not '{argument.Tokens[0].Value}'.");
        return default;
    }
}
