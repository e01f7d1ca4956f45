using Engine.Core;
using Engine.UI;

/// <summary>
/// Shows the title and the explanation of the settings category chosen last, in the current language, and
/// shows them again in the new language when the language changes.
/// </summary>
public sealed class InfoPanel : Component
{
    internal Text titleUIText = null!;
    internal Text infoUIText = null!;

    private Phrases? localizer;
    private Phrase? _title;
    private Phrase? _info;

    public void Initialize(Phrase titleKey, Phrase infoKey)
    {
        localizer ??= World.FindObjectOfType<Phrases>();
        (_title, _info) = (titleKey, infoKey);
        Show();
    }

    protected override void OnFirstFrame() => localizer = World.FindObjectOfType<Phrases>();

    // A change made while the panel was hidden is caught up with when it shows again.
    protected override void OnEnabled()
    {
        World.Localization.LanguageChanged += Refresh;
        Show();
    }

    protected override void OnDisabled() => World.Localization.LanguageChanged -= Refresh;

    private void Refresh(string language) => Show();

    private void Show()
    {
        if (_title is null || _info is null)
        {
            return;
        }

        // Without a localisation holder on the screen the world's own language is the current one.
        var language = localizer?.CurrentLanguageName ?? World.Localization.CurrentLanguageName;
        titleUIText.Value = _title.Get(language);
        infoUIText.Value = _info.Get(language);
    }
}
