using System.Runtime.InteropServices;

namespace Brindlepop.Platform;

/// <summary>The objects that exist now. Lookups by name, tag and type see only active ones.</summary>
public static partial class Scene
{
    static readonly List<Node> roots = [];
    static readonly HashSet<Node> kept = [];
    static readonly List<(Node Node, double DueAt)> removals = [];
    static long serial;

    /// <summary>The root that has the input to itself while the rest of the game stands still, if any.</summary>
    public static Node? Modal { get => field.IfExists(); private set; }

    public static IReadOnlyList<Node> Roots => roots;

    internal static NodeIndex Names { get; } = new();
    internal static NodeIndex Tags { get; } = new();
    internal static ReadOnlySpan<Node> RootSpan => CollectionsMarshal.AsSpan(roots);

    /// <summary>Puts a draft into the scene as a root. Its components have woken on return.</summary>
    public static Node Add(Node root)
    {
        AddAll([root]);
        return root;
    }

    /// <summary>Lets a root outlive scene changes.</summary>
    public static void Keep(Node root)
    {
        if (root.Parent != null)
            throw new InvalidOperationException($"'{root}' is not a root, so it cannot outlive its scene.");
        kept.Add(root);
    }

    /// <summary>The node outlives scene changes.</summary>
    public static bool IsKept(Node node) => kept.Any(node.IsWithin);

    /// <summary>
    /// Adds a root that holds the game until it is removed: only its own controls, frame callbacks, tweens and clips
    /// run meanwhile, and the game's time does not pass.
    /// </summary>
    public static void ShowModal(Node root)
    {
        if (Modal != null)
            throw new InvalidOperationException($"'{Modal}' already holds the game.");
        Keep(Modal = Add(root));
        PointerRouter.Cancel();
    }

    public static Node? Find(string name) => Names.First(name);

    /// <summary>The active node of that name, which must be there.</summary>
    public static Node Get(string name) =>
        Find(name) ?? throw new KeyNotFoundException($"No active object is named '{name}'.");

    public static Node? FindTagged(string tag) => Tags.First(tag);

    /// <summary>The active nodes with that tag, oldest first.</summary>
    public static List<Node> AllTagged(string tag) => Tags.All(tag);

    /// <summary>The components of a type on active nodes, oldest first.</summary>
    public static List<T> AllOf<T>() where T : Component =>
        [.. roots.SelectMany(root => root.AllInBranch<T>()).Where(c => c.Node.IsActiveInScene).OrderBy(c => c.Serial)];

    public static T? FirstOf<T>() where T : Component => AllOf<T>().FirstOrDefault();

    internal static long NextSerial() => ++serial;

    internal static void AddRoot(Node root) => roots.Add(root);

    internal static void RemoveRoot(Node root)
    {
        roots.Remove(root);
        kept.Remove(root);
    }

    internal static void RemoveLater(Node node, float seconds) => removals.Add((node, Time.Now + seconds));

    internal static void FinishRemovals()
    {
        // By index, since a removal may ask for further ones.
        for (var i = 0; i < removals.Count; i++)
        {
            if (Time.Reached(removals[i].DueAt))
                removals[i].Node.RemoveNow();
        }

        removals.RemoveAll(static removal => !removal.Node.Exists());
        Scheduler.Sweep();
    }

    internal static void RemoveEverything() => RemoveRoots([.. roots]);

    internal static void Reset()
    {
        RemoveEverything();
        builders.Clear();
        (Name, pending) = ("", null);
    }

    static void AddAll(Node[] drafts)
    {
        // All of them are in place before the first wakes, so that each can look up the others.
        List<Component> woken = [];
        foreach (var draft in drafts)
        {
            if (draft.IsInScene || draft.Parent != null)
                throw new InvalidOperationException($"'{draft}' already has a place.");
            roots.Add(draft);
            draft.EnterScene();
            draft.CollectActivityChanges(woken);
        }

        foreach (var component in woken)
            component.Refresh();
    }

    static void RemoveRoots(Node[] leaving)
    {
        // Everything is switched off while its neighbours still exist.
        foreach (var root in leaving)
            root.SetActive(false);
        foreach (var root in leaving)
            root.RemoveNow();
        FinishRemovals();
    }
}
