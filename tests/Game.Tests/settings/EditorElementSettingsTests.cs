/*
 * Checks the editor's settings for a selected element: size, transparency, the integer slider, the
 * position readout and the reset. Selecting, by InitElement or by releasing a drag, fills the
 * controls from the element; moving a slider then changes the element on screen and, except for
 * the integer slider, its entry in the saved layout. Ranges, defaults and the offered groups
 * depend on the element's family. Most checks therefore look at both the live element and
 * rig.Layout, since either could change without the other.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Game.Tests.Settings;

[Collection(CharacterCollection.Name)]
public sealed class EditorElementSettingsTests
{
    /// <summary>Buttons range from size 0.5 to 1.5; an eighth is twelve and a half percent, which goes to the even 12.</summary>
    [Theory]
    [InlineData(0.25f, "25%", 0.75f)]
    [InlineData(0.125f, "12%", 0.625f)]
    [InlineData(0.375f, "38%", 0.875f)]
    [InlineData(1f, "100%", 1.5f)]
    [InlineData(0f, "0%", 0.5f)]
    public void Size_slider_scales_the_element_within_its_family_range_and_stores_the_scale(float position, string percent, float scale)
    {
        using var rig = new EditorRig();
        var button = rig.Element(Elements.LeftButton);
        // A drag of zero length selects the element without moving it. Without a selection the
        // slider handler would do nothing.
        rig.Drag(button, Vector2.Zero);

        // The range is 1 wide and starts at 0.5, so position 0.25 gives 0.5 + 0.25 = 0.75. For
        // 0.375 the percentage is 37.5, which rounds to the even 38.
        rig.Editor.sizeSlider.Value = position;

        Assert.Equal(percent, rig.Editor.sizeValueText.Value);
        Assert.Equal(new Vector3(scale), button.ElementRect.Transform.LocalScale);
        Assert.Equal(scale, rig.Layout[Elements.LeftButton].Scale, 5);
        WorldTeardown.DestroyAll(rig.Host);
    }

    /// <summary>
    /// The slider stands at 0 before the first selection: only a selection that moves it runs its handler,
    /// so an element below the range stays as it is while one above it is brought to the top of it.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, "50%", 1f, 1f)]
    [InlineData(2f, 1f, "100%", 1.5f, 1.5f)]
    [InlineData(0.1f, 0f, "0%", 0.1f, 1f)]
    public void Selecting_sets_the_size_slider_from_the_scale_and_a_moved_slider_brings_the_element_into_range(float scale, float position, string percent, float shownScale, float stored)
    {
        using var rig = new EditorRig();
        var button = rig.Element(Elements.RightButton);
        // Only the live transform is changed; the layout still holds 1. In the row with 0.1 the
        // slider stays at 0, no handler runs, and that 1 is what remains stored. In the row with 2
        // the slider moves to its end, and 1.5 is both shown and stored.
        button.ElementRect.Transform.LocalScale = new Vector3(scale);

        rig.Editor.InitElement(button);

        Assert.Equal(position, rig.Editor.sizeSlider.Value);
        Assert.Equal(percent, rig.Editor.sizeValueText.Value);
        Assert.Equal(stored, rig.Layout[Elements.RightButton].Scale, 5);
        Assert.Equal(new Vector3(shownScale), button.ElementRect.Transform.LocalScale);
        WorldTeardown.DestroyAll(rig.Host);
    }

    [Fact]
    public void Transparency_slider_maps_onto_the_alpha_range_keeping_the_colour()
    {
        using var rig = new EditorRig();
        var button = rig.Element(Elements.LeftButton);
        // Three different channel values make a swapped channel or a reset to white visible.
        button.Image.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        rig.Editor.InitElement(button);

        // Halfway along the slider gives alpha 0.6, while the text shows the slider's own
        // position, 50%.
        rig.Editor.transparencySlider.Value = 0.5f;

        Assert.Equal("50%", rig.Editor.transparencyValueText.Value);
        Assert.Equal(0.2f, button.Image.Color.R);
        Assert.Equal(0.4f, button.Image.Color.G);
        Assert.Equal(0.6f, button.Image.Color.B);
        Assert.Equal(0.6f, button.Image.Color.A, 5);
        Assert.Equal(0.6f, rig.Layout[Elements.LeftButton].Alpha, 5);
        WorldTeardown.DestroyAll(rig.Host);
    }

    /// <summary>
    /// A zone offers neither group, a button only transparency, and the health bar both.
    /// </summary>
    [Theory]
    [InlineData(Elements.LeftZone, false, false)]
    [InlineData(Elements.LeftButton, true, false)]
    [InlineData(Elements.HealthBar, true, true)]
    public void Only_the_groups_a_family_offers_are_shown(Elements id, bool transparency, bool integer)
    {
        using var rig = new EditorRig();

        rig.Editor.InitElement(rig.Element(id));

        Assert.Equal(transparency, rig.Editor.transparencyPanel!.ActiveSelf);
        Assert.Equal(integer, rig.Editor.intFieldPanel!.ActiveSelf);
        WorldTeardown.DestroyAll(rig.Host);
    }

    [Fact]
    public void Integer_slider_starts_full_and_drives_the_hearts_preview_without_storing_anything()
    {
        using var rig = new EditorRig();
        var bar = rig.Element<HealthbarElement>(Elements.HealthBar);
        var saved = rig.Layout[Elements.HealthBar];
        // The numbers are copied out before the selection, so the final comparison uses figures
        // that a later write to the layout cannot change.
        var (scale, alpha, position) = (saved.Scale, saved.Alpha, saved.AnchoredPos.ToVector2());
        rig.Editor.InitElement(bar);
        Assert.Equal(DefaultLayoutAssets.PreviewHearts, rig.Editor.intFieldSlider.Value);
        Assert.Equal(DefaultLayoutAssets.PreviewHearts.ToString(), rig.Editor.intFieldValue.Value);
        Assert.Equal("Hearts", rig.Editor.intFieldTitle.Value);

        // With whole numbers on, the slider itself could round. Turning that off lets 2.6 reach
        // the handler, which has to round it to 3 for both the text and the hearts.
        rig.Editor.intFieldSlider.WholeNumbers = false;
        rig.Editor.intFieldSlider.Value = 2.6f;

        Assert.Equal("3", rig.Editor.intFieldValue.Value);
        Assert.Equal(3, bar.allHearts.Count(h => h!.Sprite == HudArt.Heart));
        Assert.Equal((scale, alpha, position), (saved.Scale, saved.Alpha, saved.AnchoredPos.ToVector2()));
        WorldTeardown.DestroyAll(rig.Host);
    }

    /// <summary>
    /// Halves go to the even neighbour: -12.5 to -12, 40.5 to 40, 2.5 to 2 and 3.5 to 4. The value
    /// -0.4 must show as "0", without a minus sign.
    /// </summary>
    [Theory]
    [InlineData(-12.5f, 40.5f, "X:-12, Y:40")]
    [InlineData(2.5f, 3.5f, "X:2, Y:4")]
    [InlineData(-0.4f, 99.6f, "X:0, Y:100")]
    public void Position_readout_follows_the_element_each_frame_rounding_halves_to_even(float x, float y, string shown)
    {
        using var rig = new EditorRig();
        var button = rig.Element(Elements.LeftButton);
        rig.Editor.InitElement(button);

        // The element is moved directly, with no editor event, so the readout can only catch up
        // through the frame stepped next.
        button.ElementRect.AnchoredPosition = new Vector2(x, y);
        rig.Host.Step();

        Assert.Equal(shown, rig.Editor.positionText.Value);
        WorldTeardown.DestroyAll(rig.Host);
    }

    [Fact]
    public void Reset_after_a_drag_restores_and_stores_the_family_defaults()
    {
        using var rig = new EditorRig();
        var button = rig.Element(Elements.JumpButton);
        rig.Editor.InitElement(button);
        // Position, size and alpha are all set before the reset, so it has to bring back each of
        // the three, on the element and in the layout.
        button.ElementRect.AnchoredPosition = new Vector2(-400f, 300f);
        rig.Editor.sizeSlider.Value = 1f;
        rig.Editor.transparencySlider.Value = 0f;

        rig.Tap(rig.Find("Reset Button"));

        var family = DefaultLayoutAssets.Buttons();
        var setting = rig.Layout[Elements.JumpButton];
        Assert.Equal(button.DefaultPos, button.ElementRect.AnchoredPosition);
        Assert.Equal(new Vector3(family.DefaultSize), button.ElementRect.Transform.LocalScale);
        Assert.Equal(family.DefaultAlpha, button.Image.Color.A, 5);
        Assert.Equal(button.DefaultPos, setting.AnchoredPos.ToVector2());
        Assert.Equal(family.DefaultSize, setting.Scale, 5);
        Assert.Equal(family.DefaultAlpha, setting.Alpha, 5);
        WorldTeardown.DestroyAll(rig.Host);
    }

    [Fact]
    public void Hearts_bar_reset_clears_its_own_image_and_gives_icon_and_hearts_the_default_alpha()
    {
        using var rig = new EditorRig();
        var bar = rig.Element<HealthbarElement>(Elements.HealthBar);
        bar.Image.Color = new Color(0.5f, 0.6f, 0.7f, 1f);
        // Gives icon and hearts a white colour with alpha 0.4, so the reset has to replace both
        // the tint and the alpha.
        bar.OnChangeTransparency(new Color(1f, 1f, 1f, 0.4f));

        bar.SetDefaultTransparency();

        // The expected tint comes from the bar's own image and only the alpha from the family
        // default. The bar's image ends at alpha 0, so its colour serves just as the source for
        // icon and hearts.
        var expected = new Color(0.5f, 0.6f, 0.7f, DefaultLayoutAssets.HealthBar().DefaultAlpha);
        Assert.Equal(0f, bar.Image.Color.A);
        Assert.Equal(expected, bar.GetNimbetColor());
        Assert.All(bar.allHearts, h => Assert.Equal(expected, h!.Color));
        WorldTeardown.DestroyAll(rig.Host);
    }

    [Fact]
    public void Default_transparency_leaves_a_family_that_cannot_fade_alone()
    {
        using var rig = new EditorRig();
        var zone = rig.Element(Elements.RightZone);
        // A zone has no transparency setting, so its alpha of 0.3 must survive the call.
        zone.Image.Color = new Color(1f, 1f, 1f, 0.3f);

        zone.SetDefaultTransparency();

        Assert.Equal(0.3f, zone.Image.Color.A);
        WorldTeardown.DestroyAll(rig.Host);
    }

    /// <summary>
    /// There are six hearts, and values outside 0 to 6 are held to the nearest end: -2 fills none
    /// and 7 fills all six.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    [InlineData(-2, 0)]
    [InlineData(7, 6)]
    public void Hearts_preview_shows_the_first_hearts_full(int value, int full)
    {
        using var rig = new EditorRig();
        var bar = rig.Element<HealthbarElement>(Elements.HealthBar);

        bar.OnChangeIntValue(value);

        var sprites = bar.allHearts.Select(h => h!.Sprite).ToList();
        Assert.Equal(Enumerable.Repeat(HudArt.Heart, full).Concat(Enumerable.Repeat(HudArt.EmptyHeart, 6 - full)), sprites);
        WorldTeardown.DestroyAll(rig.Host);
    }

    [Fact]
    public void Elements_stand_where_the_saved_layout_puts_them_and_the_minimap_places_itself()
    {
        // The callback changes the saved layout that the rig's elements then take their places
        // from.
        using var rig = new EditorRig(pouch =>
        {
            var layout = pouch.GetPouch().AllElements!.elementsSettings!;
            layout[Elements.Minimap] = new ElementSetting(new Vector2(120f, -40f), 0.8f, 0.5f);
            layout[Elements.LeftZone] = new ElementSetting(new Vector2(200f, 300f), 1.2f, 0.1f);
        });

        var minimap = rig.Element<MinimapElement>(Elements.Minimap);
        Assert.Equal(new Vector2(120f, -40f), minimap.ElementRect.AnchoredPosition);
        Assert.Equal(new Vector3(0.8f), minimap.ElementRect.Transform.LocalScale);
        Assert.Equal(0.5f, minimap.Image.Color.A);
        var zone = rig.Element(Elements.LeftZone);
        Assert.Equal(new Vector2(200f, 300f), zone.ElementRect.AnchoredPosition);
        // The zone was saved with alpha 0.1 but shows 1, since its family cannot fade; the minimap
        // above does take its saved 0.5.
        Assert.Equal(1f, zone.Image.Color.A);
        WorldTeardown.DestroyAll(rig.Host);
    }

    [Fact]
    public void Without_a_selection_the_slider_handlers_and_the_reset_do_nothing()
    {
        using var rig = new EditorRig();
        var before = rig.Editor.sizeValueText.Value;

        // The handlers are called directly, so they run even though no slider moves. Each must
        // return early when nothing is selected, leaving the text and the global settings as they
        // were.
        rig.Editor.OnChangeScaleSlider(0.3f);
        rig.Editor.OnChangeTransparencySlider(0.3f);
        rig.Editor.OnChangeIntSlider(2f);
        rig.Editor.SetElementDefaultSettings();

        Assert.Equal(before, rig.Editor.sizeValueText.Value);
        Assert.Null(rig.Editor.Element);
        Assert.True(rig.Find("Global Settings").ActiveSelf);
        WorldTeardown.DestroyAll(rig.Host);
    }
}
