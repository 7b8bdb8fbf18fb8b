using System.Collections.Concurrent;

namespace Brindlepop.Platform;

/// <summary>
/// The game's resources by path: the files under assets/, and the sprites and templates that it registers.
/// </summary>
public static class Assets
{
    static readonly ConcurrentDictionary<string, VectorSprite> sprites = new();
    static readonly ConcurrentDictionary<string, Sound> sounds = new();
    static readonly Dictionary<string, Template> templates = [];
    static readonly Dictionary<string, string> texts = [];

    /// <summary>The assets folder: beside a published program, or above the build output in a checkout.</summary>
    public static string Folder => field ??= FindFolder();

    /// <summary>The registered sprite of that name, or else the file art/<paramref name="path"/>.svg.</summary>
    public static VectorSprite Sprite(string path) => sprites.GetOrAdd(path, static path =>
    {
        var file = Existing($"art/{path}.svg");
        return new VectorSprite(path, () => File.ReadAllText(file));
    });

    /// <summary>The score sound/<paramref name="path"/>.score.</summary>
    public static Sound Sound(string path) =>
        sounds.GetOrAdd(path, static path => new Sound(path, Existing($"sound/{path}.score")));

    public static Template Template(string path) =>
        templates.GetValueOrDefault(path) ?? throw new KeyNotFoundException($"There is no template '{path}'.");

    /// <summary>The text registered under that path, or else the file's; null when there is neither.</summary>
    public static string? Text(string path)
    {
        var file = Path.Combine(Folder, path);
        return texts.GetValueOrDefault(path) ?? (File.Exists(file) ? File.ReadAllText(file) : null);
    }

    /// <summary>
    /// Names a derived sprite. The first of a name stays, so that a restart keeps the host's textures.
    /// </summary>
    public static void Register(string path, VectorSprite sprite) => sprites.TryAdd(path, sprite);

    public static void Register(string path, Template template) => templates[path] = template;

    /// <summary>
    /// Stands a text in for a file until the engine restarts, as tests and the level tools do with levels.
    /// </summary>
    public static void Register(string path, string text) => texts[path] = text;

    internal static void Reset()
    {
        templates.Clear();
        texts.Clear();
    }

    static string Existing(string path)
    {
        var file = Path.Combine(Folder, path);
        return File.Exists(file) ? file : throw new FileNotFoundException($"The asset '{path}' is missing.", file);
    }

    static string FindFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var assets = Path.Combine(folder.FullName, "assets");
            if (Directory.Exists(Path.Combine(assets, "art")))
                return assets;
        }

        throw new DirectoryNotFoundException("The game's assets folder was not found.");
    }
}
