/*
 * Lays out the element editor inside the side panel and connects it to an ElementSettings
 * component. Build first makes the texts and sliders, then hands them to the component, and only
 * then attaches the listeners, since those are the component's own methods. Slider movements and
 * the reset button go straight to ElementSettings, while the done button swaps the two views
 * itself. Vertical offsets are fixed numbers counted down from the top, so a taller row means
 * moving the rows below it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Builds the side panel's view of the selected element and its editor: title, name and position, the
/// size slider, the transparency and integer groups, the reset control, and a control that goes back to
/// the whole-screen view. The view starts hidden: the first selection shows it.
/// </summary>
internal static class ElementSettingsBuilder
{
    private const float FontSize = 28f;
    private const float SliderWidth = 300f;
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 LineSize = new(420f, 44f);
    private static readonly Vector2 ValueSize = new(90f, 44f);
    private static readonly Vector2 ControlSize = new(300f, 60f);
    private static readonly Color Track = new(0.3f, 0.3f, 0.34f);

    private static readonly Phrase SizeCaption = Strings.Phrase("editor.size");
    private static readonly Phrase OpacityCaption = Strings.Phrase("editor.opacity");
    private static readonly Phrase ResetCaption = Strings.Phrase("editor.reset");
    private static readonly Phrase DoneCaption = Strings.Phrase("editor.done");

    /// <param name="panel">The side panel.</param>
    /// <param name="globalSettings">The whole-screen view, hidden on a selection and shown again by the done control.</param>
    public static ElementSettings Build(Transform panel, GameObject globalSettings)
    {
        var view = new GameObject("Element Settings", panel);
        view.AddComponent<RectTransform>(r => r.Stretch());

        var title = Line(view.Transform, "Element Title", -40f, UiFactory.Accent, 34f);
        var name = Line(view.Transform, "Element Name", -85f, Color.White, FontSize);
        var position = Line(view.Transform, "Element Position", -125f, Color.White, FontSize);

        UiFactory.Label(view.Transform, "Size Caption", Top, new Vector2(0f, -175f), LineSize, FontSize, Color.White, SizeCaption);
        var (sizeSlider, sizeValue) = SliderRow(view.Transform, "Size", -215f);

        var transparencyPanel = Group(view.Transform, "Transparency", -250f);
        UiFactory.Label(transparencyPanel.Transform, "Transparency Caption", Top, new Vector2(0f, -20f), LineSize, FontSize, Color.White, OpacityCaption);
        var (transparencySlider, transparencyValue) = SliderRow(transparencyPanel.Transform, "Transparency", -60f);

        // Both groups are 90 tall and hang from their top edge: transparency covers −250 to −340
        // and this one −345 to −435, leaving a gap of 5. Offsets inside a group count from its own
        // top, so its rows move and hide with it.
        var intPanel = Group(view.Transform, "Int Field", -345f);
        var intTitle = Line(intPanel.Transform, "Int Field Title", -20f, Color.White, FontSize);
        var (intSlider, intValue) = SliderRow(intPanel.Transform, "Int Field", -60f);
        // Set before the listener is attached below, so a value change caused by this switch
        // cannot reach the settings.
        intSlider.WholeNumbers = true;

        // The component sits on the side panel, not on the view, so hiding the view leaves the
        // component's own object active.
        var settings = panel.GameObject.AddComponent<ElementSettings>(s =>
        {
            s.titleText = title;
            s.elementNameText = name;
            s.positionText = position;
            s.sizeValueText = sizeValue;
            s.transparencyValueText = transparencyValue;
            s.intFieldTitle = intTitle;
            s.intFieldValue = intValue;
            s.sizeSlider = sizeSlider;
            s.transparencySlider = transparencySlider;
            s.intFieldSlider = intSlider;
            s.globalSettings = globalSettings;
            s.elementSettings = view;
            s.transparencyPanel = transparencyPanel;
            s.intFieldPanel = intPanel;
        });
        sizeSlider.AddListener(settings.OnChangeScaleSlider);
        transparencySlider.AddListener(settings.OnChangeTransparencySlider);
        intSlider.AddListener(settings.OnChangeIntSlider);

        UiFactory.Button(view.Transform, "Reset Button", Top, new Vector2(0f, -470f), ControlSize, ResetCaption, settings.SetElementDefaultSettings);
        // Only swaps the views: nothing is saved or reset here, so edits made with the sliders
        // stay as they are.
        UiFactory.Button(view.Transform, "Done Button", Top, new Vector2(0f, -545f), ControlSize, DoneCaption, () =>
        {
            view.SetActive(false);
            globalSettings.SetActive(true);
        });
        view.SetActive(false);
        return settings;
    }

    private static Text Line(Transform parent, string name, float y, Color color, float fontSize) =>
        UiFactory.Label(parent, name, Top, new Vector2(0f, y), LineSize, fontSize, color);

    /// <summary>
    /// The pivot moves to the top edge before the position is set, so y is where the group's top
    /// lies, whatever its height.
    /// </summary>
    private static GameObject Group(Transform parent, string name, float y)
    {
        var group = UiFactory.Rect(parent, name + " Panel", Top, Vector2.Zero, new Vector2(LineSize.X, 90f));
        var rect = group.GetComponent<RectTransform>()!;
        rect.Pivot = Top;
        rect.AnchoredPosition = new Vector2(0f, y);
        return group;
    }

    // A slider with its value label on its right.
    private static (Slider Slider, Text Value) SliderRow(Transform parent, string name, float y)
    {
        // With centred rects the track runs from −200 to 100 and the value label from 115 to 205,
        // which leaves 15 between them and stays within the 460 wide panel's half width of 230.
        var go = UiFactory.Rect(parent, name + " Slider", Top, new Vector2(-50f, y), new Vector2(SliderWidth, 32f));
        go.AddComponent<Image>(i => i.Color = Track);
        var fill = new GameObject("Fill", go.Transform);
        var fillRect = fill.AddComponent<RectTransform>();
        // Fill and handle ignore the pointer, so a press on either lands on the track's image,
        // whose object carries the slider.
        fill.AddComponent<Image>(i => (i.Color, i.RaycastTarget) = (UiFactory.Accent, false));
        var handle = UiFactory.Rect(go.Transform, "Handle", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(24f, 44f));
        handle.AddComponent<Image>(i => (i.Color, i.RaycastTarget) = (UiFactory.ButtonColor, false));
        var slider = go.AddComponent<Slider>(s => (s.FillRect, s.HandleRect) = (fillRect, handle.GetComponent<RectTransform>()));
        var value = UiFactory.Label(parent, name + " Value", Top, new Vector2(SliderWidth / 2f + 10f, y), ValueSize, FontSize, Color.White);
        return (slider, value);
    }
}
