using System.Diagnostics.CodeAnalysis;

namespace Brindlepop.Platform;

/// <summary>A node or a component: something that can be removed while others still refer to it.</summary>
public abstract class SceneObject
{
    internal bool IsRemoved { get; private protected set; }

    /// <summary>Rises in the order in which objects enter the scene.</summary>
    internal long Serial { get; set; }
}

/// <summary>The one way to test a reference to a scene object: a removed object reads as absent.</summary>
public static class SceneObjects
{
    public static bool Exists([NotNullWhen(true)] this SceneObject? sceneObject) => sceneObject is { IsRemoved: false };

    /// <summary>The object if it <see cref="Exists"/>, else null: for getters, and in front of ?. and ??.</summary>
    public static T? IfExists<T>(this T? sceneObject) where T : SceneObject =>
        sceneObject.Exists() ? sceneObject : null;
}
