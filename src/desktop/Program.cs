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
        return LaunchOptions.Parse(args, Console.Out, Console.Error, Play);
    }

    static int Play(LaunchOptions options)
    {
        try
        {
            using var folder = new DataFolder(options.DataFolder);
            var settings = Settings.Load(folder.Path);
            using var log = new LogFile(folder.Path);
            using var prefs = new PrefsFile(folder.Path);
            using var window = new Window(options.Size);
            using (var host = new WindowHost(window, folder.Path, prefs, settings, options.Seed))
            {
                BrindlepopGame.Start();
                host.Run();
            }

            prefs.Dispose();
            return prefs.Failure is { } failure ? Fail($"The progress could not be saved: {failure.Message}") : 0;
        }
        catch (Exception exception)
            when (exception is HostException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return Fail(exception.Message);
        }
    }

    static int Fail(string reason)
    {
        Console.Error.WriteLine($"Brindlepop: {reason.ReplaceLineEndings(" ")}");
        return Failed;
    }
}
