using Engine.Core;
using Engine.DI;

/// <summary>Binds the scene's win panel as a service for the character.</summary>
public sealed class WinPanelInstaller : Installer
{
    internal WinPanel winPanel = null!;

    public override void InstallBindings(DiContainer container) => container.BindInstance(winPanel);
}
