/*
 * Drives the collapsible presets list of the editor scene through EditorRig and checks its state
 * at chosen frames of the slide. StartSwitchPanel flips IsEnabled and begins a slide, and
 * CanTogglePresets stays false until that slide is over. Closing and opening are not mirror
 * images: closing fades in its second half and hides the group at the end, while opening shows the
 * group first and fades in its first half. Frame counts assume the rig's default of 60 frames a
 * second, except where a test passes its own frame time.
 */
using Engine.UI;

namespace Game.Tests.Settings;

[Collection(CharacterCollection.Name)]
public sealed class EditorPresetsListTests
{
    /// <summary>
    /// Distance the panels below the toggles rise when the list closes, and sink back when it
    /// opens.
    /// </summary>
    private const float Offset = 200f;

    [Fact]
    public void Closing_stops_pointer_hits_at_once_fades_in_the_second_half_and_ends_hidden_with_the_panels_raised()
    {
        using var rig = new EditorRig();
        var list = rig.Presets;
        // Read before the switch, because the end position is checked relative to it: start plus
        // 200 when closed, start again when reopened.
        var startY = list.panelsUnderToggles.AnchoredPosition.Y;

        // The list starts open, so the first switch closes it. The asserts that follow run before
        // any frame, which pins these changes to the call itself.
        list.StartSwitchPanel();
        Assert.False(list.CanTogglePresets);
        Assert.All(list.togglesImages, i => Assert.False(i.RaycastTarget));
        Assert.Same(EditorArt.ArrowRight, list.arrowImage.Sprite);

        // Eight frames are about 0.13 s: the panels are already moving but the texts are still
        // opaque. Five more, about 0.22 s in all, land inside the fade.
        rig.Host.Step(8);
        Assert.Equal(1f, list.togglesTexts[0].Color.A);
        Assert.True(list.panelsUnderToggles.AnchoredPosition.Y > startY);
        rig.Host.Step(5);
        Assert.InRange(list.togglesTexts[0].Color.A, 0f, 0.99f);

        rig.Host.StepUntil(() => list.CanTogglePresets, 30);
        rig.Host.Step(2);
        Assert.False(list.togglesGroup.GameObject.ActiveSelf);
        Assert.Equal(PresetsListBuilder.ClosedSpacing, list.togglesGroup.Spacing);
        Assert.Equal(startY + Offset, list.panelsUnderToggles.AnchoredPosition.Y);
        Assert.All(list.togglesTexts, t => Assert.Equal(0f, t.Color.A));
        Assert.All(list.togglesImages, i => Assert.Equal(0f, i.Color.A));
        WorldTeardown.DestroyAll(rig.Host);
    }

    [Fact]
    public void Opening_shows_the_group_at_once_fades_in_the_first_half_and_returns_the_panels()
    {
        using var rig = new EditorRig();
        var list = rig.Presets;
        var startY = list.panelsUnderToggles.AnchoredPosition.Y;
        // Opening can only be tested from the closed state, so a whole closing slide is run first;
        // a second call made earlier would be dropped.
        list.StartSwitchPanel();
        rig.Host.StepUntil(() => list.CanTogglePresets, 30);
        rig.Host.Step(2);

        list.StartSwitchPanel();
        Assert.True(list.togglesGroup.GameObject.ActiveSelf);
        Assert.Same(EditorArt.ArrowDown, list.arrowImage.Sprite);
        rig.Host.Step();
        Assert.True(list.togglesTexts[0].Color.A > 0f);

        // Pointer hits come back when the fade is complete, before the slide ends, so at this
        // moment the texts are opaque while switching is still locked.
        rig.Host.StepUntil(() => list.togglesImages[0].RaycastTarget, 30);
        Assert.False(list.CanTogglePresets);
        Assert.Equal(1f, list.togglesTexts[0].Color.A);
        rig.Host.StepUntil(() => list.CanTogglePresets, 30);
        Assert.True(list.IsEnabled);
        Assert.Equal(PresetsListBuilder.OpenedSpacing, list.togglesGroup.Spacing);
        Assert.Equal(startY, list.panelsUnderToggles.AnchoredPosition.Y);
        Assert.All(list.togglesImages, i => Assert.True(i.RaycastTarget));
        WorldTeardown.DestroyAll(rig.Host);
    }

    [Fact]
    public void A_request_while_a_switch_runs_is_dropped_and_the_next_one_after_it_is_honoured()
    {
        using var rig = new EditorRig();
        var list = rig.Presets;

        rig.Tap(rig.Find("Presets Header"));
        rig.Host.Step(3);
        // This tap lands about four frames into the closing slide. Had it been honoured, IsEnabled
        // would be true again.
        rig.Tap(rig.Find("Presets Header"));
        Assert.False(list.IsEnabled);

        rig.Host.StepUntil(() => list.CanTogglePresets, 30);
        list.StartSwitchPanel();
        Assert.True(list.IsEnabled);
        WorldTeardown.DestroyAll(rig.Host);
    }

    /// <summary>One frame carries the slide from 0 past 1: the fade still starts in it and ends on the hidden group.</summary>
    [Fact]
    public void A_frame_long_enough_to_finish_the_slide_still_starts_the_closing_fade()
    {
        // A frame of 0.4 s is longer than the whole slide, so no frame falls between its middle
        // and its end. A fade started only on a frame seen inside the second half would be
        // skipped, leaving the texts opaque.
        using var rig = new EditorRig(frameTime: 0.4f);
        var list = rig.Presets;

        list.StartSwitchPanel();
        Assert.True(list.togglesGroup.GameObject.ActiveSelf);
        rig.Host.Step();

        Assert.True(list.CanTogglePresets);
        Assert.False(list.togglesGroup.GameObject.ActiveSelf);
        Assert.Equal(0f, list.togglesTexts[0].Color.A);
        WorldTeardown.DestroyAll(rig.Host);
    }

    [Fact]
    public void Choosing_a_preset_shows_its_category_texts_on_the_info_panel()
    {
        using var rig = new EditorRig();

        // Tap runs one frame after the press, which is enough for the info panel to hold the
        // chosen category's texts.
        rig.Tap(rig.Find("Health Preset"));

        Assert.Equal("Health", rig.Find("Info Title").GetComponent<Text>()!.Value);
        Assert.StartsWith("The hearts bar", rig.Find("Info Text").GetComponent<Text>()!.Value);
        Assert.True(rig.Find(PresetsListBuilder.GeneralSettingsName).ActiveInHierarchy);
        WorldTeardown.DestroyAll(rig.Host);
    }
}
