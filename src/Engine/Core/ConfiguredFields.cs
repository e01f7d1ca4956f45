using System.Collections.Concurrent;
using System.Reflection;
using Engine.DI;
using Engine.Services;

namespace Engine.Core;

/// <summary>
/// The references a component's builder must set: its public and internal fields of a reference type
/// declared not nullable and not filled by injection. Private fields are the component's own state.
/// Found once per type, base types first.
/// </summary>
internal static class ConfiguredFields
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Cache = new();

    public static IReadOnlyList<FieldInfo> Of(Type type) => Cache.GetOrAdd(type, Find);

    /// <summary>
    /// Checks a created component; each unset reference logs one error naming the field and the object,
    /// and the component is left disabled, so it fails here once instead of in every later callback.
    /// </summary>
    public static bool Check(Component c, ILog log)
    {
        var complete = true;
        foreach (var field in Of(c.GetType()))
        {
            if (field.GetValue(c) is null)
            {
                log.Error($"{c.GetType().Name}.{field.Name} is not set on '{PathOf(c.GameObject)}'; the component stays disabled.");
                complete = false;
            }
        }

        return complete;
    }

    private static FieldInfo[] Find(Type type)
    {
        var nullability = new NullabilityInfoContext();
        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            fields.InsertRange(0, t.GetFields(Declared).Where(f => IsConfiguredReference(f, nullability)));
        }

        return fields.ToArray();
    }

    private static bool IsConfiguredReference(FieldInfo field, NullabilityInfoContext nullability) =>
        !field.IsPrivate
        && !field.IsFamily
        && !field.IsInitOnly
        && !field.FieldType.IsValueType
        && !field.IsDefined(typeof(InjectAttribute), inherit: false)
        && !field.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), inherit: false)
        && nullability.Create(field).WriteState == NullabilityState.NotNull;

    private static string PathOf(GameObject go) =>
        go.Transform.Parent is { } parent ? $"{PathOf(parent.GameObject)}/{go.Name}" : go.Name;
}
