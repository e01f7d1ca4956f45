using Engine.Core;

/// <summary>Shows the performance overlay at start-up when the overlay switch last said so.</summary>
public sealed class StoredOverlayChoice : Component
{
    internal GameObject overlay = null!;

    protected override void OnCreate()
    {
        if (BoolPreference.TryRead(World.Preferences, StatsOverlayEnabler.OverlayKey, out var shown))
        {
            overlay.SetActive(shown);
        }
    }
}
