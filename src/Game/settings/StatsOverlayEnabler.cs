using Engine.Core;
using Engine.Services;
using Engine.UI;

/// <summary>
/// The switch that shows or hides the performance overlay and remembers the choice. The overlay is found
/// whether it is showing or hidden, so the switch works on every visit to the screen.
/// </summary>
public sealed class StatsOverlayEnabler : Component
{
    internal const string OverlayKey = "StatsOverlay";

    internal Toggle? overlayToggle;
    private PerformanceOverlay? overlay;

    protected override void OnFirstFrame()
    {
        // Hidden objects count too: a switch that could not find the overlay it hid on an earlier visit
        // could never show it again.
        overlay = World.Objects
            .Where(o => !o.IsDestroyed)
            .Select(o => o.GetComponent<PerformanceOverlay>())
            .FirstOrDefault(o => o is not null);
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
