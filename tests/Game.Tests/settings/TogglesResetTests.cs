/*
 * Checks what each category's reset button restores on the elements and what it writes to their
 * saved entries. Most cases first move both the element and its entry away from the defaults with
 * Displace, choose the category, tap its reset button, and compare both with AssertAtDefaults.
 * Alpha is where the families differ: some store their default, while others keep what was there.
 */
using System.Numerics;
using Engine.Rendering;

namespace Game.Tests.Settings;

[Collection(CharacterCollection.Name)]
public sealed class TogglesResetTests
{
    [Fact]
    public void Resetting_the_hearts_bar_restores_its_defaults_stores_the_family_alpha_and_keeps_its_frame_clear()
    {
        // Saves the second choice, so a reset that also put the choice back to the first would be
        // noticed.
        using var rig = new EditorRig(p => p.GetPouch().AllElements!.HealthIndicatorType = HealthIndicatorType.BlinkingScreen);
        var bar = rig.Element<HealthbarElement>(Elements.HealthBar);
        Displace(bar, rig.Layout[Elements.HealthBar]);
        // Displace changes only the saved alpha, so the shown one is moved separately, to 0.35.
        bar.OnChangeTransparency(bar.GetNimbetColor().WithAlpha(0.35f));

        rig.Tap(rig.Find(PresetsListBuilder.PresetName("Health")));
        rig.Tap(rig.Find("Health Reset Button"));

        var family = DefaultLayoutAssets.HealthBar();
        AssertAtDefaults(bar, rig.Layout[Elements.HealthBar], family.DefaultAlpha);
        Assert.Equal(family.DefaultAlpha, bar.GetNimbetColor().A);
        Assert.All(bar.allHearts, h => Assert.Equal(family.DefaultAlpha, h!.Color.A));
        // Fading the bar back to its family alpha must not make its own image visible.
        Assert.Equal(0f, bar.Image.Color.A);
        Assert.Equal(HealthIndicatorType.BlinkingScreen, rig.Pouch.GetPouch().AllElements!.HealthIndicatorType);
        Assert.True(rig.Find("Blinking Screen Toggle").GetComponent<Engine.UI.Toggle>()!.IsOn);
        WorldTeardown.DestroyAll(rig.Host);
    }

    [Fact]
    public void Resetting_the_pause_button_restores_and_stores_its_defaults_without_touching_the_choice()
    {
        using var rig = new EditorRig(p => p.GetPouch().AllElements!.PauseType = PauseTypes.Gesture);
        var button = rig.Element(Elements.PauseButton);
        // The button is reset while the gesture is the saved choice, so its entry must be restored
        // even when the button is not in use.
        Displace(button, rig.Layout[Elements.PauseButton]);

        rig.Tap(rig.Find(PresetsListBuilder.PresetName("Pause")));
        rig.Tap(rig.Find("Pause Reset Button"));

        AssertAtDefaults(button, rig.Layout[Elements.PauseButton], DefaultLayoutAssets.PauseButton().DefaultAlpha);
        Assert.Equal(PauseTypes.Gesture, rig.Pouch.GetPouch().AllElements!.PauseType);
        WorldTeardown.DestroyAll(rig.Host);
    }

    [Fact]
    public void Resetting_the_buttons_restores_and_stores_each_buttons_defaults_and_leaves_the_zones()
    {
        using var rig = new EditorRig();
        var ids = new[] { Elements.LeftButton, Elements.RightButton, Elements.JumpButton };
        foreach (var id in ids)
        {
            Displace(rig.Element(id), rig.Layout[id]);
        }

        var zone = rig.Element(Elements.LeftZone);
        // Moves a zone without touching its entry; resetting the buttons must leave it at this
        // spot.
        zone.ElementRect.AnchoredPosition = new Vector2(10f, 10f);

        rig.Tap(rig.Find(PresetsListBuilder.PresetName("Controls")));
        rig.Tap(rig.Find("Buttons Reset Button"));

        foreach (var id in ids)
        {
            AssertAtDefaults(rig.Element(id), rig.Layout[id], DefaultLayoutAssets.Buttons().DefaultAlpha);
        }

        Assert.Equal(new Vector2(10f, 10f), zone.ElementRect.AnchoredPosition);
        WorldTeardown.DestroyAll(rig.Host);
    }

