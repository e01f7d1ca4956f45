using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The layout editor screen: the nine on-screen elements where the saved layout puts them, ready to be
/// dragged, the choice panel of the presets category chosen last with the blinking screen's preview, and
/// over them on the right the sliding side panel with the presets list, the element editor, the save
/// control and the back control. Saving also offers the settings interstitial by chance.
/// The screen needs the state holder of the persistent object.
/// </summary>
internal static class SettingsSceneBuilder
{
    /// <summary>Percent chance of the settings interstitial each time the layout is saved.</summary>
    public const int SettingsAdChance = 30;

    public const float PanelWidth = 460f;

    /// <summary>Open, the panel's right edge sits on the screen's; closed, the panel lies just past it and only its arrow shows.</summary>
    public const float OpenedXPos = 0f;

    public const float ClosedXPos = PanelWidth;

    public const float SlideTime = 0.35f;

    private static readonly Vector2 Right = new(1f, 0.5f);
    private static readonly Vector2 BottomButtonSize = new(200f, 60f);
    private static readonly Phrase SaveCaption = Strings.Phrase("settings.save");
    private static readonly Phrase BackCaption = Strings.Phrase("settings.back");

    /// <exception cref="InvalidOperationException">No state holder is alive, or its layout is missing.</exception>
    /// <returns>
    /// The empty container in the side panel for the screen-wide switches, the categories' choice panels
    /// on the editor's free side, and the side panel.
    /// </returns>
    public static (GameObject Container, IEnumerable<GameObject> ChoicePanels, ControlSettingsPanel SidePanel) Build(SceneBuilder scene, GameAudio audio, Action backToMenu)
    {
        var pouch = scene.World.FindObjectOfType<Pouch>()
            ?? throw new InvalidOperationException("The settings screen needs the state holder, and none is alive.");
        var layout = pouch.GetPouch().AllElements?.elementsSettings
            ?? throw new InvalidOperationException("The saved state holds no control layout to edit.");

        scene.Add("Main Camera").AddComponent<Camera>(c => c.Background = LevelGeometry.Sky);
        var canvas = UiFactory.Canvas(scene, "Settings Canvas");
        var elements = EditorElementsBuilder.Build(canvas.Transform, layout);
        var togglesPanels = TogglesPanelsBuilder.Build(canvas.Transform, elements);
        var sidePanel = SidePanel(canvas.Transform, backToMenu, togglesPanels);
        MusicBuilder.Build(scene, audio.Melodies, audio.Mixer.Music);
        return (canvas.SelfAndDescendants().First(o => o.Name == PresetsListBuilder.GeneralSettingsName), togglesPanels.Values, sidePanel);
    }

    private static ControlSettingsPanel SidePanel(Transform canvas, Action backToMenu, IReadOnlyDictionary<string, GameObject> togglesPanels)
    {
        var panel = new GameObject("Side Panel", canvas);
        panel.AddComponent<RectTransform>(r =>
        {
            r.Anchor(Right);
            r.AnchoredPosition = new Vector2(OpenedXPos, 0f);
            r.SizeDelta = new Vector2(PanelWidth, 720f);
        });
        panel.AddComponent<Image>(i => i.Color = UiFactory.PanelColor.WithAlpha(1f));
        // An element dragged over the panel must keep the pointer.
        panel.AddComponent<RaycastTargetDisabler>();

        var globalView = new GameObject("Global Settings", panel.Transform);
        globalView.AddComponent<RectTransform>(r => r.Stretch());
        PresetsListBuilder.Build(globalView.Transform);
        TogglesPanelsBuilder.ShowWithCategories(globalView, togglesPanels);
        ElementSettingsBuilder.Build(panel.Transform, globalView);

        // The arrow sticks out of the panel's left edge, so it can still be reached while the panel is closed.
        var arrow = UiFactory.Rect(panel.Transform, "Open Close Button", new Vector2(0f, 0.5f), new Vector2(-36f, 0f), new Vector2(72f, 120f));
        var arrowImage = arrow.AddComponent<Image>(i => i.Sprite = ControlArt.Right);
        var sidePanel = panel.AddComponent<ControlSettingsPanel>(p =>
        {
            p.closedXPos = ClosedXPos;
            p.openedXPos = OpenedXPos;
            p.time = SlideTime;
            p.openCloseButton = arrowImage;
            p.leftArrow = ControlArt.Left;
            p.rightArrow = ControlArt.Right;
        });
        arrow.AddComponent<Button>().AddListener(sidePanel.TogglePanel);

        var bottom = new Vector2(0.5f, 0f);
        UiFactory.Button(panel.Transform, "Save Button", bottom, new Vector2(-110f, 50f), BottomButtonSize, SaveCaption, () =>
        {
            sidePanel.SavePouch();
            sidePanel.EnableSettingsAd(SettingsAdChance);
        });
        UiFactory.Button(panel.Transform, "Back Button", bottom, new Vector2(110f, 50f), BottomButtonSize, BackCaption, backToMenu);
        return sidePanel;
    }
}
