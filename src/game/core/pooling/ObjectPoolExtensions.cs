/*
 * Forwards calls written on a template, node or component to the static methods of ObjectPool,
 * which keeps the state. A template needs CreatePool before its copies can be reused.
 */
namespace Brindlepop.Game.Core;

/// <summary>The operations of <see cref="ObjectPool"/>, written on the template or the copy.</summary>
public static class ObjectPoolExtensions
{
    /// <summary>
    /// The default size of 0 still registers the template, so its copies are recorded and reused
    /// although none is made in advance.
    /// </summary>
    public static void CreatePool(this Template prefab, int initialPoolSize = 0) =>
        ObjectPool.CreatePool(prefab, initialPoolSize);

    /// <summary>The rotation tells this from <see cref="Template.Spawn"/>, which always makes a new copy.</summary>
    public static Node Spawn(this Template prefab, Node? parent, Vector2 position, float rotation) =>
        ObjectPool.Spawn(prefab, parent, position, rotation);

    public static void Recycle(this Node obj) => ObjectPool.Recycle(obj);

    /// <summary>
    /// Recycles the component's whole node, so the other components on it go along.
    /// </summary>
    public static void Recycle(this Component component) => ObjectPool.Recycle(component.Node);

    public static void RecycleAll(this Template prefab) => ObjectPool.RecycleAll(prefab);

    public static int CountPooled(this Template prefab) => ObjectPool.CountPooled(prefab);

    public static int CountSpawned(this Template prefab) => ObjectPool.CountSpawned(prefab);

    /// <summary>
    /// Without a list the result is a new one, so changing it leaves the pool's own list alone.
    /// </summary>
    public static List<Node> GetPooled(this Template prefab, List<Node>? list = null, bool appendList = false) =>
        ObjectPool.GetPooled(prefab, list, appendList);

    public static List<Node> GetSpawned(this Template prefab, List<Node>? list = null, bool appendList = false) =>
        ObjectPool.GetSpawned(prefab, list, appendList);

    public static void DestroyPooled(this Template prefab) => ObjectPool.DestroyPooled(prefab);

    public static void DestroyAll(this Template prefab) => ObjectPool.DestroyAll(prefab);
}
