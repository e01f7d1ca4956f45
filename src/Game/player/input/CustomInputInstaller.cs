using Engine.Core;
using Engine.DI;
using Quillmoor.CustomInput;

/// <summary>Offers the game scene's control registry to the movement and to every on-screen control.</summary>
public sealed class CustomInputInstaller : Installer
{
    internal CustomInput customInput = null!;

    public override void InstallBindings(DiContainer container) => container.BindInstance(customInput);
}
