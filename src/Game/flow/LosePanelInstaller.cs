using Engine.Core;
using Engine.DI;

/// <summary>Binds the scene's lose panel as a service for the character's parts.</summary>
public sealed class LosePanelInstaller : Installer
{
    internal LosePanel losePanel = null!;

    public override void InstallBindings(DiContainer container) => container.BindInstance(losePanel);
}
