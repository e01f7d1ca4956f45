/*
 * Checks the editor's sliding side panel: how long its slides take, what toggles it, its save and
 * back controls, and which screen edge it docks to. Each test builds an EditorRig, acts through
 * taps, drags or the static panel events, then steps frames until the panel rests. Durations are
 * compared as whole frames at the rig's 60 frames a second. Positions are compared exactly, so a
 * slide has to end on the target itself and not merely near it.
 */
using System.Numerics;
using System.Text;

namespace Game.Tests.Settings;

[Collection(CharacterCollection.Name)]
public sealed class EditorSidePanelTests
{
    /// <summary>
    /// Signed distance from the opened to the closed position; adding a share of it to OpenedXPos
    /// gives a point part of the way to closed.
    /// </summary>
    private const float Way = SettingsSceneBuilder.ClosedXPos - SettingsSceneBuilder.OpenedXPos;

    /// <summary>A slide that starts part of the way takes only the share of the full time that is left.</summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.25f, 0.75f)]
    [InlineData(0.75f, 0.25f)]
    [InlineData(1f, 0f)]
    public void Closing_from_part_of_the_way_takes_the_time_that_is_left(float travelled, float share)
    {
        using var rig = new EditorRig();
        // The panel is moved by hand while its state still says opened, so the toggle starts a
        // closing slide from that point.
        rig.PanelRect.AnchoredPosition = new Vector2(SettingsSceneBuilder.OpenedXPos + travelled * Way, 0f);

        rig.Panel.TogglePanel();
        var frames = rig.Host.StepUntil(() => rig.PanelRect.AnchoredPosition.X == SettingsSceneBuilder.ClosedXPos, 120);

        // A slide ends on the first frame at or past its time, hence the ceiling. The small
        // subtraction absorbs float error: a product of 15.00001 would round up to 16, but less
        // 0.001 it gives 15. With a share of 0 the result is 0 frames, as the panel is already
        // there.
        Assert.Equal((int)MathF.Ceiling(share * SettingsSceneBuilder.SlideTime * 60f - 1e-3f), frames);
        Assert.False(rig.Panel.IsOpened);
        WorldTeardown.DestroyAll(rig.Host);
    }

    [Fact]
    public void Toggling_back_mid_slide_returns_in_the_share_already_travelled_and_rests_where_the_state_says()
    {
        using var rig = new EditorRig();
        rig.Panel.TogglePanel();
        // The frame that satisfies this may overshoot the middle, so the share travelled is
        // measured below and not taken as one half.
        rig.Host.StepUntil(() => rig.PanelRect.AnchoredPosition.X >= SettingsSceneBuilder.OpenedXPos + Way / 2f, 60);

        var travelled = (rig.PanelRect.AnchoredPosition.X - SettingsSceneBuilder.OpenedXPos) / Way;
        rig.Panel.TogglePanel();
        var frames = rig.Host.StepUntil(() => rig.PanelRect.AnchoredPosition.X == SettingsSceneBuilder.OpenedXPos, 60);
        // Runs on for a full slide time after arrival: if the interrupted closing slide were still
        // alive, it would pull the panel away again before the asserts.
        rig.Host.StepSeconds(SettingsSceneBuilder.SlideTime);

        Assert.True(rig.Panel.IsOpened);
        Assert.Equal(SettingsSceneBuilder.OpenedXPos, rig.PanelRect.AnchoredPosition.X);
        Assert.Equal((int)MathF.Ceiling(travelled * SettingsSceneBuilder.SlideTime * 60f - 1e-3f), frames);
        WorldTeardown.DestroyAll(rig.Host);
    }

    [Fact]
    public void The_arrow_control_and_the_toggle_event_each_flip_the_panel()
    {
        using var rig = new EditorRig();

        rig.Tap(rig.Find("Open Close Button"));
        Assert.False(rig.Panel.IsOpened);
        // The toggle event flips whatever state it finds, while the enable event sets a given
        // state, so enabling a panel that is already open leaves it open.
        ControlSettingsPanel.RaiseTogglePanel();
        Assert.True(rig.Panel.IsOpened);
        ControlSettingsPanel.RaiseEnablePanel(true);
        Assert.True(rig.Panel.IsOpened);
        ControlSettingsPanel.RaiseEnablePanel(false);
        Assert.False(rig.Panel.IsOpened);
        WorldTeardown.DestroyAll(rig.Host);
    }

