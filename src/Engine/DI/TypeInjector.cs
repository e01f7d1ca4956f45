/*
 * Turns a type's marked members into an ordered list of delegates, so reflection searches the type
 * once and later injections only run the list. For returns the cached injector or builds one; the
 * constructor walks the inheritance chain and captures each member in a closure, and Inject runs
 * those closures against a target and a container. The closures hold no target or service, so one
 * injector serves different containers, and each service is looked up when its step runs.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.DI;

/// <summary>
/// The injection steps of one concrete type, found by reflection once and then reused for every
/// object of that type.
/// </summary>
internal sealed class TypeInjector
{
    /// <summary>
    /// DeclaredOnly matters because the constructor visits each level of the chain itself:
    /// inherited members would otherwise turn up again at derived levels and be injected twice.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, TypeInjector> Cache = new();

    private readonly List<Action<object, DiContainer>> _steps = new();

    private TypeInjector(Type type)
    {
        var methods = new List<Action<object, DiContainer>>();
        foreach (var declaring in BaseFirst(type))
        {
            foreach (var field in declaring.GetFields(Declared).Where(IsMarked))
            {
                var wanter = Describe(type, field);
                if (IsOptional(field))
                {
                    _steps.Add((target, container) =>
                    {
                        if (container.Find(field.FieldType) is { } service)
                        {
                            field.SetValue(target, service);
                        }
                    });
                    continue;
                }

                _steps.Add((target, container) => field.SetValue(target, Require(container, field.FieldType, wanter)));
            }

            foreach (var property in declaring.GetProperties(Declared).Where(IsMarked))
            {
                var wanter = Describe(type, property);
                // SetMethod also returns a private setter. A missing one fails while the injector
                // is being built, so nothing is cached and the next attempt throws again.
                var setter = property.SetMethod
                    ?? throw new InvalidOperationException($"{wanter} is marked for injection but has no setter.");
                _steps.Add((target, container) =>
                    Call(setter, target, [Require(container, property.PropertyType, wanter)]));
            }

            methods.AddRange(declaring.GetMethods(Declared).Where(IsMarked).Select(m => MethodStep(type, m)));
        }

        // Methods run last so that they can already use the injected fields and properties.
        _steps.AddRange(methods);
    }

    /// <summary>
    /// Threads racing on a new type may each build an injector, but GetOrAdd keeps one and hands it
    /// to all of them.
    /// </summary>
    public static TypeInjector For(Type type) => Cache.GetOrAdd(type, t => new TypeInjector(t));

    public void Inject(object target, DiContainer container)
    {
        // A step that throws ends the loop, and members set by earlier steps keep their values.
        foreach (var step in _steps)
        {
            step(target, container);
        }
    }

    private static Action<object, DiContainer> MethodStep(Type type, MethodInfo method)
    {
        var parameters = method.GetParameters()
            .Select(p => (p.ParameterType, Wanter: Describe(type, method, $"({p.Name})")))
            .ToArray();
        if (IsOptional(method))
        {
            return (target, container) =>
            {
                var services = parameters.Select(p => container.Find(p.ParameterType)).ToArray();
                // All or nothing: one missing service skips the call. With no parameters, All is
                // true and the method runs.
                if (services.All(s => s is not null))
                {
                    Call(method, target, services);
                }
            };
        }

        return (target, container) =>
            Call(method, target, parameters.Select(p => Require(container, p.ParameterType, p.Wanter)).ToArray());
    }

    /// <summary>
    /// An unmarked override gets no step of its own, yet the marked base method's step still
    /// reaches it, since Invoke dispatches virtually.
    /// </summary>
    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(InjectAttribute), inherit: false);

    private static bool IsOptional(MemberInfo member) => member.GetCustomAttribute<InjectAttribute>()?.Optional == true;

    private static IEnumerable<Type> BaseFirst(Type type)
    {
        var chain = new Stack<Type>();
        for (var t = type; t != null; t = t.BaseType)
        {
            chain.Push(t);
        }

        // A stack enumerates last pushed first: pushing Derived, Base, object yields object, Base,
        // Derived.
        return chain;
    }

    /// <summary>
    /// For a field pouch declared on Base and a target of type Derived this gives "Derived.pouch
    /// (declared on Base)".
    /// </summary>
    private static string Describe(Type type, MemberInfo member, string parameter = "") =>
        member.DeclaringType == type
            ? $"{type.Name}.{member.Name}{parameter}"
            : $"{type.Name}.{member.Name}{parameter} (declared on {member.DeclaringType?.Name})";

    private static object Require(DiContainer container, Type service, string wanter) =>
        container.Find(service)
        ?? throw new InvalidOperationException($"No service of type {service.Name} is bound, wanted by {wanter}.");

    // Exceptions thrown by the member itself reach the caller as they are, not wrapped by reflection.
    private static void Call(MethodInfo method, object target, object?[] arguments) =>
        method.Invoke(target, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
}
