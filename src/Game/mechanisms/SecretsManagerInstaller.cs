using Engine.Core;
using Engine.DI;

/// <summary>Binds the game scene's secrets manager, which the win panel receives.</summary>
public sealed class SecretsManagerInstaller : Installer
{
    internal SecretsManager secretsManager = null!;

    public override void InstallBindings(DiContainer container) => container.BindInstance(secretsManager);
}
