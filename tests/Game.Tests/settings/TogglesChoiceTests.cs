/*
 * Drives the layout editor's three either-or choices: hearts or blinking screen, pause button or
 * gesture, buttons or zones. Taps go through a category row and then a toggle of its panel, and
 * the outcome is read from the saved pouch, the panel's current value and the graphics of the
 * elements. Other cases change the saved layout and call a panel's placing method directly, or
 * read the written save file back. Each test has its own rig, and destroys the world's objects
 * before the rig is disposed.
 */
using System.Numerics;
using System.Text;
using Engine.Animation;
using Engine.Core;
using Engine.UI;

namespace Game.Tests.Settings;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(CharacterCollection.Name)]
public sealed class TogglesChoiceTests
{
    /// <summary>
    /// Drawn while the control choice is 0; the three zones below take their place when it is 1.
    /// </summary>
    private static readonly Elements[] Buttons = { Elements.LeftButton, Elements.RightButton, Elements.JumpButton };
    private static readonly Elements[] Zones = { Elements.LeftZone, Elements.RightZone, Elements.JumpZone };

    /// <summary>The category row, its panel's two toggles, and the elements each choice shows.</summary>
    public static TheoryData<string, string, string, Elements[], Elements[]> Pairs => new()
    {
        { "Health", "Hearts Toggle", "Blinking Screen Toggle", new[] { Elements.HealthBar }, Array.Empty<Elements>() },
        { "Pause", "Pause Button Toggle", "Gesture Toggle", new[] { Elements.PauseButton }, Array.Empty<Elements>() },
        { "Controls", "Buttons Toggle", "Zones Toggle", Buttons, Zones },
    };

    /// <summary>
    /// In the Pause row, choice 0 shows the pause button and choice 1 hides it. Nothing appears in
    /// its place, because a gesture has no element, so its second list is empty.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pairs))]
    public void Tapping_the_second_toggle_stores_choice_1_and_swaps_the_shown_elements_and_the_first_takes_it_back(
        string category, string first, string second, Elements[] firstShows, Elements[] secondShows)
    {
        using var rig = new EditorRig();
        rig.Tap(rig.Find(PresetsListBuilder.PresetName(category)));
        // A rig built without a callback starts on choice 0, which the swap below relies on.
        Assert.Equal(0, SavedChoice(rig, category));
        AssertShown(rig, firstShows, true);
        AssertShown(rig, secondShows, false);

        rig.Tap(rig.Find(second));

        // The pouch and the panel hold the choice separately, so both are read after each tap.
        Assert.Equal(1, SavedChoice(rig, category));
        Assert.Equal(1, CurrentChoice(rig, category));
        // Only the second toggle was tapped, so the first going off shows that the pair is
        // exclusive.
        Assert.False(rig.Find(first).GetComponent<Toggle>()!.IsOn);
        AssertShown(rig, firstShows, false);
        AssertShown(rig, secondShows, true);

        rig.Tap(rig.Find(first));

        Assert.Equal(0, SavedChoice(rig, category));
        Assert.Equal(0, CurrentChoice(rig, category));
        Assert.False(rig.Find(second).GetComponent<Toggle>()!.IsOn);
        AssertShown(rig, firstShows, true);
        AssertShown(rig, secondShows, false);
        // Reached only when every assertion has passed; after a failure just the rig's disposal
        // runs.
        WorldTeardown.DestroyAll(rig.Host);
    }

    [Fact]
    public void A_hidden_button_lets_the_pointer_through_to_the_zone_beneath_it()
    {
        using var rig = new EditorRig(p => p.GetPouch().AllElements!.PlayerControlType = PlayerControlType.Zones);
        var button = rig.Element(Elements.LeftButton);

        // The left button's centre also lies within the left zone. With zones chosen the button's
        // graphics are disabled, so the hit has to fall through to the zone's image.
        var hit = rig.World.Ui.HitTest(ScreenPoint.CentreOf(button.GameObject));

        Assert.Same(rig.Element(Elements.LeftZone).Image, hit);
        WorldTeardown.DestroyAll(rig.Host);
    }

