namespace Brindlepop.Playtest;

/// <summary>A place on the tour. Its name is the path of its picture, or the beginning of those of several.</summary>
public sealed record Stop(string Name, Action<Tourist> Visit);

/// <summary>Starts the game afresh at each stop, takes the pictures, and keeps count of the pages in them.</summary>
public sealed class Tourist(string folder, int width, int height, int seed)
{
    /// <summary>Long enough for a page to have sprung in.</summary>
    const double SettlingSeconds = 0.9;

    readonly SortedSet<string> found = [SceneNames.Menu, SceneNames.Map, SceneNames.Game, SceneNames.Duel];
    readonly HashSet<string> pictured = [];
    HeadlessHost? host;
    string stopName = "";
    int pictureHeight;

    public int Taken { get; private set; }

    /// <summary>The scenes, and the pages, overlays and banners in those visited, that no picture shows.</summary>
    public IEnumerable<string> Unpictured => found.Except(pictured);

    public bool TryVisit(Stop stop)
    {
        stopName = stop.Name;
        try
        {
            stop.Visit(this);
            return true;
        }
        catch (HeadlessException fault)
        {
            Console.Error.WriteLine($"{stop.Name}: {fault.Message}");
            return false;
        }
        finally
        {
            host?.Dispose();
        }
    }

    /// <summary>Starts the game on the tour's screen, or on one of that size.</summary>
    public HeadlessHost Start(HeadlessOptions options, (int Width, int Height)? screen = null)
    {
        (var pictureWidth, pictureHeight) = screen ?? (width, height);
        return host = new(options with { Seed = seed, ScreenWidth = pictureWidth, ScreenHeight = pictureHeight });
    }

    public void Picture(string detail = "", double afterSeconds = SettlingSeconds)
    {
        host!.Wait(afterSeconds);
        var name = $"{stopName}-{detail}".TrimEnd('-').Replace(' ', '-').Replace('_', '-').ToLowerInvariant();
        host.Screenshot(Path.Combine(folder, $"{name}.png"), pictureHeight);
        Console.WriteLine(name);
        Taken++;

        var pages = Scene.Roots.SelectMany(root => root.Branch()).Where(IsPage).ToList();
        found.UnionWith(pages.Select(page => page.Name));
        pictured.UnionWith([Scene.Name, .. pages.Where(page => page.IsActiveInScene).Select(page => page.Name)]);
    }

    static bool IsPage(Node node) =>
        node.Tag == Pages.OverlayTag || node.Find<CPanel>() != null || node.Find<banner_animation>() != null;
}
