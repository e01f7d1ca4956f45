using Engine.Core;
using Engine.UI;

/// <summary>Shows a phrase in the current interface language, and follows a change of language.</summary>
public sealed class PhraseText : Component
{
    internal Phrase phrase = new();
    internal Text text = null!;

    protected override void OnEnabled()
    {
        Refresh(World.Localization.CurrentLanguageName);
        World.Localization.LanguageChanged += Refresh;
    }

    protected override void OnDisabled() => World.Localization.LanguageChanged -= Refresh;

    /// <summary>Shows another phrase from now on.</summary>
    public void Show(Phrase shown)
    {
        phrase = shown;
        Refresh(World.Localization.CurrentLanguageName);
    }

    private void Refresh(string language) => text.Value = phrase.Get(language);
}