    [Fact]
    public void Save_control_writes_the_edited_layout_to_the_file_and_draws_the_settings_interstitial_chance()
    {
        using var rig = new EditorRig();
        rig.Drag(rig.Element(Elements.LeftButton), new Vector2(30f, 12f));
        // Remembers how many entries exist so that only lines logged by the save tap are searched
        // for the chance draw.
        var logged = rig.Host.Log.Entries.Count;

        rig.Tap(rig.Find("Save Button"));

        var path = Path.Combine(rig.World.Application.PersistentDataPath, rig.Settings.SaveFileName + ".json");
        // The file holds encrypted text, so it is decrypted with the key from the same settings
        // before it is parsed. Reading the file itself proves the layout reached the disk, not
        // just memory.
        var text = new XORCipher().Decrypt(rig.Settings.XorCipherKey, File.ReadAllText(path, Encoding.UTF8));
        var saved = SaveSerializer.Deserialize(text)!.AllElements!.elementsSettings![Elements.LeftButton];
        Assert.Equal(new Vector2(150f, 108f), saved.AnchoredPos.ToVector2());
        Assert.Contains(rig.Host.Log.Entries.Skip(logged), e => e.Message.StartsWith($"chance: {SettingsSceneBuilder.SettingsAdChance}, value: "));
        WorldTeardown.DestroyAll(rig.Host);
    }

    [Fact]
    public void Back_control_runs_the_operation_bound_to_it()
    {
        using var rig = new EditorRig();

        rig.Tap(rig.Find("Back Button"));

        // The rig hands the scene a callback that raises this counter, so 1 means a single tap ran
        // it exactly once.
        Assert.Equal(1, rig.BackRequests);
        WorldTeardown.DestroyAll(rig.Host);
    }

    /// <summary>
    /// Panel closed → the jump button at the right is dragged a little and released → the panel opens at the
    /// left edge, clear of the button → the panel is closed, the left button dragged and released → the panel
    /// opens at the right edge again; its arrow always points the way it will slide.
    /// </summary>
    [Fact]
    public void The_panel_opens_on_the_half_away_from_the_released_element()
    {
        using var rig = new EditorRig();
        rig.Tap(rig.Find("Open Close Button"));
        // Lets the closing slide finish, so the drag starts with the panel out of the way and at
        // rest.
        rig.Host.StepSeconds(SettingsSceneBuilder.SlideTime);
        var arrow = rig.Find("Open Close Button").GetComponent<Engine.UI.Image>()!;

        var jump = rig.Element(Elements.JumpButton);
        rig.Drag(jump, new Vector2(-20f, -10f));
        rig.Host.StepSeconds(SettingsSceneBuilder.SlideTime + 0.1f);

        Assert.True(rig.Panel.IsOpened);
        Assert.True(rig.Panel.IsDockedLeft);
        Assert.False(ScreenPoint.Overlap(ScreenPoint.RectOf(rig.Panel.GameObject), ScreenPoint.RectOf(jump.GameObject)), "the panel covers the jump button");
        Assert.Equal(0f, ScreenPoint.RectOf(rig.Panel.GameObject).X, 3);
        // Docked left and open, the panel will next slide left to close, so the arrow points left.
        // Once closed at that edge it points right, and when open at the right edge it points
        // right too.
        Assert.Same(ControlArt.Left, arrow.Sprite);

        rig.Tap(rig.Find("Open Close Button"));
        rig.Host.StepSeconds(SettingsSceneBuilder.SlideTime);
        Assert.Same(ControlArt.Right, arrow.Sprite);
        var left = rig.Element(Elements.LeftButton);
        // The left button stays in the left half after this short drag, so the panel has to change
        // edge and open at the right.
        rig.Drag(left, new Vector2(20f, 0f));
        rig.Host.StepSeconds(SettingsSceneBuilder.SlideTime + 0.1f);

        Assert.True(rig.Panel.IsOpened);
        Assert.False(rig.Panel.IsDockedLeft);
        Assert.False(ScreenPoint.Overlap(ScreenPoint.RectOf(rig.Panel.GameObject), ScreenPoint.RectOf(left.GameObject)), "the panel covers the left button");
        Assert.Same(ControlArt.Right, arrow.Sprite);
        WorldTeardown.DestroyAll(rig.Host);
    }
}
