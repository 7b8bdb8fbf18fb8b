namespace Brindlepop.Platform;

/// <summary>A scene change under way.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress at which a load waits until it may activate.</summary>
    public const float Ready = 0.9f;

    internal SceneLoad(string name) => Name = name;

    public string Name { get; }
    public float Progress { get; internal set; }
    public bool MayActivate { get; set; } = true;

    /// <summary>The scene has replaced the old one, or a later load has taken this one's place.</summary>
    public bool IsDone => Progress >= 1;
}

public static partial class Scene
{
    static readonly Dictionary<string, Func<IEnumerable<Node>>> builders = [];
    static SceneLoad? pending;

    /// <summary>The active scene has changed, from the first name to the second, and the new one has woken.</summary>
    public static event Action<string, string>? Changed;

    /// <summary>The name of the active scene.</summary>
    public static string Name { get; private set; } = "";

    public static bool IsLoading => pending != null;

    /// <summary>
    /// Names a scene. Its roots wake, start and get their callbacks in the order in which they are built.
    /// </summary>
    public static void Register(string name, Func<IEnumerable<Node>> build) => builders[name] = build;

    /// <summary>
    /// Changes scene at the end of the next frame at the earliest, so that a loading cover is seen first.
    /// </summary>
    public static SceneLoad Load(string name)
    {
        if (!builders.ContainsKey(name))
            throw new KeyNotFoundException($"There is no scene '{name}'.");

        pending?.Progress = 1;
        return pending = new SceneLoad(name);
    }

    /// <summary>Changes scene before this returns. For a host between frames, not for a component.</summary>
    public static void Open(string name)
    {
        Load(name);
        Activate();
        Callbacks.StartPending();
    }

    internal static void AdvanceLoad()
    {
        if (pending is { Progress: < SceneLoad.Ready })
            pending.Progress = SceneLoad.Ready;
        else if (pending is { MayActivate: true })
            Log.Guard(Activate);
    }

    static void Activate()
    {
        var (load, previous) = (pending!, Name);
        (pending, load.Progress) = (null, 1);
        RemoveRoots([.. roots.Except(kept)]);
        PointerRouter.Cancel();
        Time.BeginScene();
        (Name, App.RunsInBackground) = (load.Name, false);
        Log.Info($"Scene {Name}");
        AddAll([.. builders[load.Name]()]);
        Changed?.Invoke(previous, Name);
    }
}
