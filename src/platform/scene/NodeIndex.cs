namespace Brindlepop.Platform;

/// <summary>The scene's nodes by name or by tag. The empty text is not indexed.</summary>
internal sealed class NodeIndex
{
    readonly Dictionary<string, HashSet<Node>> nodes = [];

    public void Move(Node node, string from, string to)
    {
        if (nodes.TryGetValue(from, out var old) && old.Remove(node) && old.Count == 0)
            nodes.Remove(from);
        if (to.Length == 0)
            return;

        if (!nodes.TryGetValue(to, out var set))
            nodes[to] = set = [];
        set.Add(node);
    }

    /// <summary>The oldest active node under that key.</summary>
    public Node? First(string key)
    {
        if (!nodes.TryGetValue(key, out var set))
            return null;

        Node? first = null;
        foreach (var node in set)
        {
            if (node.IsActiveInScene && (first == null || node.Serial < first.Serial))
                first = node;
        }

        return first;
    }

    /// <summary>The active nodes under that key, oldest first.</summary>
    public List<Node> All(string key) => nodes.TryGetValue(key, out var set)
        ? [.. set.Where(node => node.IsActiveInScene).OrderBy(node => node.Serial)]
        : [];
}