    [Fact]
    public void Resetting_the_zones_stores_position_and_scale_only_and_leaves_their_saved_and_shown_alpha()
    {
        using var rig = new EditorRig(p => p.GetPouch().AllElements!.PlayerControlType = PlayerControlType.Zones);
        var ids = new[] { Elements.LeftZone, Elements.RightZone, Elements.JumpZone };
        foreach (var id in ids)
        {
            var zone = rig.Element(id);
            Displace(zone, rig.Layout[id]);
            // The shown alpha becomes 0.4 while Displace has saved 0.25. With two different
            // values, a reset that copied one over the other would fail.
            zone.Image.Color = zone.Image.Color.WithAlpha(0.4f);
        }

        rig.Tap(rig.Find(PresetsListBuilder.PresetName("Controls")));
        rig.Tap(rig.Find("Zones Reset Button"));

        foreach (var id in ids)
        {
            var zone = rig.Element(id);
            // The expected saved alpha is the displaced 0.25, because a zone reset restores only
            // position and scale.
            AssertAtDefaults(zone, rig.Layout[id], DisplacedAlpha);
            Assert.Equal(0.4f, zone.Image.Color.A);
        }

        Assert.Equal(PlayerControlType.Zones, rig.Pouch.GetPouch().AllElements!.PlayerControlType);
        WorldTeardown.DestroyAll(rig.Host);
    }

    [Fact]
    public void Resetting_buttons_of_a_family_that_cannot_fade_stores_the_alpha_each_image_already_has()
    {
        using var rig = new EditorRig();
        var button = rig.Element(Elements.RightButton);
        var family = DefaultLayoutAssets.Buttons();
        // Gives this one button its own defaults with fading switched off and a size of 0.9, which
        // shows that the reset reads them from the element.
        button.elementDefaultSetting = new ElementDefaultSettings
        {
            DefaultPositions = family.DefaultPositions,
            DefaultSize = 0.9f,
            ChangeAlpha = false,
            DefaultAlpha = family.DefaultAlpha,
        };
        button.Image.Color = button.Image.Color.WithAlpha(0.35f);

        rig.Tap(rig.Find(PresetsListBuilder.PresetName("Controls")));
        rig.Tap(rig.Find("Buttons Reset Button"));

        Assert.Equal(0.35f, button.Image.Color.A);
        // The stored alpha comes from the image, 0.35, and not from DefaultAlpha, while the scale
        // still takes the default 0.9.
        Assert.Equal(0.35f, rig.Layout[Elements.RightButton].Alpha);
        Assert.Equal(0.9f, rig.Layout[Elements.RightButton].Scale);
        WorldTeardown.DestroyAll(rig.Host);
    }

    [Fact]
    public void Two_listed_elements_with_one_id_both_write_its_entry_and_the_later_wins()
    {
        using var rig = new EditorRig();
        var panel = rig.Find("Controls Toggles").GetComponent<PlayerControlTogglesPanel>()!;
        var left = rig.Element(Elements.LeftButton);
        var right = rig.Element(Elements.RightButton);
        panel.buttons = new List<ControlSettingsElement> { left, right };
        // Both listed buttons now write to the LeftButton entry. The right one comes second in the
        // list, so its position is the one that remains.
        right.elementID = Elements.LeftButton;

        panel.SetButtonsDefaultSettings();

        Assert.Equal(right.DefaultPos, rig.Layout[Elements.LeftButton].AnchoredPos.ToVector2());
        WorldTeardown.DestroyAll(rig.Host);
    }

    /// <summary>
    /// Saved by Displace, and expected again where a reset must leave the saved alpha alone.
    /// </summary>
    private const float DisplacedAlpha = 0.25f;

    /// <summary>
    /// Shifts the element and writes the same place into its entry, so (100, 50) becomes (137, 29)
    /// in both. The entry passed must be the one held by the layout, since it is changed in place.
    /// </summary>
    private static void Displace(ControlSettingsElement element, ElementSetting saved)
    {
        element.ElementRect.AnchoredPosition += new Vector2(37f, -21f);
        element.ElementRect.Transform.LocalScale = new Vector3(1.4f);
        saved.AnchoredPos = new CustomVector2(element.ElementRect.AnchoredPosition);
        saved.Scale = 1.4f;
        saved.Alpha = DisplacedAlpha;
    }

    /// <summary>
    /// Compares position and scale both on the element and in its entry, but alpha only in the
    /// entry. The expected alpha is a parameter because not every family stores its default; the
    /// shown alpha is left to the caller.
    /// </summary>
    private static void AssertAtDefaults(ControlSettingsElement element, ElementSetting saved, float alpha)
    {
        var family = element.DefaultSetting;
        Assert.Equal(element.DefaultPos, element.ElementRect.AnchoredPosition);
        Assert.Equal(new Vector3(family.DefaultSize), element.ElementRect.Transform.LocalScale);
        Assert.Equal(element.DefaultPos, saved.AnchoredPos.ToVector2());
        Assert.Equal(family.DefaultSize, saved.Scale);
        Assert.Equal(alpha, saved.Alpha);
    }
}
