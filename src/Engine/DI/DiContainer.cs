using System.Diagnostics.CodeAnalysis;

namespace Engine.DI;

/// <summary>
/// Holds the services of one context. A scene's container has the project's container as its
/// parent, so services bound for the whole run are found from every scene.
/// </summary>
public sealed class DiContainer
{
    private readonly DiContainer? _parent;
    private readonly Dictionary<Type, object> _services = new();

    public DiContainer(DiContainer? parent = null)
    {
        _parent = parent;
    }

    /// <summary>Binds an existing object as the single service of <paramref name="serviceType"/>.</summary>
    /// <exception cref="InvalidOperationException">The type is already bound in this container.</exception>
    public void BindInstance(Type serviceType, object instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        if (!serviceType.IsInstanceOfType(instance))
        {
            throw new ArgumentException(
                $"Cannot bind an instance of {instance.GetType().Name} as {serviceType.Name}.", nameof(instance));
        }

        if (!_services.TryAdd(serviceType, instance))
        {
            throw new InvalidOperationException($"A service of type {serviceType.Name} is already bound.");
        }
    }

    public void BindInstance<T>(T instance) where T : notnull => BindInstance(typeof(T), instance);

    /// <exception cref="InvalidOperationException">No container up the chain binds the type.</exception>
    public object Resolve(Type serviceType) =>
        Find(serviceType) ?? throw new InvalidOperationException($"No service of type {serviceType.Name} is bound.");

    public T Resolve<T>() => (T)Resolve(typeof(T));

    public bool TryResolve<T>([MaybeNullWhen(false)] out T service)
    {
        if (Find(typeof(T)) is T found)
        {
            service = found;
            return true;
        }

        service = default;
        return false;
    }

    /// <summary>
    /// Fills the <see cref="InjectAttribute"/> members of <paramref name="target"/>: fields and
    /// properties first, then methods, base types before derived ones.
    /// </summary>
    /// <exception cref="InvalidOperationException">
    /// A wanted service is not bound; the message names the service and the member that wanted it.
    /// </exception>
    public void Inject(object target) => TypeInjector.For(target.GetType()).Inject(target, this);

    internal object? Find(Type serviceType)
    {
        for (var container = this; container != null; container = container._parent)
        {
            if (container._services.TryGetValue(serviceType, out var service))
            {
                return service;
            }
        }

        return null;
    }
}
