/*
 * Finds a method by name on each of a node's components and calls it with one string or no
 * argument, sharing the lookups between instances.
 */
using System.Reflection;

namespace Pellumar.Engine;

/// <summary>A call, by name, to whichever of a node's components have the method.</summary>
internal sealed class NamedCall(string method, string? text)
{
    const BindingFlags AnyAccess = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Misses are kept as null, so a type without the method is searched once for each key.
    /// </summary>
    static readonly Dictionary<(Type, string, bool), MethodInfo?> Found = [];

    readonly object[] _arguments = text is null ? [] : [text];

    public void Invoke(Node node)
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            var component = node.Components[i];
            var key = (component.GetType(), method, text is null);
            if (!Found.TryGetValue(key, out var target))
                Found[key] = target = Find(component.GetType());
            // Without this flag a component's exception would arrive wrapped in
            // TargetInvocationException.
            target?.Invoke(component, BindingFlags.DoNotWrapExceptions, null, _arguments, null);
        }
    }

    /// <summary>
    /// Climbs the base types itself because GetMethod leaves out private methods that a base class
    /// declares.
    /// </summary>
    MethodInfo? Find(Type? type) =>
        type is null ? null : type.GetMethod(method, AnyAccess, text is null ? [] : [typeof(string)]) ?? Find(type.BaseType);
}
