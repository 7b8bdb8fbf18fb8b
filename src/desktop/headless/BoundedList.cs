namespace Brindlepop.Desktop;

/// <summary>Keeps the records of a long run from growing without end.</summary>
static class BoundedList
{
    /// <summary>Adds an item, and forgets the oldest once there are twice as many as must be kept.</summary>
    public static void AddBounded<T>(this List<T> list, T item, int kept)
    {
        list.Add(item);
        if (list.Count >= 2 * kept)
            list.RemoveRange(0, list.Count - kept);
    }
}
