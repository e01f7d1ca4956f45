using Engine.Core;
using Engine.DI;

/// <summary>Binds the scene's health indicator service, which the character's health component receives.</summary>
public sealed class HealthIndicatorInstaller : Installer
{
    // Holds the whole indicator service, not only its blinking screen.
    internal HealthIndicators damageScreen = null!;

    public override void InstallBindings(DiContainer container) => container.BindInstance(damageScreen);
}
