using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Builds the editor's three choices (hearts or blinking screen, pause button or gesture, buttons or
/// zones), each a panel with its pair of toggles and its reset controls, and the blinking screen's
/// preview: a wash over the layout and a hearts slider in the health panel. The panels stand in the free
/// part of the screen left of the side panel and show one at a time, for the presets category chosen
/// last. Each toggle of a pair shows the elements of its own choice and hides the others, so the layout
/// seen is the one the play screen will use; the elements are placed from the saved layout as the
/// editor opens, which also sets the toggles.
/// </summary>
internal static class TogglesPanelsBuilder
{
    public const string ControlsCategory = "Controls";
    public const string HealthCategory = "Health";
    public const string PauseCategory = "Pause";

    /// <summary>Fewest hearts the blinking screen's preview offers: none left, the steady red.</summary>
    private const int PreviewMinHearts = 0;

    private const float FontSize = 24f;
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Centred in the 820 px left of the open side panel, below the hearts bar's default place.</summary>
    private static readonly Vector2 PanelPosition = new(-230f, -210f);

    private static readonly Vector2 PanelSize = new(400f, 190f);
    private static readonly Vector2 ToggleSize = new(180f, 50f);
    private static readonly Vector2 MarkSize = new(150f, 6f);
    private static readonly Vector2 ResetSize = new(180f, 50f);
    private static readonly Vector2 SliderSize = new(260f, 28f);
    private static readonly Vector2 ValueSize = new(70f, 40f);
    private const float ToggleY = -40f;
    private const float ResetY = -105f;
    private const float SliderY = -160f;
    private const float LeftX = -95f;
    private const float RightX = 95f;
    private static readonly Color Track = new(0.3f, 0.3f, 0.34f);

    private static readonly Phrase HeartsCaption = Strings.Phrase("editor.hearts");
    private static readonly Phrase BlinkingCaption = Strings.Phrase("editor.blinkingScreen");
    private static readonly Phrase PauseButtonCaption = Strings.Phrase("editor.pauseByButton");
    private static readonly Phrase GestureCaption = Strings.Phrase("editor.pauseByGesture");
    private static readonly Phrase ButtonsCaption = Strings.Phrase("editor.buttons");
    private static readonly Phrase ZonesCaption = Strings.Phrase("editor.zones");
    private static readonly Phrase ResetCaption = Strings.Phrase("editor.reset");
    private static readonly Phrase ResetButtonsCaption = Strings.Phrase("editor.resetButtons");
    private static readonly Phrase ResetZonesCaption = Strings.Phrase("editor.resetZones");

    /// <summary>
    /// Adds the preview wash and the three panels to the editor canvas, above the elements; call it before
    /// the side panel is built, so that the side panel lies over them.
    /// </summary>
    /// <returns>Each panel's object by its presets category, hidden until <see cref="ShowWithCategories"/> binds it.</returns>
    public static IReadOnlyDictionary<string, GameObject> Build(Transform canvas, IReadOnlyList<ControlSettingsElement> elements)
    {
        var wash = PreviewScreen(canvas);
        var root = new GameObject("Toggles Panels", canvas);
        root.AddComponent<RectTransform>(r => r.Stretch());
        var start = root.AddComponent<PlacingOnStart>();

        var health = Health(root.Transform, (HealthbarElement)Single(elements, Elements.HealthBar), wash, start);
        var pause = Pause(root.Transform, Single(elements, Elements.PauseButton), start);
        var controls = Controls(root.Transform, elements.Where(e => e is ButtonElement && e.ElementID != Elements.PauseButton).ToList(), elements.OfType<ZoneElement>().ToList<ControlSettingsElement>(), start);
        start.placings = new List<Action> { health.InitSettings, pause.InitPauseButton, controls.InitSettings };

        var panels = new Dictionary<string, GameObject>
        {
            [ControlsCategory] = controls.GameObject,
            [HealthCategory] = health.GameObject,
            [PauseCategory] = pause.GameObject,
        };
        foreach (var panel in panels.Values)
        {
            panel.SetActive(false);
        }

        return panels;
    }

