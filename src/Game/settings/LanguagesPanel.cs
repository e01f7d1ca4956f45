using Engine.Core;

/// <summary>
/// The language chooser: marks the language in force when the screen starts and switches the interface to
/// the language of the row chosen. A language it does not offer is replaced by English on start. Without a
/// localisation holder among the active objects it works on the world's localisation directly.
/// </summary>
public sealed class LanguagesPanel : Component
{
    internal LanguageUI en_language = null!;
    internal LanguageUI ua_language = null!;
    internal LanguageUI ru_language = null!;
    private Phrases? localizer;

    protected override void OnFirstFrame()
    {
        localizer = World.FindObjectOfType<Phrases>();
        switch (Language)
        {
            case "Ukrainian":
                EnableUA();
                break;
            case "Russian":
                EnableRU();
                break;
            default:
                EnableEN();
                break;
        }
    }

    public void EnableUA() => Choose(ua_language, "Ukrainian");

    public void EnableRU() => Choose(ru_language, "Russian");

    public void EnableEN() => Choose(en_language, "English");

    private void Choose(LanguageUI chosen, string language)
    {
        en_language.Enable(chosen == en_language);
        ua_language.Enable(chosen == ua_language);
        ru_language.Enable(chosen == ru_language);
        Language = language;
    }

    private string Language
    {
        get => localizer?.CurrentLanguageName ?? World.Localization.CurrentLanguageName;
        set
        {
            if (localizer is not null)
            {
                localizer.CurrentLanguageName = value;
            }
            else
            {
                World.Localization.CurrentLanguageName = value;
            }
        }
    }
}
