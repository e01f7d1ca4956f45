using Engine.Core;

/// <summary>Applies the stored music and sound volumes when the menu scene starts.</summary>
public sealed class MenuBootstrapper : Component
{
    internal VolumePanel volumePanel = null!;

    protected override void OnFirstFrame() => volumePanel.Initialize();
}
