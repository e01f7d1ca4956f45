/*
 * Checks that the settings switch, the performance overlay and the text stored under OverlayKey
 * agree. A case stores a preference and adds an overlay first, because Start loads the scene and
 * runs its first frame, and the stored choice has to be there by then. Taps on the switch follow,
 * and the overlay's own active flag, the switch state and the stored text are compared.
 */
namespace Game.Tests.Settings;

[Collection(PhrasesCollection.Name)]
public class StatsOverlayEnablerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so no stored choice passes from one
    /// row to the next through this rig.
    /// </summary>
    private readonly SettingsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>A stored text that is not a boolean counts as no choice: hidden, and "False" written over it.</summary>
    [Theory]
    [InlineData(null, false, "False")]
    [InlineData("True", true, "True")]
    [InlineData("False", false, "False")]
    [InlineData("  tRUE ", true, "True")]
    [InlineData(" false", false, " false")]
    [InlineData("yes", false, "False")]
    [InlineData("", false, "False")]
    public void Start_applies_the_stored_choice_to_the_overlay_and_the_switch(string? stored, bool shown, string storedAfter)
    {
        // The overlay is added showing, so the rows that expect false prove that it was hidden
        // during Start.
        var overlay = _rig.AddOverlay();
        if (stored is not null)
        {
            // The null row skips this, which leaves the key absent rather than stored with some
            // text.
            _rig.Preferences.SetString(StatsOverlayEnabler.OverlayKey, stored);
        }

        _rig.Start();

        Assert.Equal(shown, overlay.GameObject.ActiveSelf);
        Assert.Equal(shown, _rig.OverlaySwitch.IsOn);
        // Padding and case are tidied only for a true choice: "  tRUE " becomes "True", while "
        // false" keeps its leading space.
        Assert.Equal(storedAfter, _rig.Preferences.GetString(StatsOverlayEnabler.OverlayKey));
    }

    [Fact]
    public void The_switch_shows_and_hides_the_overlay_and_the_choice_survives_a_restart()
    {
        // The later runs share the first one's data folder, which goes with it at the end.
        using var first = new SettingsRig();
        var dataDir = first.World.Application.PersistentDataPath;
        var overlay = first.AddOverlay();
        first.Start();

        first.Tap(first.OverlaySwitch.GameObject);
        Assert.True(overlay.GameObject.ActiveSelf);
        Assert.Equal("True", first.Preferences.GetString(StatsOverlayEnabler.OverlayKey));

        using var second = new SettingsRig(dataDir);
        var shownAgain = second.AddOverlay();
        second.Start();
        Assert.True(shownAgain.GameObject.ActiveSelf);
        Assert.True(second.OverlaySwitch.IsOn);

        second.Tap(second.OverlaySwitch.GameObject);
        Assert.False(shownAgain.GameObject.ActiveSelf);

        // Both later overlays are added showing, so only the "False" stored by the second run's
        // tap can hide this one.
        using var third = new SettingsRig(dataDir);
        var hiddenAgain = third.AddOverlay();
        third.Start();
        Assert.False(hiddenAgain.GameObject.ActiveSelf);
        Assert.False(third.OverlaySwitch.IsOn);
    }

    [Fact]
    public void Without_any_overlay_the_switch_does_nothing_and_nothing_is_stored()
    {
        _rig.Start();
        Assert.False(_rig.OverlaySwitch.IsOn);

        // Neither the load nor this tap may create the key when there is no overlay to act on.
        _rig.Tap(_rig.OverlaySwitch.GameObject);

        Assert.False(_rig.Preferences.HasKey(StatsOverlayEnabler.OverlayKey));
    }

    /// <summary>An overlay hidden on an earlier visit is still found, so the switch can show it again.</summary>
    [Fact]
    public void Hidden_overlay_is_found_and_the_switch_shows_it_again()
    {
        var overlay = _rig.AddOverlay(active: false);
        _rig.Start();
        Assert.False(_rig.OverlaySwitch.IsOn);

        _rig.Tap(_rig.OverlaySwitch.GameObject);

        Assert.True(overlay.GameObject.ActiveSelf);
        Assert.Equal("True", _rig.Preferences.GetString(StatsOverlayEnabler.OverlayKey));
    }
}
