/*
 * Reuses copies of templates instead of building new ones. pooledObjects holds the idle copies by
 * template, and spawnedObjects maps a copy in use to its template. Spawn lets Take move a copy
 * from the first to the second and Place put it under its parent; Recycle does the reverse.
 * CreatePool must come first: without it a template's copies are made afresh, go unrecorded and
 * are removed on Recycle. The static methods work on the one pool that instance finds or makes.
 */
namespace Brindlepop.Game.Core;

/// <summary>
/// The scene's pool of hidden copies of short-lived objects. Positions and rotations are local to the parent.
/// </summary>
public sealed class ObjectPool : Component
{
    static ObjectPool? _instance;

    readonly Dictionary<Template, List<Node>> pooledObjects = [];
    readonly Dictionary<Node, Template> spawnedObjects = [];
    bool startupPoolsCreated;

    /// <summary>When the start-up pools are filled.</summary>
    public enum StartupPoolMode
    {
        Awake,
        Start,
        CallManually,
    }

    public static ObjectPool instance => _instance = _instance.IfExists() ?? Scene.FirstOf<ObjectPool>()
        ?? Scene.Add(new Node("ObjectPool")).Attach(new ObjectPool());

    public StartupPoolMode startupPoolMode { get; init; }
    public StartupPool[] startupPools { get; init; } = [];

    public static void CreateStartupPools()
    {
        if (instance.startupPoolsCreated)
            return;

        // The flag belongs to the pool object, so OnWake, OnStart and manual calls together fill
        // its pools at most once.
        instance.startupPoolsCreated = true;
        foreach (var (size, prefab) in instance.startupPools)
            CreatePool(prefab, size);
    }

    public static void CreatePool(Template? prefab, int initialPoolSize)
    {
        // A template that already has a pool keeps it unchanged, so a larger size in a second call
        // adds nothing.
        if (prefab == null || instance.pooledObjects.ContainsKey(prefab))
            return;

        List<Node> copies = [.. Enumerable.Range(0, Math.Max(0, initialPoolSize)).Select(_ => prefab.Draft().Hidden())];
        instance.Node.Add(instance.pooledObjects[prefab] = copies);
    }

    public static Node Spawn(Template prefab, Node? parent = null, Vector2 position = default, float rotation = 0) =>
        Place(Take(prefab).Scaled(1), parent, position, rotation);

    /// <summary>Like <see cref="Spawn"/>, but the copy keeps its scale.</summary>
    public static Node SpawnNoScale(
        Template prefab, Node? parent = null, Vector2 position = default, float rotation = 0) =>
        Place(Take(prefab), parent, position, rotation);

    /// <summary>Hides a spawned copy for its next use; an object that no pool gave out is removed.</summary>
    public static void Recycle(Node obj)
    {
        // The record ends when a copy is recycled, so recycling the same copy again takes the
        // removal path below.
        if (instance.spawnedObjects.TryGetValue(obj, out var prefab))
        {
            Recycle(obj, prefab);
            return;
        }

        Log.Info("Destroy" + obj);
        obj.Remove();
    }

    public static void Recycle(Node obj, Template prefab)
    {
        // The record goes even when the copy no longer exists, so dead copies stop counting as
        // spawned. For a live copy the template must have a pool, or the lookup below throws.
        instance.spawnedObjects.Remove(obj);
        if (!obj.Exists())
            return;

        instance.pooledObjects[prefab].Add(obj);
        obj.Hidden().SetParent(instance.Node);
    }

    /// <summary>
    /// GetSpawned returns a fresh list, so Recycle can change spawnedObjects during the walk.
    /// </summary>
    public static void RecycleAll(Template prefab) => GetSpawned(prefab).ForEach(Recycle);

    public static void RecycleAll() => instance.spawnedObjects.Keys.ToList().ForEach(Recycle);

    public static bool IsSpawned(Node obj) => instance.spawnedObjects.ContainsKey(obj);

    public static int CountPooled(Template prefab) => instance.pooledObjects.GetValueOrDefault(prefab)?.Count ?? 0;

    public static int CountSpawned(Template prefab) => instance.spawnedObjects.Values.Count(origin => origin == prefab);

    public static int CountAllPooled() => instance.pooledObjects.Values.Sum(idle => idle.Count);

    public static List<Node> GetPooled(Template prefab, List<Node>? list = null, bool appendList = false) =>
        Gather(instance.pooledObjects.GetValueOrDefault(prefab) ?? [], list, appendList);

    public static List<Node> GetSpawned(Template prefab, List<Node>? list = null, bool appendList = false) =>
        Gather(instance.spawnedObjects.Where(copy => copy.Value == prefab).Select(copy => copy.Key), list, appendList);

    public static void DestroyPooled(Template prefab)
    {
        GetPooled(prefab).ForEach(copy => copy.Remove());
        instance.pooledObjects.GetValueOrDefault(prefab)?.Clear();
    }

    public static void DestroyAll(Template prefab)
    {
        // Recycling first moves the copies in use to the idle list, where DestroyPooled finds
        // them. The emptied pool stays registered, so later copies are still recorded.
        RecycleAll(prefab);
        DestroyPooled(prefab);
    }

    protected override void OnWake()
    {
        // Comes before the filling, because CreateStartupPools reaches the pool through instance.
        _instance = this;
        if (startupPoolMode == StartupPoolMode.Awake)
            CreateStartupPools();
    }

    protected override void OnStart()
    {
        if (startupPoolMode == StartupPoolMode.Start)
            CreateStartupPools();
    }

    /// <summary>
    /// An idle copy, or a draft of a new one. Only copies of a template that has a pool are recorded.
    /// </summary>
    static Node Take(Template prefab)
    {
        if (!instance.pooledObjects.TryGetValue(prefab, out var idle))
            return prefab.Draft();

        // Idle copies may have been removed elsewhere, so this takes the first that still exists
        // and drops the dead ones before it. With two dead copies followed by two live ones, first
        // is 2, three entries go and one live copy stays idle. If none exists, the whole list is
        // emptied and a draft is made.
        var first = idle.FindIndex(copy => copy.Exists());
        var copy = first < 0 ? prefab.Draft() : idle[first];
        idle.RemoveRange(0, first < 0 ? idle.Count : first + 1);
        instance.spawnedObjects[copy] = prefab;
        return copy;
    }

    static Node Place(Node copy, Node? parent, Vector2 position, float rotation)
    {
        // Must be read before SetParent changes it: an idle copy hangs under the pool's node and
        // has to be shown again, while a fresh draft without a parent has to be added to the
        // scene.
        var wasIdle = copy.Parent != null;
        copy.At(position).Turned(rotation).SetParent(parent);
        if (wasIdle)
            copy.SetActive(true);
        else if (parent == null)
            Scene.Add(copy);
        return copy;
    }

    static List<Node> Gather(IEnumerable<Node> copies, List<Node>? list, bool append)
    {
        // A list passed in is itself filled and returned, and loses its old items unless append is
        // set.
        list ??= [];
        if (!append)
            list.Clear();
        list.AddRange(copies);
        return list;
    }

    /// <summary>A pool to fill in advance.</summary>
    public sealed record StartupPool(int size, Template prefab);
}