    [Fact]
    public void The_editor_opens_with_the_saved_second_choices_on_and_their_elements_shown()
    {
        using var rig = new EditorRig(p =>
        {
            // All three choices are set away from their first values, so an editor that opened on
            // its defaults would fail in every pair.
            var all = p.GetPouch().AllElements!;
            (all.HealthIndicatorType, all.PauseType, all.PlayerControlType) = (HealthIndicatorType.BlinkingScreen, PauseTypes.Gesture, PlayerControlType.Zones);
        });

        foreach (var (off, on) in new[] { ("Hearts Toggle", "Blinking Screen Toggle"), ("Pause Button Toggle", "Gesture Toggle"), ("Buttons Toggle", "Zones Toggle") })
        {
            Assert.False(rig.Find(off).GetComponent<Toggle>()!.IsOn);
            Assert.True(rig.Find(on).GetComponent<Toggle>()!.IsOn);
        }

        // The hearts bar and pause button are hidden as well as the three buttons, while of the
        // second choices only the zones have elements to show.
        AssertShown(rig, new[] { Elements.HealthBar, Elements.PauseButton }.Concat(Buttons).ToArray(), false);
        AssertShown(rig, Zones, true);
        Assert.True(rig.Find("Blinking Screen Preview").ActiveSelf);
        var all = rig.Pouch.GetPouch().AllElements!;
        // Switching the toggles on while the editor opens must not write other choices back into
        // the pouch.
        Assert.Equal((HealthIndicatorType.BlinkingScreen, PauseTypes.Gesture, PlayerControlType.Zones), (all.HealthIndicatorType, all.PauseType, all.PlayerControlType));
        WorldTeardown.DestroyAll(rig.Host);
    }

    [Fact]
    public void The_editor_opens_on_the_first_choices_with_the_preview_hidden()
    {
        using var rig = new EditorRig();

        foreach (var on in new[] { "Hearts Toggle", "Pause Button Toggle", "Buttons Toggle" })
        {
            Assert.True(rig.Find(on).GetComponent<Toggle>()!.IsOn);
        }

        Assert.False(rig.Find("Blinking Screen Preview").ActiveSelf);
        // The hearts preview stays hidden even though the hearts toggle is on.
        Assert.False(rig.Find("Hearts Preview").ActiveSelf);
        WorldTeardown.DestroyAll(rig.Host);
    }

    [Fact]
    public void Placing_with_a_saved_gesture_turns_the_gesture_toggle_on_and_puts_the_pause_button_at_its_saved_entry()
    {
        using var rig = new EditorRig();
        var panel = Panel<PauseTogglesPanel>(rig, "Pause");
        var all = rig.Pouch.GetPouch().AllElements!;
        // The pouch is changed after the editor has opened, so the new choice and entry can reach
        // the panel and button only through the InitPauseButton call below.
        all.PauseType = PauseTypes.Gesture;
        all.elementsSettings![Elements.PauseButton] = new ElementSetting(new Vector2(-120f, -95f), 1.3f, 0.45f);
        var button = rig.Element(Elements.PauseButton);
        // Moves the button away from its entry, so the position check cannot pass unless the call
        // places it.
        button.ElementRect.AnchoredPosition = new Vector2(-300f, -300f);

        panel.InitPauseButton();

        Assert.False(panel.buttonToggle.IsOn);
        Assert.True(panel.gestureToggle.IsOn);
        Assert.Equal(PauseTypes.Gesture, panel.CurrentPauseType);
        // The button is placed, scaled and faded from its entry even though the gesture is the
        // active choice.
        Assert.Equal(new Vector2(-120f, -95f), button.ElementRect.AnchoredPosition);
        Assert.Equal(new Vector3(1.3f), button.ElementRect.Transform.LocalScale);
        Assert.Equal(0.45f, button.Image.Color.A);
        Assert.Equal(ControlArt.Pause, button.Image.Sprite);
        WorldTeardown.DestroyAll(rig.Host);
    }

