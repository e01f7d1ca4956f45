using Engine.Core;

/// <summary>
/// Runs the minimap's camera at half the physics rate: every physics step turns its object off when it
/// is on in the scene and on otherwise, so under active parents it is on during every other step.
/// </summary>
public sealed class MinimapCamera : Component
{
    internal GameObject minimapCamera = null!;

    protected override void OnPhysicsStep() => minimapCamera.SetActive(!minimapCamera.ActiveInHierarchy);
}
