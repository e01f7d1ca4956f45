/*
 * Lays out the side panel's view for the screen as a whole and connects its controls. The header
 * button starts the opening or closing that PresetsList carries out on the rows, the arrow and the
 * panels underneath. Each row's toggle passes its category to the shared info panel, which is
 * therefore built before the rows. PresetsList comes last because it needs the finished lists of
 * texts and images, and the header's listener needs PresetsList.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Builds the side panel's whole-screen view: its heading, the collapsible presets list (one toggle per
/// settings category, one on at a time, each showing its category's texts on the info panel) and, below
/// the list, the info panel and the empty "General Settings" container for the screen-wide switches.
/// The list starts open, opaque, at its open spacing and with the open arrow.
/// </summary>
internal static class PresetsListBuilder
{
    /// <summary>
    /// SettingsSceneBuilder looks the container up by this name and takes the first match under the
    /// canvas, so no other object there should share it.
    /// </summary>
    public const string GeneralSettingsName = "General Settings";

    public const float OpenedSpacing = 10f;
    public const float ClosedSpacing = 0f;
    public const float Speed = 3f;

    /// <summary>The list is 400 wide: closing lifts the panels below by 200, about the open list's height.</summary>
    public const float TargetYPosDivider = 2f;

    private const float FontSize = 28f;
    private const float ToggleHeight = 56f;
    private const float ListTop = -136f;
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 ListSize = new(400f, 0f);
    private static readonly Color ToggleFace = new(0.22f, 0.22f, 0.25f);

    private static readonly Phrase Heading = Strings.Phrase("editor.heading");
    private static readonly Phrase PresetsCaption = Strings.Phrase("editor.presets");

    /// <summary>
    /// Each entry makes one row, from top to bottom. A fourth would raise the open height from 188
    /// to 254 and push the lower edge of the panels underneath from −638 to −704, over the save and
    /// back buttons, whose tops lie at about −640 in the 720 high side panel; the closing lift
    /// would stay at 200.
    /// </summary>
    private static readonly (Phrase Caption, Phrase Title, Phrase Info)[] Categories =
    {
        (Strings.Phrase("editor.controls"),
            Strings.Phrase("editor.controls"),
            Strings.Phrase("editor.controls.info")),
        (Strings.Phrase("editor.health"),
            Strings.Phrase("editor.health"),
            Strings.Phrase("editor.health.info")),
        (Strings.Phrase("editor.pause"),
            Strings.Phrase("editor.pause"),
            Strings.Phrase("editor.pause.info")),
    };

    /// <summary>The name of a category's row, by the category's English caption.</summary>
    public static string PresetName(string category) => category + " Preset";

    public static PresetsList Build(Transform globalView)
    {
        UiFactory.Label(globalView, "Heading", Top, new Vector2(0f, -40f), new Vector2(420f, 50f), 34f, UiFactory.Accent, Heading);

        var header = UiFactory.Rect(globalView, "Presets Header", Top, new Vector2(0f, -100f), new Vector2(ListSize.X, ToggleHeight));
        header.AddComponent<Image>(i => i.Color = UiFactory.ButtonColor);
        var headerButton = header.AddComponent<Button>();
        UiFactory.Label(header.Transform, "Caption", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ListSize.X, ToggleHeight), FontSize, UiFactory.ButtonTextColor, PresetsCaption);
        var arrow = UiFactory.Rect(header.Transform, "Arrow", new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(36f, 36f));
        var arrowImage = arrow.AddComponent<Image>(i => (i.Sprite, i.Color, i.RaycastTarget) = (EditorArt.ArrowDown, UiFactory.ButtonTextColor, false));

        var group = UiFactory.Rect(globalView, "Presets", Top, new Vector2(0f, ListTop), ListSize);
        group.GetComponent<RectTransform>()!.Pivot = Top;
        var layout = group.AddComponent<VerticalLayoutGroup>(g => g.Spacing = OpenedSpacing);
        var toggleGroup = group.AddComponent<ToggleGroup>(g => g.AllowSwitchOff = false);

        // Three rows of 56 and two gaps of 10 make 188, so the panels underneath start at −136 −
        // 188 − 14 = −338.
        var openHeight = Categories.Length * ToggleHeight + (Categories.Length - 1) * OpenedSpacing;
        var under = UiFactory.Rect(globalView, "Under Presets", Top, new Vector2(0f, ListTop - openHeight - 14f), new Vector2(420f, 300f));
        var underRect = under.GetComponent<RectTransform>()!;
        underRect.Pivot = Top;
        var info = InfoPanel(under.Transform);
        // At 140 tall and centred on −230, the container runs from −160, where the info text ends,
        // to −300, its parent's lower edge.
        UiFactory.Rect(under.Transform, GeneralSettingsName, Top, new Vector2(0f, -230f), new Vector2(420f, 140f));

        var texts = new List<Text>();
        var images = new List<Image>();
        foreach (var (caption, title, text) in Categories)
        {
            // Built from the English caption, the name does not depend on the chosen language; two
            // categories with the same caption would get the same name.
            var row = new GameObject(PresetName(caption.English), group.Transform);
            row.AddComponent<RectTransform>(r => r.SizeDelta = new Vector2(0f, ToggleHeight));
            images.Add(row.AddComponent<Image>(i => i.Color = ToggleFace));
            texts.Add(UiFactory.Label(row.Transform, "Caption", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ListSize.X, ToggleHeight), FontSize, Color.White, caption));
            var category = row.AddComponent<CategorySettingPanel>(c => (c.title, c.info) = (title, text));
            var toggle = row.AddComponent<Toggle>(t => t.Group = toggleGroup);
            // Choosing a row also switches the previous one off; ignoring that off call keeps the
            // old category from writing its texts over the new ones. The category variable is
            // declared inside the loop, so each listener keeps its own row's.
            toggle.AddListener(on =>
            {
                if (on)
                {
                    category.Initialize(info);
                }
            });
        }

        // The open values must match the state built above: ArrowDown is also the arrow's first
        // sprite, and OpenedSpacing the group's first spacing. Texts and images are filled in the
        // same loop, so an index means the same row in both lists.
        var presets = globalView.GameObject.AddComponent<PresetsList>(p =>
        {
            p.togglesTexts = texts;
            p.togglesImages = images;
            p.togglesGroup = layout;
            p.panelsUnderToggles = underRect;
            p.openedSpacing = OpenedSpacing;
            p.closedSpacing = ClosedSpacing;
            p.speed = Speed;
            p.targetYPosDivider = TargetYPosDivider;
            p.arrowImage = arrowImage;
            p.enabledSprite = EditorArt.ArrowDown;
            p.disabledSprite = EditorArt.ArrowRight;
        });
        headerButton.AddListener(presets.StartSwitchPanel);
        return presets;
    }

    private static InfoPanel InfoPanel(Transform under)
    {
        var title = UiFactory.Label(under, "Info Title", Top, new Vector2(0f, -25f), new Vector2(420f, 44f), 30f, UiFactory.Accent);
        var text = UiFactory.Label(under, "Info Text", Top, new Vector2(0f, -105f), new Vector2(400f, 110f), 22f, Color.White);
        return under.GameObject.AddComponent<InfoPanel>(i => (i.titleUIText, i.infoUIText) = (title, text));
    }
}
