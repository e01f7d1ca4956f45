/*
 * Builds the persistent object in a headless world and checks that its overlay takes its first
 * visibility from the stored preference, which is therefore written before the object is spawned.
 */
using Engine.Hosting;
using Engine.Services;

namespace Game.Tests.Settings;

public class StoredOverlayChoiceTests
{
    [Theory]
    [InlineData(null, false)]
    [InlineData("True", true)]
    [InlineData("False", false)]
    [InlineData("maybe", false)]
    public void Persistent_overlay_starts_as_the_stored_choice_says(string? stored, bool shown)
    {
        using var host = HeadlessHost.Create();
        if (stored is not null)
        {
            host.World.Preferences.SetString(StatsOverlayEnabler.OverlayKey, stored);
        }

        var root = PersistentObjectBuilder.Build(GameSettings.Load(GameComposition.SettingsPath));
        host.World.SpawnPersistent(root);

        // Inactive children are included because three of the four rows expect a hidden overlay.
        Assert.Equal(shown, root.GetComponentInChildren<PerformanceOverlay>(includeInactive: true)!.GameObject.ActiveSelf);
    }
}
