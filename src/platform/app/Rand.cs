namespace Brindlepop.Platform;

/// <summary>The game's randomness: one seed and one input script give one result.</summary>
public static class Rand
{
    static Random source = new(0);
    static int seed;

    /// <summary>A whole number from 0 to <paramref name="count"/> - 1.</summary>
    public static int Below(int count) => source.Next(count);

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static int Between(int min, int max) => (int)source.NextInt64(min, max + 1L);

    /// <summary>A real number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static float Range(float min, float max) => min + source.NextSingle() * (max - min);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Below(items.Count)];

    /// <summary>
    /// A generator of its own, for what must not shift the shared draws: the same game seed and salt give the same
    /// numbers, however much the rest of the game has drawn.
    /// </summary>
    public static Random Own(int salt) => new(unchecked(seed * 486_187_739 + salt));

    internal static void Reset(int gameSeed) => source = new Random(seed = gameSeed);
}
