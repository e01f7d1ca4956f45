using System.Reflection;
using Engine.DI;

namespace Engine.Core;

/// <summary>
/// What the engine finds out about a component type by reflection the first time one is brought to
/// life (its callbacks, its configured fields, its injections), found beforehand for every component
/// type of an assembly. Nothing of it depends on a world, so a host runs it on a worker thread while its
/// window opens, and the first objects come to life without waiting for reflection.
/// </summary>
public static class ComponentTypes
{
    public static void Prepare(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            if (type.IsAbstract || type.ContainsGenericParameters || !type.IsSubclassOf(typeof(Component)))
            {
                continue;
            }

            CallbackMasks.Of(type);
            ConfiguredFields.Of(type);
            try
            {
                TypeInjector.For(type);
            }
            catch (InvalidOperationException)
            {
                // A type marked for injection it cannot take: left to fail where an object of it is
                // injected, as it would without this.
            }
        }
    }
}
