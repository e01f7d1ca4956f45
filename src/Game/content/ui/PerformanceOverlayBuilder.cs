using System.Numerics;
using Engine.Core;
using Engine.Services;

/// <summary>
/// Adds the performance overlay to the persistent object, hidden, with the start-up step that shows it when
/// the stored choice says so.
/// </summary>
internal static class PerformanceOverlayBuilder
{
    /// <summary>
    /// The readout's top right corner: left of the pause control and above the minimap, so that on the
    /// play screen it covers neither the hearts at the top left nor the last level's countdown at the top.
    /// </summary>
    public static readonly Vector2 Corner = Vector2.One;

    public static readonly Vector2 Offset = new(-120f, -12f);

    public static PerformanceOverlay Build(GameObject persistentRoot)
    {
        var holder = new GameObject("Performance Overlay", persistentRoot.Transform);
        var overlay = holder.AddComponent<PerformanceOverlay>(o => (o.Corner, o.Offset) = (Corner, Offset));
        holder.SetActive(false);
        persistentRoot.AddComponent<StoredOverlayChoice>(c => c.overlay = holder);
        return overlay;
    }
}
