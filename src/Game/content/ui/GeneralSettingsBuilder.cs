using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Builds the general settings block: the language chooser (one row per language, one row chosen at a
/// time), the power-saving switch and the performance overlay switch, each with its component.
/// </summary>
internal static class GeneralSettingsBuilder
{
    private static readonly Vector2 PanelSize = new(420f, 300f);
    private static readonly Vector2 HeadingSize = new(400f, 40f);
    private static readonly Vector2 LanguageRowSize = new(300f, 40f);
    private static readonly Vector2 CheckmarkSize = new(20f, 20f);
    private static readonly Vector2 SwitchCaptionSize = new(300f, 40f);
    private static readonly Vector2 SwitchBoxSize = new(40f, 40f);
    private static readonly Vector2 SwitchMarkSize = new(24f, 24f);
    private const float HeadingY = 130f;
    private const float FirstLanguageY = 85f;
    private const float LanguageStep = 46f;
    private const float PowerSavingY = -62f;
    private const float OverlaySwitchY = -106f;
    private const float FontSize = 22f;

    private static readonly Phrase LanguageHeading = Strings.Phrase("general.language");
    private static readonly Phrase PowerSavingCaption = Strings.Phrase("general.powerSaving");
    private static readonly Phrase OverlayCaption = Strings.Phrase("general.performanceStats");

    /// <summary>Adds the block under <paramref name="parent"/>; everything on it starts by itself with the scene.</summary>
    public static GameObject Build(Transform parent, Vector2 anchor, Vector2 position)
    {
        var panel = UiFactory.Rect(parent, "General Settings", anchor, position, PanelSize);
        panel.AddComponent<Image>(i => i.Color = UiFactory.PanelColor);
        var centre = new Vector2(0.5f, 0.5f);
        UiFactory.Label(panel.Transform, "Language Heading", centre, new Vector2(0f, HeadingY), HeadingSize, FontSize, Color.White, LanguageHeading);

        var group = panel.AddComponent<ToggleGroup>(g => g.AllowSwitchOff = false);
        var languages = panel.AddComponent<LanguagesPanel>();
        var ua = LanguageRow(panel.Transform, "Ukrainian", Strings.Phrase("language.ukrainian"), FirstLanguageY, group, languages.EnableUA);
        var ru = LanguageRow(panel.Transform, "Russian", Strings.Phrase("language.russian"), FirstLanguageY - LanguageStep, group, languages.EnableRU);
        var en = LanguageRow(panel.Transform, "English", Strings.Phrase("language.english"), FirstLanguageY - 2f * LanguageStep, group, languages.EnableEN);
        (languages.ua_language, languages.ru_language, languages.en_language) = (ua, ru, en);

        var powerSaving = Switch(panel.Transform, "Power Saving", PowerSavingCaption, PowerSavingY);
        var locker = panel.AddComponent<FPSLocker>(l => l.toggle = powerSaving);
        powerSaving.AddListener(locker.TogglePowerSavingMode);

        var overlaySwitch = Switch(panel.Transform, "Performance Stats", OverlayCaption, OverlaySwitchY);
        var enabler = panel.AddComponent<StatsOverlayEnabler>(e => e.overlayToggle = overlaySwitch);
        overlaySwitch.AddListener(enabler.ToggleOverlay);
        return panel;
    }

    /// <summary>
    /// A row named in its own language. Its checkmark belongs to the row's <see cref="LanguageUI"/>, which the
    /// panel sets from the language in force; the toggle only turns a click into a choice.
    /// </summary>
    private static LanguageUI LanguageRow(Transform panel, string name, Phrase caption, float y, ToggleGroup group, Action choose)
    {
        var row = UiFactory.Rect(panel, name + " Row", new Vector2(0.5f, 0.5f), new Vector2(0f, y), LanguageRowSize);
        var face = row.AddComponent<Image>(i => i.Color = UiFactory.ButtonColor);
        var toggle = row.AddComponent<Toggle>(t => (t.Graphic, t.Group) = (face, group));
        toggle.AddListener(on =>
        {
            if (on)
            {
                choose();
            }
        });
        UiFactory.Label(row.Transform, "Caption", new Vector2(0.5f, 0.5f), Vector2.Zero, LanguageRowSize, FontSize, UiFactory.ButtonTextColor, caption);
        var checkmark = UiFactory.Rect(row.Transform, "Checkmark", new Vector2(1f, 0.5f), new Vector2(-24f, 0f), CheckmarkSize);
        checkmark.AddComponent<Image>(i => (i.Color, i.RaycastTarget) = (UiFactory.Accent, false));
        // Hidden until the panel marks the language in force on its first frame.
        checkmark.SetActive(false);
        return row.AddComponent<LanguageUI>(l => l.checkmark = checkmark);
    }

    /// <summary>A localised caption with a box on its right that shows a mark while on; configured off.</summary>
    private static Toggle Switch(Transform panel, string name, Phrase caption, float y)
    {
        var centre = new Vector2(0.5f, 0.5f);
        UiFactory.Label(panel, name + " Caption", centre, new Vector2(-40f, y), SwitchCaptionSize, FontSize, Color.White, caption);
        var box = UiFactory.Rect(panel, name + " Toggle", centre, new Vector2(160f, y), SwitchBoxSize);
        var face = box.AddComponent<Image>(i => i.Color = UiFactory.ButtonColor);
        var mark = UiFactory.Rect(box.Transform, "Checkmark", centre, Vector2.Zero, SwitchMarkSize);
        var markImage = mark.AddComponent<Image>(i => (i.Color, i.RaycastTarget) = (UiFactory.Accent, false));
        return box.AddComponent<Toggle>(t => (t.Graphic, t.Checkmark) = (face, markImage));
    }
}
