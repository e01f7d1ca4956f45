using Engine.DI;

namespace Engine.Core;

/// <summary>
/// Binds services for the context it belongs to: the scene it is part of, or the project context when it
/// sits on a persistent object. Runs after the creation callbacks of its tree and before injection.
/// </summary>
public abstract class Installer : Component
{
    public abstract void InstallBindings(DiContainer container);
}
