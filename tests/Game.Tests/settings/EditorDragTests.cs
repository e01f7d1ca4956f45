/*
 * Checks how elements are dragged in the controls editor: what a press, a move and a release each
 * change. EditorRig builds the editor and plays the pointer; Press returns the point the pointer
 * reached, which Release then takes, and Drag does both in one call. A drag moves only the element
 * on screen, while the release stores the position, selects the element and opens the settings
 * panel. The tests compare the live rectangle, the saved layout and the panel, and each tears its
 * world down before the rig is disposed.
 */
using System.Numerics;
using Engine.UI;

namespace Game.Tests.Settings;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other. That matters here because
/// the editor's events are static and shared by all rigs.
/// </summary>
[Collection(CharacterCollection.Name)]
public sealed class EditorDragTests
{
    /// <summary>The move is in screen pixels, y down; the anchored position's y grows upwards.</summary>
    [Theory]
    [InlineData(1280f, 720f, 30f, 12f)]
    [InlineData(2560f, 1440f, 30f, 12f)]
    [InlineData(1280f, 720f, -500f, -900f)]
    public void Dragging_moves_the_element_by_the_pointer_pixels_unclamped_whatever_the_canvas_scale(float width, float height, float dx, float dy)
    {
        using var rig = new EditorRig(screen: new Vector2(width, height));
        var button = rig.Element(Elements.LeftButton);
        var before = button.ElementRect.AnchoredPosition;

        // A pointer move of (30, 12) changes the anchored position by (30, -12), on the doubled
        // screen as well, so pixels are not divided by the canvas scale. The row with (-500, -900)
        // shows that no edge stops the element.
        var at = rig.Press(button, new Vector2(dx, dy));

        Assert.Equal(before + new Vector2(dx, -dy), button.ElementRect.AnchoredPosition);
        rig.Release(at);
        Assert.Equal(before + new Vector2(dx, -dy), button.ElementRect.AnchoredPosition);
        WorldTeardown.DestroyAll(rig.Host);
    }

    [Fact]
    public void Release_selects_the_element_and_stores_its_new_position_while_the_drag_itself_stores_nothing()
    {
        using var rig = new EditorRig();
        var bar = rig.Element(Elements.HealthBar);
        // Keeps the stored position object itself, so the check during the drag shows that it has
        // not been replaced.
        var saved = rig.Layout[Elements.HealthBar].AnchoredPos;

        var at = rig.Press(bar, new Vector2(40f, 20f));
        Assert.Same(saved, rig.Layout[Elements.HealthBar].AnchoredPos);
        Assert.Null(rig.Editor.Element);

        rig.Release(at);
        Assert.Same(bar, rig.Editor.Element);
        // The bar starts at (210, -60); the pointer went 40 right and 20 down, which gives (250,
        // -80).
        Assert.Equal(new Vector2(250f, -80f), rig.Layout[Elements.HealthBar].AnchoredPos.ToVector2());
        Assert.False(rig.Find("Global Settings").ActiveSelf);
        Assert.True(rig.Find("Element Settings").ActiveSelf);
        WorldTeardown.DestroyAll(rig.Host);
    }

    [Fact]
    public void Press_and_release_raise_the_pointer_hit_switch_then_open_the_panel_then_select_the_element()
    {
        using var rig = new EditorRig();
        var button = rig.Element(Elements.RightButton);
        var heard = new List<string>();
        // The delegates are held in variables so that the very same instances can be removed
        // again. The events are static, so handlers left behind would go on hearing other tests;
        // the finally block removes them even when the drag throws.
        Action<RaycastTargetDisabler, bool> onToggle = (d, v) => heard.Add($"hits {v} except {d.GameObject.Name}");
        Action<bool> onPanel = v => heard.Add($"panel {v}");
        Action<ControlSettingsElement> onInit = e => heard.Add($"select {e.ElementID}");
        RaycastTargetDisabler.ToggleRaycastTarget.Add(onToggle);
        ControlSettingsPanel.OnEnablePanel.Add(onPanel);
        ElementSettings.OnInitElement.Add(onInit);
        try
        {
            rig.Drag(button, new Vector2(3f, 3f));
        }
        finally
        {
            RaycastTargetDisabler.ToggleRaycastTarget.Remove(onToggle);
            ControlSettingsPanel.OnEnablePanel.Remove(onPanel);
            ElementSettings.OnInitElement.Remove(onInit);
        }

        // The press switches off hits for everything but the held element. The release switches
        // them on again first, then opens the panel, and selects last.
        Assert.Equal(new[] { "hits False except RightButton", "hits True except RightButton", "panel True", "select RightButton" }, heard);
        WorldTeardown.DestroyAll(rig.Host);
    }

