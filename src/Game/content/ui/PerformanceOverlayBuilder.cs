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
    /// The readout's top left corner: at the left edge of the hearts, below them and below the last level's
    /// countdown, so that on the play screen it covers neither of them, nor the sign panel at the top, nor
    /// the controls at the bottom.
    /// </summary>
    public static readonly Vector2 Corner = new(0f, 1f);

    public static readonly Vector2 Offset = new(44f, -188f);

    public static PerformanceOverlay Build(GameObject persistentRoot)
    {
        var holder = new GameObject("Performance Overlay", persistentRoot.Transform);
        var overlay = holder.AddComponent<PerformanceOverlay>(o => (o.Corner, o.Offset) = (Corner, Offset));
        holder.SetActive(false);
        persistentRoot.AddComponent<StoredOverlayChoice>(c => c.overlay = holder);
        return overlay;
    }
}
