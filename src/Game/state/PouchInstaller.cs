using Engine.Core;
using Engine.DI;

/// <summary>Binds the one state holder as a service of its context.</summary>
public sealed class PouchInstaller : Installer
{
    internal Pouch pouch = null!;

    public override void InstallBindings(DiContainer container) => container.BindInstance(pouch);
}