    [Fact]
    public void Placing_the_controls_fades_the_buttons_to_their_saved_alpha_but_leaves_the_zones_alpha()
    {
        using var rig = new EditorRig();
        var panel = Panel<PlayerControlTogglesPanel>(rig, "Controls");
        var layout = rig.Layout;
        layout[Elements.RightButton] = new ElementSetting(new Vector2(400f, 200f), 0.7f, 0.3f);
        // This alpha of 0.2 is there to be ignored: the zone should take only position and scale
        // from its entry.
        layout[Elements.JumpZone] = new ElementSetting(new Vector2(-200f, 300f), 1.2f, 0.2f);
        var zone = rig.Element(Elements.JumpZone);
        // Read before placing, as the value the zone must still have afterwards.
        var zoneAlpha = zone.Image.Color.A;

        panel.InitSettings();

        var button = rig.Element(Elements.RightButton);
        // The button takes all three values of its entry: position, a scale of 0.7 on each axis,
        // and alpha 0.3.
        Assert.Equal((new Vector2(400f, 200f), new Vector3(0.7f), 0.3f), (button.ElementRect.AnchoredPosition, button.ElementRect.Transform.LocalScale, button.Image.Color.A));
        Assert.Equal((new Vector2(-200f, 300f), new Vector3(1.2f), zoneAlpha), (zone.ElementRect.AnchoredPosition, zone.ElementRect.Transform.LocalScale, zone.Image.Color.A));
        WorldTeardown.DestroyAll(rig.Host);
    }

    [Fact]
    public void Placing_the_hearts_bar_fades_its_icon_and_hearts_to_the_saved_alpha()
    {
        using var rig = new EditorRig();
        var panel = Panel<HealthIndicatorTogglesPanel>(rig, "Health");
        rig.Layout[Elements.HealthBar] = new ElementSetting(new Vector2(250f, -90f), 1.2f, 0.4f);
        var bar = rig.Element<HealthbarElement>(Elements.HealthBar);

        panel.InitSettings();

        Assert.Equal(new Vector2(250f, -90f), bar.ElementRect.AnchoredPosition);
        Assert.Equal(0.4f, bar.GetNimbetColor().A);
        Assert.All(bar.allHearts, h => Assert.Equal(0.4f, h!.Color.A));
        // The bar's own image stays fully clear; the saved 0.4 goes to the icon colour and to each
        // heart instead.
        Assert.Equal(0f, bar.Image.Color.A);
        WorldTeardown.DestroyAll(rig.Host);
    }

    [Fact]
    public void Only_the_panel_of_the_category_chosen_last_is_shown()
    {
        using var rig = new EditorRig();
        // The list keeps this order, so in the comparisons below the flags stand for Controls,
        // Health and Pause. Health alone reads false, true, false.
        var panels = new[] { "Controls Toggles", "Health Toggles", "Pause Toggles" }.Select(rig.Find).ToList();
        // No panel is shown until a category has been chosen.
        Assert.All(panels, p => Assert.False(p.ActiveSelf));

        rig.Tap(rig.Find(PresetsListBuilder.PresetName("Health")));
        Assert.Equal(new[] { false, true, false }, panels.Select(p => p.ActiveSelf));

        rig.Tap(rig.Find(PresetsListBuilder.PresetName("Pause")));
        Assert.Equal(new[] { false, false, true }, panels.Select(p => p.ActiveSelf));
        Assert.Equal("Pause", rig.Find("Info Title").GetComponent<Text>()!.Value);
        WorldTeardown.DestroyAll(rig.Host);
    }

    [Fact]
    public void Choosing_the_blinking_screen_starts_the_preview_full_and_its_slider_drives_the_hearts_count()
    {
        using var rig = new EditorRig();
        rig.Tap(rig.Find(PresetsListBuilder.PresetName("Health")));
        rig.Tap(rig.Find("Blinking Screen Toggle"));
        var preview = rig.Find("Blinking Screen Preview").GetComponent<Animator>()!;
        var slider = rig.Find("Hearts Preview Slider");
        var value = rig.Find("Hearts Preview Value").GetComponent<Text>()!;

        Assert.True(preview.GameObject.ActiveSelf);
        // The slider, its label and the animator's integer must all start at the same full health.
        Assert.Equal(CharacterBuilder.MaxHealth, slider.GetComponent<Slider>()!.Value);
        Assert.Equal(CharacterBuilder.MaxHealth.ToString(), value.Value);
        Assert.Equal(CharacterBuilder.MaxHealth, preview.GetInteger(DamageScreen.HeartsCount));

        // The press lands 125 to the left of the slider's centre, at its low end, where the value
        // is 0.
        var leftEnd = ScreenPoint.CentreOf(slider) - new Vector2(125f, 0f);
        rig.Host.Input.PointerDown(leftEnd);
        rig.Host.Input.PointerUp(leftEnd);
        // Runs three frames, so that the new count can pass from the slider to the animator and
        // change its state before the state is read.
        rig.Host.Step(3);

        Assert.Equal("0", value.Value);
        Assert.Equal(0, preview.GetInteger(DamageScreen.HeartsCount));
        Assert.Equal(DamageScreenAnimatorBuilder.Solid, preview.CurrentState!.Name);

        rig.Tap(rig.Find("Hearts Toggle"));
        Assert.False(preview.GameObject.ActiveSelf);
        // Checked in the hierarchy rather than on the object itself, so a slider hidden through a
        // parent counts as hidden too.
        Assert.False(slider.ActiveInHierarchy);
        WorldTeardown.DestroyAll(rig.Host);
    }

