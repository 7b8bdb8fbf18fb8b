/*
 * Runs the game from the command line to the exit code. Main has the options parsed, Launch claims
 * the data folder and opens settings and log, and Play runs the window until the game ends. Faults
 * in Play are logged with a pointer to the log file, while a HostException passes up to Launch,
 * which prints only its message.
 */
using Brindlepop.Game;

namespace Brindlepop.Desktop;

/// <summary>The game in a window.</summary>
static class Program
{
    const int Failed = 1;

    [STAThread]
    static int Main(string[] args)
    {
        Window.Prepare();
        return LaunchOptions.Parse(args, Console.Out, Console.Error, Launch);
    }

    static int Launch(LaunchOptions options)
    {
        try
        {
            // The folder is claimed before anything in it is read, and released last, after the
            // log has closed.
            using var folder = new DataFolder(options.DataFolder);
            var settings = Settings.Load(folder.Path);
            using var log = new LogFile(folder.Path);
            return Play(options with { DataFolder = folder.Path }, settings);
        }
        catch (Exception exception)
            when (exception is HostException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return Fail(exception.Message);
        }
    }

    static int Play(LaunchOptions options, Settings settings)
    {
        var prefs = new PrefsFile(options.DataFolder);
        try
        {
            using var window = new Window(options.Size);
            using var host = new WindowHost(window, options.DataFolder, prefs, settings, options.Seed);
            host.Start(BrindlepopGame.Start);
            host.Run();
        }
        catch (Exception exception) when (exception is not HostException)
        {
            Log.Fault(exception);
            return Fail($"{exception.Message} See {Path.Combine(options.DataFolder, LogFile.FileName)}.");
        }
        finally
        {
            prefs.Dispose();
        }

        // Read only after Dispose, so that a failure of the last save counts too.
        return prefs.Failure is { } failure ? Fail($"The progress could not be saved: {failure.Message}") : 0;
    }

    static int Fail(string reason)
    {
        Console.Error.WriteLine($"Brindlepop: {reason.ReplaceLineEndings(" ")}");
        return Failed;
    }
}
