using Engine.Core;
using Engine.UI;

/// <summary>Shows the title and the explanation of the settings category chosen last, in the current language.</summary>
public sealed class InfoPanel : Component
{
    internal Text titleUIText = null!;
    internal Text infoUIText = null!;

    private Phrases? localizer;

    public void Initialize(Phrase titleKey, Phrase infoKey)
    {
        localizer ??= World.FindObjectOfType<Phrases>();
        // Without a localisation holder on the screen the world's own language is the current one.
        var language = localizer?.CurrentLanguageName ?? World.Localization.CurrentLanguageName;
        titleUIText.Value = titleKey.Get(language);
        infoUIText.Value = infoKey.Get(language);
    }

    protected override void OnFirstFrame() => localizer = World.FindObjectOfType<Phrases>();
}