    /// <summary>Shows each panel while its category is the one chosen in the presets list.</summary>
    /// <exception cref="InvalidOperationException">The presets list has no row for a category.</exception>
    public static void ShowWithCategories(GameObject globalView, IReadOnlyDictionary<string, GameObject> panels)
    {
        foreach (var (category, panel) in panels)
        {
            var name = PresetsListBuilder.PresetName(category);
            var toggle = globalView.SelfAndDescendants().FirstOrDefault(o => o.Name == name)?.GetComponent<Toggle>()
                ?? throw new InvalidOperationException($"The presets list has no '{name}' row.");
            toggle.AddListener(panel.SetActive);
        }
    }

    private static HealthIndicatorTogglesPanel Health(Transform root, HealthbarElement bar, Animator wash, PlacingOnStart start)
    {
        var go = Panel(root, "Health Toggles");
        var group = go.AddComponent<ToggleGroup>(g => g.AllowSwitchOff = false);
        var hearts = Toggle(go.Transform, "Hearts Toggle", LeftX, HeartsCaption, group);
        var blinking = Toggle(go.Transform, "Blinking Screen Toggle", RightX, BlinkingCaption, group);
        var (sliderRow, slider, value) = PreviewSlider(go.Transform);
        var preview = go.AddComponent<BlinkingScreenElement>(b =>
        {
            b.animator = wash;
            b.minValue = PreviewMinHearts;
            b.maxValue = CharacterBuilder.MaxHealth;
            b.slider = slider;
            b.valueText = value;
        });
        slider.AddListener(preview.OnChangeSliderValue);

        var panel = go.AddComponent<HealthIndicatorTogglesPanel>(p => (p.healthBar, p.healthBarToggle, p.blinkingScreenToggle) = (bar, hearts, blinking));
        hearts.AddListener(panel.OnHeartsToggleChange);
        Follow(hearts, start, on =>
        {
            EditorVisibility.Show(bar, on);
            wash.GameObject.SetActive(!on);
            sliderRow.SetActive(!on);
        });
        blinking.AddListener(preview.InitSlider);
        UiFactory.Button(go.Transform, "Health Reset Button", Top, new Vector2(0f, ResetY), ResetSize, ResetCaption, panel.SetDefaultSettings);
        return panel;
    }

    private static PauseTogglesPanel Pause(Transform root, ControlSettingsElement menuButton, PlacingOnStart start)
    {
        var go = Panel(root, "Pause Toggles");
        var group = go.AddComponent<ToggleGroup>(g => g.AllowSwitchOff = false);
        var button = Toggle(go.Transform, "Pause Button Toggle", LeftX, PauseButtonCaption, group);
        var gesture = Toggle(go.Transform, "Gesture Toggle", RightX, GestureCaption, group);
        var panel = go.AddComponent<PauseTogglesPanel>(p => (p.menuButton, p.buttonToggle, p.gestureToggle) = (menuButton, button, gesture));
        button.AddListener(panel.OnButtonToggleChange);
        Follow(button, start, on => EditorVisibility.Show(menuButton, on));
        UiFactory.Button(go.Transform, "Pause Reset Button", Top, new Vector2(0f, ResetY), ResetSize, ResetCaption, panel.SetDefaultSettings);
        return panel;
    }

    private static PlayerControlTogglesPanel Controls(Transform root, List<ControlSettingsElement> buttons, List<ControlSettingsElement> zones, PlacingOnStart start)
    {
        var go = Panel(root, "Controls Toggles");
        var group = go.AddComponent<ToggleGroup>(g => g.AllowSwitchOff = false);
        var buttonsToggle = Toggle(go.Transform, "Buttons Toggle", LeftX, ButtonsCaption, group);
        var zonesToggle = Toggle(go.Transform, "Zones Toggle", RightX, ZonesCaption, group);
        var panel = go.AddComponent<PlayerControlTogglesPanel>(p => (p.buttons, p.zones, p.buttonsToggle, p.zonesToggle) = (buttons, zones, buttonsToggle, zonesToggle));
        buttonsToggle.AddListener(panel.OnButtonsToggleChange);
        Follow(buttonsToggle, start, on =>
        {
            buttons.ForEach(b => EditorVisibility.Show(b, on));
            zones.ForEach(z => EditorVisibility.Show(z, !on));
        });
        UiFactory.Button(go.Transform, "Buttons Reset Button", Top, new Vector2(LeftX, ResetY), ResetSize, ResetButtonsCaption, panel.SetButtonsDefaultSettings);
        UiFactory.Button(go.Transform, "Zones Reset Button", Top, new Vector2(RightX, ResetY), ResetSize, ResetZonesCaption, panel.SetZonesDefaultSettings);
        return panel;
    }

