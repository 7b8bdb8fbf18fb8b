using System.Reflection;

namespace Brindlepop.Platform;

/// <summary>Calls of component methods by name, each resolved once per type.</summary>
internal static class NamedCalls
{
    public const BindingFlags AnyInstanceMember = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly Dictionary<(Type, string, bool), MethodInfo?> methods = [];

    public static MethodInfo Require(Component component, string name) =>
        Resolve(component.GetType(), name, withArgument: false)
        ?? throw new MissingMethodException(component.GetType().Name, name);

    public static object? Call(Component component, string name) => Invoke(component, Require(component, name), null);

    /// <summary>Calls the method on every component of the node that has it; false when none has.</summary>
    public static bool Send(Node node, string name, object? argument)
    {
        var received = false;
        for (var i = 0; i < node.ComponentSpan.Length && !node.IsRemoved; i++)
        {
            var component = node.ComponentSpan[i];
            if (Resolve(component.GetType(), name, argument != null) is not { } method)
                continue;

            received = true;
            Deliver(component, method, argument);
        }

        return received;
    }

    /// <summary>Calls a method as a callback of its own; one that returns a routine has it run.</summary>
    public static void Deliver(Component component, MethodInfo method, object? argument = null)
    {
        try
        {
            if (Invoke(component, method, argument) is Routine routine)
                Scheduler.Start(component, routine, method.Name);
        }
        catch (Exception exception)
        {
            Log.Fault(exception);
        }
    }

    static object? Invoke(Component component, MethodInfo method, object? argument)
    {
        object?[]? arguments = method.GetParameters().Length == 0 ? null : [argument];
        return method.Invoke(component, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
    }

    // A receiver may leave out a parameter that it has no use for.
    static MethodInfo? Resolve(Type type, string name, bool withArgument)
    {
        if (!methods.TryGetValue((type, name, withArgument), out var method))
            methods[(type, name, withArgument)] = method = Search(type, name, withArgument ? 1 : 0);
        return method;
    }

    static MethodInfo? Search(Type? type, string name, int arguments)
    {
        if (type == null || type == typeof(Component))
            return null;

        var declared = type.GetMethods(AnyInstanceMember | BindingFlags.DeclaredOnly)
            .Where(method => method.Name == name && method.GetParameters().Length <= arguments)
            .MaxBy(method => method.GetParameters().Length);
        return declared ?? Search(type.BaseType, name, arguments);
    }
}
