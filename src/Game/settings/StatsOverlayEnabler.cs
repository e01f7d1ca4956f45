using Engine.Core;
using Engine.Services;
using Engine.UI;

/// <summary>
/// The switch that shows or hides the performance overlay and remembers the choice. It works on the overlay
/// that is showing when the screen starts; one already hidden is not found, and then the switch does nothing.
/// </summary>
public sealed class StatsOverlayEnabler : Component
{
    internal const string OverlayKey = "StatsOverlay";

    internal Toggle? overlayToggle;
    private PerformanceOverlay? overlay;

    protected override void OnFirstFrame()
    {
        overlay = World.FindObjectOfType<PerformanceOverlay>();
        if (overlay is null || overlayToggle is null)
        {
            return;
        }

        if (BoolPreference.TryRead(World.Preferences, OverlayKey, out var shown))
        {
            overlay.GameObject.SetActive(shown);
        }
        else
        {
            // First run, or a value no switch of ours wrote, which counts as none: start hidden and say so.
            overlay.GameObject.SetActive(false);
            BoolPreference.Write(World.Preferences, OverlayKey, false);
        }

        overlayToggle.IsOn = overlay.GameObject.ActiveInHierarchy;
    }

    public void ToggleOverlay(bool value)
    {
        if (overlay is null)
        {
            return;
        }

        overlay.GameObject.SetActive(value);
        BoolPreference.Write(World.Preferences, OverlayKey, value);
    }
}
