using System.Globalization;

namespace Brindlepop.Game.Core;

/// <summary>The map's objects carry their numbers in their names, as in "Level (12)".</summary>
public static class NodeNames
{
    /// <summary>The number that follows a prefix in the node's name, without any closing parenthesis.</summary>
    public static int NumberAfter(this Node node, string prefix) =>
        int.Parse(node.Name.AsSpan(prefix.Length).TrimEnd(')'), CultureInfo.InvariantCulture);
}