    [Fact]
    public void While_an_element_is_held_only_its_own_image_keeps_catching_the_pointer()
    {
        using var rig = new EditorRig();
        var held = rig.Element(Elements.LeftButton);
        var others = new[] { Elements.RightButton, Elements.LeftZone, Elements.PauseButton, Elements.Minimap }.Select(rig.Element).ToList();
        var panelImage = rig.Panel.GetComponent<Image>()!;

        // The held element must keep catching the pointer, while the other elements and the panel
        // behind or beside it stop doing so until the release.
        var at = rig.Press(held, new Vector2(5f, 5f));
        Assert.True(held.Image.RaycastTarget);
        Assert.All(others, e => Assert.False(e.Image.RaycastTarget));
        Assert.False(panelImage.RaycastTarget);

        rig.Release(at);
        Assert.All(others.Append(held), e => Assert.True(e.Image.RaycastTarget));
        Assert.True(panelImage.RaycastTarget);
        WorldTeardown.DestroyAll(rig.Host);
    }

    [Fact]
    public void Moving_a_pointer_that_was_pressed_elsewhere_over_an_element_leaves_it_in_place()
    {
        using var rig = new EditorRig();
        var button = rig.Element(Elements.LeftButton);
        var before = button.ElementRect.AnchoredPosition;

        // Calls the handler directly with a 30 pixel move and no press before it, as when a
        // pointer pressed elsewhere passes over the element.
        button.OnPointerMove(new PointerEventData(0, Vector2.Zero, new Vector2(30f, 30f), Vector2.Zero, new Vector2(30f, 30f)));

        Assert.Equal(before, button.ElementRect.AnchoredPosition);
        WorldTeardown.DestroyAll(rig.Host);
    }

    [Fact]
    public void Releasing_an_element_opens_the_closed_panel_and_leaves_an_open_one_alone()
    {
        using var rig = new EditorRig();
        var button = rig.Element(Elements.LeftButton);
        var arrow = rig.Find("Open Close Button").GetComponent<Image>()!;

        // The panel is open from the start, so this first release must leave it in its opened
        // place with the arrow pointing right.
        rig.Drag(button, new Vector2(10f, 0f));
        Assert.True(rig.Panel.IsOpened);
        Assert.Equal(SettingsSceneBuilder.OpenedXPos, rig.PanelRect.AnchoredPosition.X);
        Assert.Same(ControlArt.Right, arrow.Sprite);

        rig.ClosePanelAndWait();
        Assert.Same(ControlArt.Left, arrow.Sprite);
        // Now the panel is closed. IsOpened and the arrow change at once on release, but the panel
        // itself needs the slide time to arrive, so its position is checked only after those
        // seconds.
        rig.Drag(button, new Vector2(10f, 0f));
        Assert.True(rig.Panel.IsOpened);
        Assert.Same(ControlArt.Right, arrow.Sprite);
        rig.Host.StepSeconds(SettingsSceneBuilder.SlideTime);
        Assert.Equal(SettingsSceneBuilder.OpenedXPos, rig.PanelRect.AnchoredPosition.X);
        WorldTeardown.DestroyAll(rig.Host);
    }
}
