using System.Collections;

namespace Brindlepop.Game.Bubbles;

/// <summary>Bubbles in the order in which a search or a blast found them, each once.</summary>
public sealed class BubbleGroup : IReadOnlyList<ball>
{
    readonly List<ball> inOrder = [];
    readonly HashSet<ball> members = [];

    public int Count => inOrder.Count;

    public ball this[int index] => inOrder[index];

    /// <summary>False when the bubble is a member already.</summary>
    public bool Add(ball bubble)
    {
        var isNew = members.Add(bubble);
        if (isNew)
            inOrder.Add(bubble);
        return isNew;
    }

    public bool Contains(ball bubble) => members.Contains(bubble);

    public void Clear()
    {
        inOrder.Clear();
        members.Clear();
    }

    public IEnumerator<ball> GetEnumerator() => inOrder.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
