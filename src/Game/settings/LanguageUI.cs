using Engine.Core;

/// <summary>One row of the language chooser; its checkmark marks the language in force.</summary>
public sealed class LanguageUI : Component
{
    internal GameObject checkmark = null!;

    public void Enable(bool value) => checkmark.SetActive(value);
}
