namespace Engine.Services;

/// <summary>
/// The interface language by name ("English", "Ukrainian", "Russian"). The choice is kept in the
/// preferences, so it survives restarts; English until one is made.
/// </summary>
public sealed class Localization
{
    public const string PreferenceKey = "Language";
    public const string DefaultLanguage = "English";

    private readonly Preferences _preferences;

    public Localization(Preferences preferences)
    {
        _preferences = preferences;
    }

    /// <summary>Raised after the language changed.</summary>
    public event Action<string>? LanguageChanged;

    public string CurrentLanguageName
    {
        get => _preferences.HasKey(PreferenceKey) ? _preferences.GetString(PreferenceKey, DefaultLanguage) : DefaultLanguage;
        set
        {
            if (value == CurrentLanguageName)
            {
                return;
            }

            _preferences.SetString(PreferenceKey, value);
            LanguageChanged?.Invoke(value);
        }
    }
}
