namespace Brindlepop.Playtest;

/// <summary>The ways in which a script leaves things to its seed.</summary>
static class Chance
{
    public static bool OneIn(this Random random, int times) => random.Next(times) == 0;

    public static T Pick<T>(this Random random, params IReadOnlyList<T> items) => items[random.Next(items.Count)];
}
