namespace Brindlepop.Game.Core;

/// <summary>Random picks from an array, drawn from the game's one seeded generator.</summary>
public static class RandomTools
{
    public static T PickRandom<T>(T[] values) => Rand.Pick(values);

    /// <summary>Distinct elements in the order drawn. One is always left out, even when all are asked for.</summary>
    public static List<T> PickRandom<T>(T[] values, int num_values)
    {
        List<T> shuffled = [.. values];
        var count = Math.Max(0, Math.Min(num_values, values.Length - 1));
        for (var i = 0; i < count; i++)
        {
            var drawn = Rand.Between(i, values.Length - 1);
            (shuffled[i], shuffled[drawn]) = (shuffled[drawn], shuffled[i]);
        }

        return shuffled[..count];
    }
}
