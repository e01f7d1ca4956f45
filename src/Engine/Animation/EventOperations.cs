using System.Collections.Concurrent;
using System.Reflection;
using Engine.Core;

namespace Engine.Animation;

/// <summary>Finds the parameterless operation that an animation event names, once per component type and name.</summary>
internal static class EventOperations
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type Type, string Name), MethodInfo?> Cache = new();

    public static MethodInfo? Find(Type type, string name) => Cache.GetOrAdd((type, name), static key => Search(key.Type, key.Name));

    // Private operations of base classes are invisible to a plain lookup on the derived type, so each
    // class up to the engine's component base is asked on its own.
    private static MethodInfo? Search(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            if (t.GetMethod(name, Declared, Type.EmptyTypes) is { } method)
            {
                return method;
            }
        }

        return null;
    }
}
