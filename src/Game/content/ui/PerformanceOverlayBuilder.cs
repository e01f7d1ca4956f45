using Engine.Core;
using Engine.Services;

/// <summary>
/// Adds the performance overlay to the persistent object, hidden, with the start-up step that shows it when
/// the stored choice says so.
/// </summary>
internal static class PerformanceOverlayBuilder
{
    public static PerformanceOverlay Build(GameObject persistentRoot)
    {
        var holder = new GameObject("Performance Overlay", persistentRoot.Transform);
        var overlay = holder.AddComponent<PerformanceOverlay>();
        holder.SetActive(false);
        persistentRoot.AddComponent<StoredOverlayChoice>(c => c.overlay = holder);
        return overlay;
    }
}