    [Fact]
    public void Saving_after_choosing_writes_the_three_choices_to_the_file()
    {
        using var rig = new EditorRig();
        foreach (var (category, second) in new[] { ("Health", "Blinking Screen Toggle"), ("Pause", "Gesture Toggle"), ("Controls", "Zones Toggle") })
        {
            // The panels start hidden, so each category is chosen before the toggle inside its
            // panel is tapped.
            rig.Tap(rig.Find(PresetsListBuilder.PresetName(category)));
            rig.Tap(rig.Find(second));
        }

        rig.Tap(rig.Find("Save Button"));

        // The file is ciphered, so it is decrypted with the key from the settings and then
        // deserialised. The comparison thus covers what reached the disk, not the pouch still in
        // memory.
        var key = GameSettings.Load(GameComposition.SettingsPath).XorCipherKey;
        var path = Path.Combine(rig.World.Application.PersistentDataPath, rig.Settings.SaveFileName + ".json");
        var saved = SaveSerializer.Deserialize(new XORCipher().Decrypt(key, File.ReadAllText(path, Encoding.UTF8)))!.AllElements!;
        Assert.Equal((HealthIndicatorType.BlinkingScreen, PauseTypes.Gesture, PlayerControlType.Zones), (saved.HealthIndicatorType, saved.PauseType, saved.PlayerControlType));
        WorldTeardown.DestroyAll(rig.Host);
    }

    /// <summary>
    /// Finds the panel by its object's name, so "Pause" leads to "Pause Toggles". T must be the
    /// component type that this category's panel carries.
    /// </summary>
    private static T Panel<T>(EditorRig rig, string category)
        where T : Component =>
        rig.Find(category + " Toggles").GetComponent<T>()!;

    /// <summary>
    /// Turns the category's own enum into a number, so that one theory can compare 0 and 1 for all
    /// three. Any name other than Health or Pause is read as the control type.
    /// </summary>
    private static int SavedChoice(EditorRig rig, string category)
    {
        var all = rig.Pouch.GetPouch().AllElements!;
        return category switch
        {
            "Health" => (int)all.HealthIndicatorType,
            "Pause" => (int)all.PauseType,
            _ => (int)all.PlayerControlType,
        };
    }

    /// <summary>
    /// Same mapping as SavedChoice, but read from the live panel instead of the pouch.
    /// </summary>
    private static int CurrentChoice(EditorRig rig, string category) => category switch
    {
        "Health" => (int)Panel<HealthIndicatorTogglesPanel>(rig, category).CurrentHealthIndicator,
        "Pause" => (int)Panel<PauseTogglesPanel>(rig, category).CurrentPauseType,
        _ => (int)Panel<PlayerControlTogglesPanel>(rig, category).CurrentPlayerControl,
    };

    // Shown means drawn and hit: every graphic of the element, the hearts bar's icon and hearts included.
    private static void AssertShown(EditorRig rig, Elements[] ids, bool shown)
    {
        // An empty list checks nothing, which is what the Health and Pause rows need for their
        // second choice.
        foreach (var id in ids)
        {
            var graphics = rig.Element(id).GameObject.SelfAndDescendants().SelectMany(o => o.GetComponents<Graphic>()).ToList();
            // Assert.All passes on an empty list, so an element without graphics would otherwise
            // count as both shown and hidden.
            Assert.NotEmpty(graphics);
            Assert.All(graphics, g => Assert.Equal(shown, g.Enabled));
        }
    }
}
