namespace Brindlepop.Game.Core;

/// <summary>A simple pool of one template, whose idle copies are its own hidden children.</summary>
public sealed class pool(Template PooledPrefab, int pooledAmount) : Component
{
    public Node getObject() => Node.Children is [var first, ..] ? first : PooledPrefab.Spawn();

    public void removeObject(Node obj) => obj.Hidden().SetParent(Node);

    protected override void OnStart()
    {
        for (var i = 0; i < pooledAmount; i++)
            removeObject(PooledPrefab.Draft());
    }
}