    // The play screen's blinking screen, hidden until the blinking screen is chosen. It lets every touch
    // through, so the elements under it can still be dragged.
    private static Animator PreviewScreen(Transform canvas)
    {
        var screen = new GameObject("Blinking Screen Preview", canvas);
        screen.AddComponent<RectTransform>(r => r.Stretch());
        var image = screen.AddComponent<Image>(i => (i.Color, i.RaycastTarget) = (HudArt.DamageRed.WithAlpha(0f), false));
        var animator = screen.AddComponent<Animator>(a => DamageScreenAnimatorBuilder.Configure(a, image, CharacterBuilder.MaxHealth));
        screen.SetActive(false);
        return animator;
    }

    /// <summary>
    /// Shows the elements of the pair's choice from the first toggle's state: on every change of it, and
    /// once the editor has placed its elements, as placing a saved second choice leaves the first toggle
    /// as it was, off.
    /// </summary>
    private static void Follow(Toggle first, PlacingOnStart start, Action<bool> show)
    {
        first.AddListener(show);
        start.afterPlacing.Add(() => show(first.IsOn));
    }

    private static GameObject Panel(Transform root, string name)
    {
        var go = UiFactory.Rect(root, name, Top, PanelPosition, PanelSize);
        go.AddComponent<Image>(i => i.Color = UiFactory.PanelColor);
        return go;
    }

    /// <summary>A light face with its caption and an accent bar under the caption while on.</summary>
    private static Toggle Toggle(Transform panel, string name, float x, Phrase caption, ToggleGroup group)
    {
        var box = UiFactory.Rect(panel, name, Top, new Vector2(x, ToggleY), ToggleSize);
        var face = box.AddComponent<Image>(i => i.Color = UiFactory.ButtonColor);
        UiFactory.Label(box.Transform, "Caption", Centre, new Vector2(0f, 3f), ToggleSize, FontSize, UiFactory.ButtonTextColor, caption);
        var mark = UiFactory.Rect(box.Transform, "Checkmark", new Vector2(0.5f, 0f), new Vector2(0f, 6f), MarkSize);
        var markImage = mark.AddComponent<Image>(i => (i.Color, i.RaycastTarget) = (UiFactory.Accent, false));
        return box.AddComponent<Toggle>(t => (t.Graphic, t.Checkmark, t.Group) = (face, markImage, group));
    }

    private static (GameObject Row, Slider Slider, Text Value) PreviewSlider(Transform panel)
    {
        var row = UiFactory.Rect(panel, "Hearts Preview", Top, new Vector2(0f, SliderY), new Vector2(PanelSize.X, ValueSize.Y));
        var go = UiFactory.Rect(row.Transform, "Hearts Preview Slider", Centre, new Vector2(-40f, 0f), SliderSize);
        go.AddComponent<Image>(i => i.Color = Track);
        var fill = new GameObject("Fill", go.Transform);
        var fillRect = fill.AddComponent<RectTransform>();
        fill.AddComponent<Image>(i => (i.Color, i.RaycastTarget) = (UiFactory.Accent, false));
        var handle = UiFactory.Rect(go.Transform, "Handle", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(20f, 38f));
        handle.AddComponent<Image>(i => (i.Color, i.RaycastTarget) = (UiFactory.ButtonColor, false));
        var slider = go.AddComponent<Slider>(s => (s.FillRect, s.HandleRect) = (fillRect, handle.GetComponent<RectTransform>()));
        var value = UiFactory.Label(row.Transform, "Hearts Preview Value", Centre, new Vector2(SliderSize.X / 2f + 10f, 0f), ValueSize, FontSize, Color.White);
        row.SetActive(false);
        return (row, slider, value);
    }

    private static ControlSettingsElement Single(IReadOnlyList<ControlSettingsElement> elements, Elements id) =>
        elements.Single(e => e.ElementID == id);
}
