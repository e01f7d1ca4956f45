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
    /// The readout's bottom left corner: the one line along the screen's bottom edge, below the on-screen
    /// controls and left of the banner, where on every screen it covers neither a control nor a panel nor
    /// the hearts, the countdown and the sign panel at the top.
    /// </summary>
    public static readonly Vector2 Corner = Vector2.Zero;

    public static readonly Vector2 Offset = new(8f, 4f);

    public static PerformanceOverlay Build(GameObject persistentRoot)
    {
        var holder = new GameObject("Performance Overlay", persistentRoot.Transform);
        var overlay = holder.AddComponent<PerformanceOverlay>(o => (o.Corner, o.Offset) = (Corner, Offset));
        holder.SetActive(false);
        persistentRoot.AddComponent<StoredOverlayChoice>(c => c.overlay = holder);
        return overlay;
    }
}
