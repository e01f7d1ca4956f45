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

    private void Refresh(string language) => text.Value = phrase.Get(language);
}
