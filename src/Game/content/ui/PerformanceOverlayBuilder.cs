using Engine.Core;
using Engine.Services;

/// <summary>
/// Adds the performance overlay to the persistent object. It is built showing: the settings screen's switch
/// finds it only among active objects and then hides or keeps it as the stored choice says.
/// </summary>
internal static class PerformanceOverlayBuilder
{
    public static PerformanceOverlay Build(GameObject persistentRoot) =>
        new GameObject("Performance Overlay", persistentRoot.Transform).AddComponent<PerformanceOverlay>();
}
