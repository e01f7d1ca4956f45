using Engine.DI;

namespace Engine.Core;

/// <summary>Wires a freshly created tree from a container: every installer binds first, then every component is injected.</summary>
internal static class SpawnInjection
{
    public static void Run(List<GameObject> tree, DiContainer container)
    {
        foreach (var go in tree)
        {
            foreach (var installer in go.Components.OfType<Installer>())
            {
                installer.InstallBindings(container);
            }
        }

        foreach (var go in tree)
        {
            foreach (var c in go.Components)
            {
                container.Inject(c);
            }
        }
    }
}
