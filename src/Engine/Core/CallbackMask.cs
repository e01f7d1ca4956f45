/*
 * Works out by reflection which callbacks a component type overrides and caches the answer as
 * flags. CallbackDispatch reads them through Component.Callbacks to choose the per-frame lists a
 * component joins and to skip components that would ignore a contact.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>Which per-frame and contact callbacks a component type overrides, found once per type.</summary>
[Flags]
internal enum CallbackMask
{
    None = 0,
    Frame = 1,
    PhysicsStep = 2,
    LateFrame = 4,

    /// <summary>Any of the trigger enter, stay and exit callbacks.</summary>
    Contacts = 8,
}

internal static class CallbackMasks
{
    /// <summary>
    /// Concurrent because ComponentTypes.Prepare may fill it from a worker thread. Two threads may
    /// compute one type at once, harmlessly, since the result depends on the type alone.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, CallbackMask> Cache = new();

    public static CallbackMask Of(Type type) => Cache.GetOrAdd(type, Compute);

    private static CallbackMask Compute(Type type)
    {
        var mask = CallbackMask.None;
        if (Overrides(type, nameof(Component.OnFrame)))
        {
            mask |= CallbackMask.Frame;
        }

        if (Overrides(type, nameof(Component.OnPhysicsStep)))
        {
            mask |= CallbackMask.PhysicsStep;
        }

        if (Overrides(type, nameof(Component.OnLateFrame)))
        {
            mask |= CallbackMask.LateFrame;
        }

        if (Overrides(type, nameof(Component.OnTriggerEnter), typeof(Physics.Collider))
            || Overrides(type, nameof(Component.OnTriggerStay), typeof(Physics.Collider))
            || Overrides(type, nameof(Component.OnTriggerExit), typeof(Physics.Collider)))
        {
            mask |= CallbackMask.Contacts;
        }

        return mask;
    }

    /// <summary>
    /// The lookup finds the most derived version, so a declaring type other than Component means an
    /// override, even one inherited from an intermediate base. Matching exact parameter types keeps
    /// overloads out.
    /// </summary>
    private static bool Overrides(Type type, string name, params Type[] parameters) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters)?.DeclaringType != typeof(Component);
}
