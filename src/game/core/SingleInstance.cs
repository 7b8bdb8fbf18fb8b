namespace Brindlepop.Game.Core;

/// <summary>
/// The rule of the app-wide objects, which every scene carries: the first lives on and later copies go.
/// </summary>
public static class SingleInstance
{
    /// <summary>
    /// Keeps a waking component's object for the whole run and returns true, or, when <paramref name="current"/> still
    /// exists, removes that object at once.
    /// </summary>
    public static bool BecomesAppWide<T>(this T candidate, T? current) where T : Component
    {
        if (current.Exists())
        {
            candidate.Node.RemoveNow();
            return false;
        }

        Scene.Keep(candidate.Node);
        return true;
    }
}
